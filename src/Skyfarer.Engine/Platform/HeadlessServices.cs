using Skyfarer.Engine.Logging;

namespace Skyfarer.Engine.Platform;

/// <summary>A screen without a window: it keeps the size and switches last asked for (1280×720, windowed, vsync at first).</summary>
public sealed class HeadlessScreen : IScreen
{
    public int Width { get; private set; } = 1280;
    public int Height { get; private set; } = 720;
    public bool FullScreen { get; private set; }

    public bool VSync { get; private set; } = true;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ScreenSize.Validate(width, height);
        (Width, Height, FullScreen) = (width, height, fullScreen);
    }

    public void SetFullScreen(bool fullScreen) => FullScreen = fullScreen;
    public void SetVSync(bool on) => VSync = on;
}

public static class ScreenSize
{
    /// <summary>Throws for sizes no window can have.</summary>
    public static void Validate(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"{width}×{height} is not a screen size");
    }
}

/// <summary>Headless sharing: the text is kept and logged.</summary>
public sealed class HeadlessTextShare : ITextShare
{
    readonly List<string> shared = new();

    public IReadOnlyList<string> Shared => shared;

    public void ShareText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        shared.Add(text);
        Log.Info($"shared: {text}");
    }
}

/// <summary>Records the quit request; the host's loop ends when it sees it.</summary>
public sealed class AppControl : IAppControl
{
    public bool QuitRequested { get; private set; }

    /// <summary>Raised once, when quitting is first asked for.</summary>
    public event Action? Quitting;

    public void Quit()
    {
        if (QuitRequested) return;
        QuitRequested = true;
        Quitting?.Invoke();
    }
}

public sealed class MemoryClipboard : IClipboard
{
    string text = "";

    public string GetText() => text;
    public void SetText(string text) => this.text = text ?? throw new ArgumentNullException(nameof(text));
}
