using Skyfarer.Engine;

namespace Skyfarer.Game.Camera;

/// <summary>
/// A camera move between two markers that starts on request (<see cref="ChangeIndex"/>, bound in
/// the scene) and arrives after <see cref="transitionDuration"/> seconds at time scale 1. One move
/// runs at a time: asking again while one runs changes nothing.
/// </summary>
public sealed class lerp_cam_main : Component
{
    public float transitionDuration = 3.5f;
    public SceneObject? target, initialPos;
    /// <summary>The camera object that is placed.</summary>
    public SceneObject? lerpCam;

    /// <summary>A move has been asked for and has not arrived yet; one per runtime, kept across scene changes.</summary>
    public static bool isLerp { get => ClassWide.Values<RunValues>().isLerp; set => ClassWide.Values<RunValues>().isLerp = value; }

    sealed class RunValues
    {
        public bool isLerp;
    }

    Routine? transition;

    public void ChangeIndex() => isLerp = true;

    protected override void OnPhysicsStep()
    {
        if (isLerp && transition is not { IsRunning: true }) transition = StartRoutine(Transition());
    }

    IEnumerator<Wait> Transition()
    {
        float t = 0f;
        while (true)
        {
            if (t >= 1f)
            {
                isLerp = false;
                yield break;
            }
            t = transitionDuration > 0f ? t + Time.Delta * (Time.Scale / transitionDuration) : 1f;
            if (target is not null && initialPos is not null && lerpCam is not null)
                CameraBlend.Place(lerpCam.Transform, initialPos.Transform, target.Transform, t);
            yield return Wait.Frame;
        }
    }
}
