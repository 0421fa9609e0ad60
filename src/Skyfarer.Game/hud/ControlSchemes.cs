namespace Skyfarer.Game.Hud;

/// <summary>The values of <see cref="UIHandler.setContol"/>.</summary>
public static class ControlSchemes
{
    /// <summary>No scheme chosen in this run: missions fly the arrows scheme.</summary>
    public const int None = 0;
    /// <summary>The device's tilt steers.</summary>
    public const int Tilt = 1;
    /// <summary>The on-screen arrows steer.</summary>
    public const int Arrows = 2;
}
