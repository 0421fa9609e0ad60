namespace Skyfarer.Engine.Platform;

/// <summary>What the game may ask about the machine it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>Memory available to the game, in megabytes.</summary>
    int MemoryMegabytes { get; }
    int ProcessorCount { get; }
    string OsDescription { get; }
    /// <summary>The window is drawn by the processor (a software renderer), so every pixel and triangle costs processor time.</summary>
    bool SoftwareGraphics => false;
}

/// <summary>The game's window (or, headless, an imagined one).</summary>
public interface IScreen
{
    int Width { get; }
    int Height { get; }
    bool FullScreen { get; }
    /// <summary>Asks for a new size; sizes that are not positive are refused with an exception.</summary>
    void SetResolution(int width, int height, bool fullScreen);
    /// <summary>Covers the whole display, or goes back to a window (nothing changes when it already is as asked).</summary>
    void SetFullScreen(bool fullScreen);
    /// <summary>Frames wait for the display's refresh.</summary>
    bool VSync { get; }
    void SetVSync(bool on);
}

/// <summary>Hands text to the user to pass on (the desktop has no share sheet and decides how).</summary>
public interface ITextShare
{
    void ShareText(string text);
}

/// <summary>Ends the application at the host's next opportunity.</summary>
public interface IAppControl
{
    bool QuitRequested { get; }
    void Quit();
}

/// <summary>Opens web links (http and https only) in the user's browser.</summary>
public interface ILinkOpener
{
    /// <summary>False, with a log line, when the text is not an http(s) link or no browser could be started.</summary>
    bool Open(string url);
}

public interface IClipboard
{
    string GetText();
    void SetText(string text);
}

/// <summary>Every platform service, as the game reaches them through <c>Runtime.Platform</c>.</summary>
public interface IPlatformServices
{
    IDeviceInfo Device { get; }
    IScreen Screen { get; }
    ITextShare Share { get; }
    IAppControl App { get; }
    ILinkOpener Links { get; }
    IClipboard Clipboard { get; }
    /// <summary>The local date and time the game goes by.</summary>
    ILocalClock Clock { get; }
}
