namespace Skyfarer.Game.Camera;

/// <summary>The axes the cameras read besides the flight axes.</summary>
public static class CameraAxes
{
    /// <summary>The mouse wheel away from the UI: positive away from the player (the chase camera's zoom).</summary>
    public const string ScrollWheel = "Mouse ScrollWheel";
    /// <summary>A stick that turns the chase view round the aircraft: right positive, and down positive (the view rises).</summary>
    public const string OrbitX = "Camera Orbit X", OrbitY = "Camera Orbit Y";
}
