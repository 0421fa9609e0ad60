using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>
/// Moves a camera from one marker to another over <see cref="transitionDuration"/> seconds of game
/// time from the moment it is switched on, then keeps it on the second marker (which may move:
/// the camera then stays with it). The same time at any frame rate.
/// </summary>
public sealed class LerpCamera : Component
{
    public float transitionDuration = 3.5f;
    public SceneObject? target, initialPos;
    /// <summary>The camera object that is placed.</summary>
    public SceneObject? lerpCam;

    float progress;

    /// <summary>How far the move has come, 0 to 1.</summary>
    public float Progress => progress;

    protected override void OnEnable() => progress = 0f;

    protected override void OnLateFrame()
    {
        if (target is null || initialPos is null || lerpCam is null) return;
        progress = transitionDuration > 0f ? MathF.Min(1f, progress + Time.Delta / transitionDuration) : 1f;
        CameraBlend.Place(lerpCam.Transform, initialPos.Transform, target.Transform, progress);
    }
}
