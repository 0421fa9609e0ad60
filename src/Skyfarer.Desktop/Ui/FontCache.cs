using System.Diagnostics;
using Raylib_cs;
using Skyfarer.Engine.Logging;

namespace Skyfarer.Desktop.Ui;

/// <summary>
/// One TrueType font loaded per pixel size in use (sharp text at every window size). The font file
/// is found on the system (fontconfig, then well-known paths); without one, raylib's own font is
/// scaled and a line says so once.
/// </summary>
internal sealed class FontCache : IDisposable
{
    static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    // Latin-1 (°, ×, accented names), the dashes, quotes and ellipsis of general punctuation, and the star.
    static readonly int[] Codepoints = Enumerable.Range(32, 224).Concat(Enumerable.Range(0x2010, 0x18)).Append(0x2605).ToArray();

    readonly Dictionary<int, Font> fonts = new();
    readonly string? path;

    public FontCache()
    {
        path = FindFontFile();
        if (path is null) Log.Warning("ui: no TrueType font found on this system; using raylib's built-in font");
        else Log.Info($"ui: font {path}");
    }

    public bool HasTrueType => path is not null;

    /// <summary>The font for a pixel size (sizes are rounded to whole pixels, at least 6).</summary>
    public Font Get(int pixelSize)
    {
        pixelSize = Math.Max(6, pixelSize);
        if (path is null) return Raylib.GetFontDefault();
        if (fonts.TryGetValue(pixelSize, out var f)) return f;
        f = Raylib.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(f)) f = Raylib.GetFontDefault();
        else Raylib.SetTextureFilter(f.Texture, TextureFilter.Bilinear);
        fonts[pixelSize] = f;
        return f;
    }

    static string? FindFontFile()
    {
        var fromConfig = AskFontconfig("DejaVu Sans");
        if (fromConfig is not null && File.Exists(fromConfig) && fromConfig.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase)) return fromConfig;
        return KnownPaths.FirstOrDefault(File.Exists);
    }

    static string? AskFontconfig(string family)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match", ["-f", "%{file}", family])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            using var p = Process.Start(psi);
            if (p is null) return null;
            var output = p.StandardOutput.ReadToEnd().Trim();
            return p.WaitForExit(2000) && p.ExitCode == 0 && output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig here
        }
    }

    public void Dispose()
    {
        var defaultId = Raylib.GetFontDefault().Texture.Id;
        foreach (var f in fonts.Values) if (f.Texture.Id != defaultId) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
