using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Engine.Platform;

/// <summary>
/// Checks every link before anything is started: only absolute http and https links with a host
/// get through, so text from the game's data can never name a local file or run a program.
/// </summary>
public abstract class LinkOpener : ILinkOpener
{
    public bool Open(string url)
    {
        if (!TryParse(url, out var link, out var problem))
        {
            Log.Warning($"refused to open link \"{url}\": {problem}");
            return false;
        }
        return Launch(link);
    }

    /// <summary>Opens a link that has passed the check.</summary>
    protected abstract bool Launch(Uri link);

    public static bool TryParse(string? url, [NotNullWhen(true)] out Uri? link, out string problem)
    {
        link = null;
        if (string.IsNullOrWhiteSpace(url)) { problem = "it is empty"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) { problem = "it is not an absolute link"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) { problem = $"scheme '{parsed.Scheme}' is not http or https"; return false; }
        if (string.IsNullOrEmpty(parsed.Host)) { problem = "it has no host"; return false; }
        link = parsed;
        problem = "";
        return true;
    }
}

/// <summary>Headless and in tests: links that pass the check are recorded, nothing is started.</summary>
public sealed class RecordingLinkOpener : LinkOpener
{
    readonly List<Uri> opened = new();

    public IReadOnlyList<Uri> Opened => opened;

    protected override bool Launch(Uri link)
    {
        opened.Add(link);
        return true;
    }
}

/// <summary>
/// Opens links with <c>xdg-open</c>, started directly (no shell) with the link as its single
/// argument, so no character of the link can be read as a command.
/// </summary>
public sealed class XdgLinkOpener(string program = "xdg-open") : LinkOpener
{
    protected override bool Launch(Uri link)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(link.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"could not open link {link.AbsoluteUri}: {e.Message}");
            return false;
        }
    }
}
