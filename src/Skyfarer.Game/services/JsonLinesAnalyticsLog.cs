using System.Text.Json;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Game.Services;

/// <summary>
/// Appends every event as one JSON line — {"time":…,"service":…,"name":…,"parameters":{…}} — to
/// <c>analytics.jsonl</c> in the data folder. When the file would grow past <see cref="MaxBytes"/>
/// it is renamed to <c>analytics.1.jsonl</c> (older ones move up to <see cref="KeptFiles"/>, the
/// oldest is dropped) and a new one is started. A file that cannot be written costs the events,
/// never the game: the first failure is logged once.
/// </summary>
public sealed class JsonLinesAnalyticsLog : IAnalyticsSink, IDisposable
{
    public const string FileName = "analytics.jsonl";

    readonly MemoryStream line = new();
    readonly Utf8JsonWriter json;
    FileStream? file;
    bool failed;

    public JsonLinesAnalyticsLog(string directory, long maxBytes = 1 << 20, int keptFiles = 3)
    {
        if (maxBytes < 1024) throw new ArgumentOutOfRangeException(nameof(maxBytes), maxBytes, "the size limit must be at least 1024 bytes");
        if (keptFiles < 1) throw new ArgumentOutOfRangeException(nameof(keptFiles), keptFiles, "at least one older file must be kept");
        Directory = directory;
        FilePath = Path.Combine(directory, FileName);
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
        json = new Utf8JsonWriter(line);
    }

    public string Directory { get; }
    public string FilePath { get; }
    public long MaxBytes { get; }
    public int KeptFiles { get; }

    /// <summary>The <paramref name="n"/>th older file (1 = the most recent rotation).</summary>
    public string RotatedPath(int n) => Path.Combine(Directory, $"analytics.{n}.jsonl");

    public void Record(AnalyticsEvent e)
    {
        if (failed) return;
        var bytes = Format(e);
        try
        {
            file ??= Open();
            if (file.Length > 0 && file.Length + bytes.Length > MaxBytes)
            {
                Rotate();
                file = Open();
            }
            file.Write(bytes);
            file.Flush();
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            failed = true;
            file?.Dispose();
            file = null;
            Log.Warning($"analytics events are not being saved: {FilePath} could not be written ({ex.Message})");
        }
    }

    /// <summary>
    /// The folder must exist or be creatable and take a new file. The probe is a file of its own, so
    /// it never contends with the main thread writing the log.
    /// </summary>
    public DependencyStatus CheckDependencies()
    {
        var probePath = Path.Combine(Directory, $"analytics.{Environment.ProcessId}.probe");
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using (new FileStream(probePath, AppendOptions())) { }
            File.Delete(probePath);
            return DependencyStatus.Available;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return DependencyStatus.UnavailablePermission;
        }
    }

    public void Dispose()
    {
        file?.Dispose();
        file = null;
        json.Dispose();
    }

    byte[] Format(AnalyticsEvent e)
    {
        line.SetLength(0);
        json.Reset(line);
        json.WriteStartObject();
        json.WriteString("time", e.Time);
        json.WriteString("service", e.Service == AnalyticsService.Mobile ? "mobile" : "engine");
        json.WriteString("name", e.Name);
        json.WriteStartObject("parameters");
        foreach (var (key, value) in e.Parameters)
        {
            switch (value)
            {
                case long l: json.WriteNumber(key, l); break;
                case int i: json.WriteNumber(key, i); break;
                default: json.WriteString(key, Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
        line.WriteByte((byte)'\n');
        return line.ToArray();
    }

    FileStream Open()
    {
        System.IO.Directory.CreateDirectory(Directory);
        return new FileStream(FilePath, AppendOptions());
    }

    void Rotate()
    {
        file?.Dispose();
        file = null;
        File.Delete(RotatedPath(KeptFiles));
        for (int n = KeptFiles - 1; n >= 1; n--)
            if (File.Exists(RotatedPath(n))) File.Move(RotatedPath(n), RotatedPath(n + 1));
        File.Move(FilePath, RotatedPath(1));
    }

    static FileStreamOptions AppendOptions()
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.Read };
        // Play history is the player's own business: owner-only where the platform has modes.
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        return options;
    }
}
