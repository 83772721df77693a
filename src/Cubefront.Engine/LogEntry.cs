/*
 * Pairs a severity with its message; its text form supplies both console and file lines.
 */
namespace Cubefront.Engine;

public readonly record struct LogEntry(LogLevel Level, string Message)
{
    public override string ToString() => $"[{Level}] {Message}";
}
