namespace Skyfarer.Game.Camera;

/// <summary>The pointer axes the cameras read besides the flight axes.</summary>
public static class CameraAxes
{
    /// <summary>The mouse wheel away from the UI: positive away from the player (the chase camera's zoom).</summary>
    public const string ScrollWheel = "Mouse ScrollWheel";
}
