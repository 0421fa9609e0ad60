using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Mission;
using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Game.Camera;

/// <summary>
/// Directs the final shot of a won mission from one of its positions. When a camera on this
/// object comes on, the view glides in from where the player was watching (the chase view, or the
/// landing camera during an auto-landing) through the scene's <see cref="lerp_cam_main"/>, so the
/// cut is a move rather than a jump; then it cranes up (<see cref="crane"/>) for a while, turning
/// to keep the aircraft in the middle of the picture. The whole shot travels with the aircraft, so
/// an auto-landing that is still carrying it on never runs it into the camera.
/// </summary>
public sealed class FinalShot : Component
{
    /// <summary>The aircraft whose shot this is.</summary>
    public SceneObject? aircraft;
    /// <summary>The point of the aircraft the shot keeps in the middle.</summary>
    public Transform? subject;
    /// <summary>The aircraft's landing camera, which an auto-landing is watched through.</summary>
    public SceneObject? landingView;
    /// <summary>Switched on for <see cref="craneSeconds"/> once the glide has arrived; off before and after.</summary>
    public RotateCameraAround? crane;
    public float craneSeconds = 5f;
    /// <summary>How fast the aim closes on the aircraft, per second.</summary>
    public float aimDamping = 3f;
    /// <summary>How far below the middle of the picture the aircraft sits, degrees: under the victory panel's title and medals.</summary>
    public float framingDrop = 10f;

    bool onShow;
    float craned;
    lerp_cam_main? glide;
    Vector3 subjectWas;
    float glided, clearance;

    protected override void OnLateFrame()
    {
        if (Owner.Get<ViewCamera>() is not { Enabled: true })
        {
            if (onShow) End();
            return;
        }
        if (!onShow) Begin();
        var moved = Travel();
        if (glide is { } g && g.lerpCam == Owner && lerp_cam_main.isLerp)
        {
            g.initialPos!.Transform.Position += moved;
            g.target!.Transform.Position += moved;
            glided += Time.Delta;
            StayClear();
            if (Facing() is { } facing) Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(glided / g.transitionDuration, 0f, 1f));
            return;
        }
        glide = null;
        Transform.Position += moved;
        if (crane is not null)
        {
            crane.Enabled = craned < craneSeconds;
            craned += Time.Delta;
        }
        Aim();
    }

    void Begin()
    {
        onShow = true;
        craned = 0f;
        glide = null;
        subjectWas = subject?.Position ?? Vector3.Zero;
        if (WatchedView() is not { } from || Runtime.FindFirst<lerp_cam_main>() is not { initialPos: { } start, target: { } end } move) return;
        start.Transform.SetPositionAndRotation(from.Position, from.Rotation);
        end.Transform.SetPositionAndRotation(Transform.Position, Facing() ?? Transform.Rotation);
        glided = 0f;
        clearance = subject is null ? 0f : MathF.Min(Vector3.Distance(from.Position, subject.Position), Vector3.Distance(Transform.Position, subject.Position));
        // The first frame of the shot is drawn where the player was looking from; the glide takes
        // over from the next physics step.
        Transform.SetPositionAndRotation(from.Position, from.Rotation);
        move.lerpCam = Owner;
        move.ChangeIndex();
        glide = move;
    }

    void End()
    {
        onShow = false;
        if (crane is not null) crane.Enabled = false;
    }

    /// <summary>
    /// The glide runs straight between its ends, which can pass through the aircraft (from behind
    /// it to ahead of it); it is held out at the nearer end's distance instead, so it swings round.
    /// </summary>
    void StayClear()
    {
        if (subject is null) return;
        var fromSubject = Transform.Position - subject.Position;
        float distance = fromSubject.Length();
        if (distance < clearance && distance > 1e-3f) Transform.Position = subject.Position + fromSubject * (clearance / distance);
    }

    /// <summary>How far the aircraft has moved since the last frame of the shot.</summary>
    Vector3 Travel()
    {
        if (subject is null) return Vector3.Zero;
        var now = subject.Position;
        var moved = now - subjectWas;
        subjectWas = now;
        return moved;
    }

    /// <summary>The view the player was watching when the shot cut in.</summary>
    Transform? WatchedView() =>
        aircraft?.Get<PlayerController>() is { autoLandNow: true }
            ? landingView?.Transform
            : Runtime.FindFirst<AirplaneCamera>(includeInactive: true)?.thisCam?.Transform;

    void Aim()
    {
        if (Facing() is { } facing) Transform.Rotation = Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(aimDamping * Time.Delta, 0f, 1f));
    }

    /// <summary>The turn that frames the aircraft from where the camera stands: level with it across, <see cref="framingDrop"/> below the middle.</summary>
    Quaternion? Facing()
    {
        if (subject is null) return null;
        var toSubject = subject.Position - Transform.Position;
        float across = MathF.Sqrt(toSubject.X * toSubject.X + toSubject.Z * toSubject.Z);
        if (across < 1e-3f) return null;
        // Looking at a point above the aircraft puts it below the middle by the same angle.
        var aimAt = toSubject + Vector3.UnitY * (toSubject.Length() * MathF.Tan(framingDrop * MathF.PI / 180f));
        return Transform.LookRotation(aimAt, Vector3.UnitY);
    }
}
