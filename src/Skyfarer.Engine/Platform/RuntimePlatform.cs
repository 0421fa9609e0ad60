using Skyfarer.Engine.Platform;

namespace Skyfarer.Engine;

public sealed partial class Runtime
{
    IPlatformServices platform = new PlatformServices();

    /// <summary>Machine, window, clipboard, browser and quitting; headless stand-ins until the host sets real ones.</summary>
    public IPlatformServices Platform
    {
        get => platform;
        set => platform = value ?? throw new ArgumentNullException(nameof(value));
    }
}
