using System.Globalization;
using Skyfarer.Engine.Platform;

namespace Skyfarer.Engine.Logging;

/// <summary>
/// The game's one logger. Lines go to stderr and, once <see cref="WriteToFile"/> has been called, to
/// a file under the state folder. Every message is one line: control characters in it are escaped
/// (<see cref="ControlCharacters"/>). Tests capture lines with <see cref="Capture"/>; a capture is
/// local to the calling test's flow of execution, so tests running side by side don't see each
/// other's lines.
/// </summary>
public static class Log
{
    static readonly object gate = new();
    static readonly AsyncLocal<LogCapture?> capture = new();
    static TextWriter? file;
    static volatile LogLevel minimum = LogLevel.Info;

    /// <summary>Lines below this level are dropped (and not even formatted).</summary>
    public static LogLevel MinimumLevel
    {
        get => minimum;
        set => minimum = value;
    }

    /// <summary>Where the log file is being written, or null.</summary>
    public static string? FilePath { get; private set; }

    /// <summary>When false, nothing is written to stderr (the file and captures still receive lines).</summary>
    public static bool WriteToStandardError { get; set; } = true;

    public static bool IsEnabled(LogLevel level) => level >= minimum && level != LogLevel.Off;

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Debug(ref LogText<DebugLevel> message) => WriteText(LogLevel.Debug, message.Finish());
    public static void Info(ref LogText<InfoLevel> message) => WriteText(LogLevel.Info, message.Finish());
    public static void Warning(ref LogText<WarningLevel> message) => WriteText(LogLevel.Warning, message.Finish());
    public static void Error(ref LogText<ErrorLevel> message) => WriteText(LogLevel.Error, message.Finish());

    public static void Write(LogLevel level, string message)
    {
        if (!IsEnabled(level)) return;
        WriteText(level, message);
    }

    /// <summary>
    /// Starts appending lines to <c>skyfarer.log</c> in <paramref name="directory"/>, made owner-only
    /// (and the folder too when it is the game's own, <paramref name="gameFolder"/>). False, with a
    /// line on stderr, when the file cannot be opened; the game then logs to stderr only.
    /// </summary>
    public static bool WriteToFile(string directory, bool gameFolder = false)
    {
        var path = Path.Combine(directory, "skyfarer.log");
        try
        {
            OwnerOnly.CreateDirectory(directory);
            if (gameFolder) OwnerOnly.Tighten(directory);
            // Opening a named pipe would wait for a reader that never comes.
            if (FileKinds.Of(path, out var what) is FileKind.Folder or FileKind.Special) throw new IOException($"it is {what}, not a file");
            var writer = new StreamWriter(new FileStream(path, OwnerOnly.WriteOptions(FileMode.Append, FileShare.Read))) { AutoFlush = true };
            lock (gate)
            {
                file?.Dispose();
                file = writer;
                FilePath = path;
            }
            OwnerOnly.Tighten(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Warning($"log file {path} could not be opened ({e.Message}); logging to stderr only");
            return false;
        }
    }

    /// <summary>Closes the log file (at exit).</summary>
    public static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            FilePath = null;
        }
    }

    /// <summary>Collects the lines written by the calling test until the capture is disposed; they go nowhere else meanwhile.</summary>
    public static LogCapture Capture()
    {
        var c = new LogCapture(capture.Value, r => capture.Value = r);
        capture.Value = c;
        return c;
    }

    static void WriteText(LogLevel level, string? message)
    {
        if (message is null) return;
        message = ControlCharacters.Escape(message);
        if (capture.Value is { } c)
        {
            c.Add(level, message);
            return;
        }
        var line = string.Concat(Stamp(DateTime.UtcNow), " ", Label(level), " ", message);
        lock (gate)
        {
            if (WriteToStandardError) Console.Error.WriteLine(line);
            file?.WriteLine(line);
        }
    }

    // 2026-12-24T08:00:00.250Z: the sortable form and the milliseconds written apart, as a custom
    // date pattern is parsed and compiled on the first line, some 3 ms of every cold start.
    static string Stamp(DateTime utc) =>
        string.Concat(utc.ToString("s", CultureInfo.InvariantCulture), ".", utc.Millisecond.ToString("D3", CultureInfo.InvariantCulture), "Z");

    static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info ",
        LogLevel.Warning => "warn ",
        _ => "error",
    };
}
