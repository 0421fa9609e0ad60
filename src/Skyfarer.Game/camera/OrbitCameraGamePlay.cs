using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Camera;

/// <summary>
/// A view the player turns round by dragging: a drag gives the view a turn that dies away after
/// the pointer lets go. Only the yaw turns; the pitch stays where it was when the view was
/// switched on, and the view's position is left alone (place it on a pivot to orbit something).
/// </summary>
public sealed class OrbitCameraGamePlay : Component
{
    /// <summary>The object the view belongs to; the one tagged "CameraFollowObject" when unset or hidden.</summary>
    public SceneObject? target;
    public float xSpeed = 1f, ySpeed = 1f;
    /// <summary>Rate at which the turn velocity dies away, per second.</summary>
    public float smoothTime = 3f;
    /// <summary>Current yaw and pitch, degrees.</summary>
    public float rotationYAxis, rotationXAxis;
    /// <summary>Turn velocities, degrees per frame.</summary>
    public float velocityX, velocityY;
    /// <summary>The pitch the view had when switched on; the pitch is held there.</summary>
    public float startingVelocityX;

    protected override void OnEnable()
    {
        if (target is not { IsAlive: true, ActiveInHierarchy: true }) target = Runtime.FindByTag(Tags.CameraFollowObject);
        var angles = Transform.EulerAngles;
        rotationYAxis = angles.Y;
        rotationXAxis = startingVelocityX = angles.X;
    }

    protected override void OnLateFrame()
    {
        if (target is null) return;
        var kit = Runtime.TouchControls;
        float dx = kit.AxisValue(FlightAxes.RollTarget), dy = kit.AxisValue(FlightAxes.PitchTarget);
        if (kit.TouchCount > 0)
        {
            var move = kit.GetTouch(0).Delta;
            (dx, dy) = (move.X, move.Y);
        }
        if (kit.PrimaryButtonHeld)
        {
            velocityX += dx * xSpeed * 0.05f;
            velocityY += dy * ySpeed * 0.02f;
        }
        rotationYAxis += velocityX;
        rotationXAxis = startingVelocityX;
        Transform.Rotation = Euler.ToQuaternion(new Vector3(rotationXAxis, rotationYAxis, 0f));
        float decay = Math.Clamp(Time.Delta * smoothTime, 0f, 1f);
        velocityX -= velocityX * decay;
        velocityY -= velocityY * decay;
    }
}
