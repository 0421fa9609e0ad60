namespace Skyfarer.Engine.Platform;

/// <summary>
/// A set of platform services assembled from parts; the desktop replaces the parts it can do
/// for real (window, clipboard, browser) and keeps the rest (the machine, quitting, the clock).
/// </summary>
public sealed class PlatformServices : IPlatformServices
{
    public IDeviceInfo Device { get; init; } = new SystemDeviceInfo();
    public IScreen Screen { get; init; } = new HeadlessScreen();
    public ITextShare Share { get; init; } = new HeadlessTextShare();
    public IAppControl App { get; init; } = new AppControl();
    public ILinkOpener Links { get; init; } = new RecordingLinkOpener();
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
    public ILocalClock Clock { get; init; } = new SystemClock();
}
