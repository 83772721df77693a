/*
 * Grades log entries; the member names are printed in brackets, so renaming one changes the
 * output.
 */
namespace Cubefront.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
