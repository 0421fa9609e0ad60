using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Flight;

/// <summary>
/// The steering choice of store keys "tilt" and "btn", which the flight input asks every physics
/// step: kept in memory, loaded from the store when a mission starts and written through here,
/// to memory and store at once, so the hot path never touches the store.
/// </summary>
public sealed class SteeringSetting
{
    /// <summary>"tilt" = 1: the device tilt steers.</summary>
    public bool Tilt { get; private set; }
    /// <summary>"btn" = 1: the on-screen buttons steer (this wins when both are set).</summary>
    public bool Buttons { get; private set; }

    /// <summary>The current runtime's setting.</summary>
    public static SteeringSetting Current => ClassWide.Values<SteeringSetting>();

    public void Load(IKeyValueStore store)
    {
        Tilt = store.GetInt(StoreKeys.tilt) == 1;
        Buttons = store.GetInt(StoreKeys.btn) == 1;
    }

    /// <summary>Writes "tilt" (and "btn" when given); null leaves a key as it is.</summary>
    public void Write(IKeyValueStore store, bool? tilt, bool? buttons)
    {
        if (tilt is { } t) { Tilt = t; store.SetInt(StoreKeys.tilt, t ? 1 : 0); }
        if (buttons is { } b) { Buttons = b; store.SetInt(StoreKeys.btn, b ? 1 : 0); }
    }

    /// <summary>Where the steering axes come from: the buttons when marked, else the tilt when marked, else the buttons.</summary>
    public IAxisSource Source(Runtime runtime) => !Buttons && Tilt ? runtime.Axes : runtime.TouchControls;
}
