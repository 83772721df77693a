namespace Cubefront.Engine;

/// <summary>
/// The platform log: standard error, an optional log file, and any open captures
/// of the calling flow (tests read what was logged through <see cref="Capture"/>).
/// </summary>
public static class Log
{
    private static readonly AsyncLocal<LogCapture?> currentCapture = new();
    private static readonly object fileLock = new();
    private static StreamWriter? file;

    /// <summary>When false, nothing goes to standard error; the headless host turns it off, tests read captures instead.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message);
        currentCapture.Value?.Add(entry);
        if (WriteToConsole)
            Console.Error.WriteLine(entry.ToString());
        lock (fileLock)
        {
            if (file is null) return;
            try
            {
                file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {entry}");
                file.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                // A full disk must not end the frame that logged: the file is given up, the game goes on.
                Console.Error.WriteLine($"[Warning] The log file cannot be written any more: {e.Message}");
                file = null;
            }
        }
    }

    /// <summary>
    /// A piece of outside text fit to quote in a log line: line breaks, tabs and other control
    /// characters written as escapes so the entry stays on one line and readable, and text
    /// longer than <paramref name="maxLength"/> cut there with its full length said.
    /// </summary>
    public static string Excerpt(string text, int maxLength = 80)
    {
        var excerpt = new System.Text.StringBuilder(Math.Min(text.Length, maxLength) + 16);
        int length = Math.Min(text.Length, maxLength);
        for (int i = 0; i < length; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\r': excerpt.Append("\\r"); break;
                case '\n': excerpt.Append("\\n"); break;
                case '\t': excerpt.Append("\\t"); break;
                // Invalid UTF-8 reads as the replacement character; a control or lone surrogate cannot print.
                case '\uFFFD': excerpt.Append('?'); break;
                default:
                    if (char.IsHighSurrogate(c) && i + 1 < length && char.IsLowSurrogate(text[i + 1]))
                        excerpt.Append(c).Append(text[++i]);
                    else if (char.IsControl(c) || char.IsSurrogate(c)) excerpt.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    else excerpt.Append(c);
                    break;
            }
        }
        if (text.Length > maxLength)
            excerpt.Append("... (").Append(text.Length.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(" characters)");
        return excerpt.ToString();
    }

    /// <summary>Starts collecting entries logged on this flow (and flows it starts).</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture(currentCapture.Value);
        currentCapture.Value = capture;
        return capture;
    }

    internal static void EndCapture(LogCapture capture, LogCapture? outer)
    {
        if (ReferenceEquals(currentCapture.Value, capture))
            currentCapture.Value = outer;
    }

    /// <summary>Appends every later entry to the file at <paramref name="path"/>.</summary>
    public static void OpenFile(string path)
    {
        lock (fileLock)
        {
            file?.Dispose();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(path, append: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                file = null;
                Console.Error.WriteLine($"[Warning] Cannot open log file {path}: {e.Message}");
            }
        }
    }
}
