using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Camera;

namespace Skyfarer.Game.Menu;

/// <summary>
/// The menu camera circling the hangar's aircraft: it turns on its own, follows a drag on the
/// area behind the menu (while <see cref="isTouch"/>), zooms with the wheel and eases out after a
/// drag. Angles are in degrees, speeds in degrees per frame. Scene geometry between the aircraft
/// and the camera brings the camera in front of it.
/// </summary>
public sealed class OrbitCamera : Component
{
    /// <summary>How far in front of scene geometry an occluded camera stops (metres).</summary>
    public const float OcclusionMargin = 0.3f;

    public static OrbitCamera? ins { get => ClassWide.Get<OrbitCamera>(); set => ClassWide.Set(value); }

    /// <summary>The pointer is down on the drag area.</summary>
    public bool isTouch;
    public SceneObject? target;
    public bool autoRotateOn, autoRotateReverse;
    public float autoRotateSpeed = 1f;
    /// <summary>+1 or −1, the turning direction.</summary>
    public float autoRotateValue = 1f;
    public float distance = 1.5f;
    public float xSpeed = 1f, ySpeed = 1f;
    public float yMinLimit = -20f, yMaxLimit = 80f;
    public float distanceMin = 1f, distanceMax = 3f;
    /// <summary>Damping rate of the angular speeds.</summary>
    public float smoothTime = 2f;
    public float rotationYAxis, rotationXAxis;
    public float velocityX, velocityY;

    bool warnedNoTarget;

    protected override void OnCreate() => RegisterCall(TimedCalls.AutoRotateOn, AutoRotateOn);

    protected override void OnStart()
    {
        ins = this;
        autoRotateValue = 1f;
        var angles = Transform.EulerAngles;
        rotationYAxis = angles.Y;
        // Read back in [0, 360): a camera looking slightly up reads 350, which is −10 of elevation.
        rotationXAxis = angles.X > 180f ? angles.X - 360f : angles.X;
        if (Owner.Get<RigidBody>() is { } body) body.Freeze |= BodyFreeze.Rotation;
    }

    /// <summary>Bound to the drag area's press (true) and release (false).</summary>
    public void IsTouching(bool touching) => isTouch = touching;

    /// <summary>One frame's share of the auto-turn, added to the horizontal speed.</summary>
    public void AutoRotateOn() => velocityX += autoRotateSpeed * autoRotateValue * Time.Delta;

    protected override void OnFrame()
    {
        if (autoRotateOn) Schedule(TimedCalls.AutoRotateOn, 0.1f);
        autoRotateValue = autoRotateReverse ? -1f : 1f;
    }

    protected override void OnLateFrame()
    {
        if (target is null)
        {
            if (!warnedNoTarget) Log.Warning("Orbit Camera - No Target Set");
            warnedNoTarget = true;
            return;
        }
        if (isTouch) Drag();
        rotationYAxis += velocityX;
        rotationXAxis = ClampAngle(rotationXAxis - velocityY, yMinLimit, yMaxLimit);
        var rotation = Engine.Euler.ToQuaternion(new Vector3(rotationXAxis, rotationYAxis, 0f));
        distance = Math.Clamp(distance - 5f * Runtime.Axes.AxisValue(CameraAxes.ScrollWheel), distanceMin, distanceMax);
        var centre = target.Transform.Position;
        Transform.SetPositionAndRotation(centre + Vector3.Transform(new Vector3(0f, 0f, -ShownDistance(centre, rotation)), rotation), rotation);
        float damping = Time.Delta * smoothTime;
        velocityX = float.Lerp(velocityX, 0f, damping);
        velocityY = float.Lerp(velocityY, 0f, damping);
    }

    /// <summary>The pointer's (or the first touch's) movement, while the primary button is held, speeds up the turn.</summary>
    void Drag()
    {
        var kit = Runtime.TouchControls;
        // The pointer-movement axes share their names with the flight's roll and pitch targets.
        float x = Runtime.Axes.AxisValue(Flight.FlightAxes.RollTarget), y = Runtime.Axes.AxisValue(Flight.FlightAxes.PitchTarget);
        if (kit.TouchCount > 0)
        {
            // Touches move in window pixels with y growing downwards; the turn wants y upwards.
            var delta = kit.GetTouch(0).Delta;
            (x, y) = (delta.X, -delta.Y);
        }
        if (!kit.PrimaryButtonHeld) return;
        velocityX += x * xSpeed * 0.05f;
        velocityY += y * ySpeed * 0.02f;
    }

    /// <summary>
    /// How far from the aircraft the camera is placed: its distance, or, when scene geometry lies
    /// between the two, just in front of the first thing in the way. The distance itself is kept,
    /// so the camera comes back out once the view is clear.
    /// </summary>
    float ShownDistance(Vector3 centre, Quaternion rotation)
    {
        var wanted = centre + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation);
        if (!Runtime.Physics.Linecast(centre, wanted, out var hit)) return distance;
        return Math.Clamp(hit.Distance - OcclusionMargin, 0f, distance);
    }

    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Math.Clamp(angle, min, max);
    }
}
