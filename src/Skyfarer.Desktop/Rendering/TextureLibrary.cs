using Raylib_cs;

namespace Skyfarer.Desktop.Rendering;

/// <summary>
/// The textures materials may name, all made at start-up (the game ships no image files):
/// "Checker", "Stripes", "Noise", "Ripples" (noise kept light, for water) and "Dot" (a soft round
/// spot for particles). An unknown name draws plain white and is reported once.
/// </summary>
public sealed class TextureLibrary : IDisposable
{
    readonly Dictionary<string, Texture2D> textures = new();
    readonly HashSet<string> reported = new();

    public TextureLibrary()
    {
        White = Make("White", Raylib.GenImageColor(4, 4, Color.White));
        Make("Checker", Raylib.GenImageChecked(64, 64, 8, 8, Color.White, new Color(200, 200, 200, 255)));
        Make("Stripes", Raylib.GenImageChecked(64, 64, 64, 8, Color.White, new Color(40, 40, 40, 255)));
        Make("Noise", Raylib.GenImagePerlinNoise(128, 128, 0, 0, 4f));
        Make("Ripples", Ripples());
        Dot = Make("Dot", Raylib.GenImageGradientRadial(32, 32, 0.1f, Color.White, new Color(255, 255, 255, 0)));
    }

    /// <summary>Light noise: it shades water between 80% and full, so the surface moves without going dark.</summary>
    static unsafe Image Ripples()
    {
        var image = Raylib.GenImagePerlinNoise(128, 128, 0, 0, 6f);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var pixels = (byte*)image.Data;
        for (int i = 0; i < image.Width * image.Height * 4; i += 4)
            for (int c = 0; c < 3; c++) pixels[i + c] = (byte)(204 + pixels[i + c] / 5);
        return image;
    }

    public Texture2D White { get; }
    public Texture2D Dot { get; }

    public Texture2D Get(string? name)
    {
        if (name is null) return White;
        if (textures.TryGetValue(name, out var t)) return t;
        if (reported.Add(name)) Skyfarer.Engine.Logging.Log.Warning($"no texture named '{name}'; drawing it plain");
        return White;
    }

    Texture2D Make(string name, Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        textures[name] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
    }
}
