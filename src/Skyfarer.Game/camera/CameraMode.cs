namespace Skyfarer.Game.Camera;

/// <summary>
/// The chase rig's modes. The rig places itself only in <see cref="TPS"/>; in every other mode it
/// holds the pose it had when the mode was entered (after the mode's reset).
/// </summary>
public enum CameraMode
{
    TPS = 0,
    FPS = 1,
    WHEEL = 2,
    FIXED = 3,
    CINEMATIC = 4,
    TOP = 5,
}
