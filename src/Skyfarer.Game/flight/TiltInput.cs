using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;

namespace Skyfarer.Game.Flight;

/// <summary>Where a tilt value is delivered.</summary>
public enum MappingType
{
    NamedAxis = 0,
    MousePositionX = 1,
    MousePositionY = 2,
    MousePositionZ = 3,
}

/// <summary>Which tilt of the device is measured: about its forward axis (left/right) or its sideways axis (up/down).</summary>
public enum AxisOptions
{
    ForwardAxis = 0,
    SidewaysAxis = 1,
}

/// <summary>Destination of a tilt value.</summary>
public sealed class AxisMapping
{
    public MappingType type;
    public string axisName = "";
}

/// <summary>
/// Turns the device's tilt into one virtual axis value (−1..1). A tilt whose flag is off reads
/// <see cref="newAngle"/> instead of the device, so switching tilt steering off centres the axis.
/// </summary>
public sealed class TiltInput : Component
{
    /// <summary>
    /// The shared instance the HUD's scheme flags go to. Until a scene's tilt component starts it is
    /// a detached placeholder (one per runtime), so the flags can be written at any time.
    /// </summary>
    public static TiltInput ins
    {
        get => ClassWide.Values<TiltInput>();
        set => ClassWide.Set(value);
    }

    public AxisMapping mapping = new();
    public AxisOptions tiltAroundAxis = AxisOptions.ForwardAxis;
    /// <summary>Tilt, in degrees, that gives a full value of ±1.</summary>
    public float fullTiltAngle = 25f;
    public float centreAngleOffset;
    /// <summary>Tilt angle, in degrees, used while the measured tilt is switched off.</summary>
    public float newAngle;
    public bool isLeftRightEnable;
    public bool isUpDownEnable = true;

    VirtualAxis? m_SteerAxis;

    /// <summary>A live component of a scene (not the placeholder, not destroyed).</summary>
    public bool IsPresent => Owner is { IsAlive: true } && !IsDestroyed;

    protected override void OnEnable()
    {
        if (mapping.type != MappingType.NamedAxis) return;
        // A name that is already taken stays with its owner; this component's writes then reach no one.
        m_SteerAxis = new VirtualAxis(mapping.axisName);
        Runtime.Axes.Register(m_SteerAxis);
    }

    protected override void OnDisable()
    {
        if (mapping.type == MappingType.NamedAxis) Runtime.Axes.Unregister(mapping.axisName);
    }

    protected override void OnStart()
    {
        if (!ins.IsPresent) ins = this;
    }

    protected override void OnFrame()
    {
        float angle = TiltAngle(Runtime.Accelerometer.Acceleration);
        float value = TiltValue(angle, fullTiltAngle);
        switch (mapping.type)
        {
            case MappingType.NamedAxis:
                if (m_SteerAxis is not null) m_SteerAxis.Value = value;
                break;
            case MappingType.MousePositionX:
                Runtime.Axes.Pointer = Runtime.Axes.Pointer with { X = value * Runtime.Platform.Screen.Width };
                break;
            case MappingType.MousePositionY:
                Runtime.Axes.Pointer = Runtime.Axes.Pointer with { Y = value * Runtime.Platform.Screen.Width };
                break;
            case MappingType.MousePositionZ:
                Runtime.Axes.Pointer = Runtime.Axes.Pointer with { Z = value * Runtime.Platform.Screen.Width };
                break;
        }
    }

    /// <summary>The measured tilt in degrees; 0 without a reading, <see cref="newAngle"/> while its flag is off.</summary>
    public float TiltAngle(Vector3 acceleration)
    {
        if (acceleration == Vector3.Zero) return 0f;
        const float Deg = 180f / MathF.PI;
        return tiltAroundAxis switch
        {
            AxisOptions.ForwardAxis => isLeftRightEnable ? MathF.Atan2(acceleration.X, -acceleration.Y) * Deg + centreAngleOffset : newAngle,
            AxisOptions.SidewaysAxis => isUpDownEnable ? MathF.Atan2(acceleration.Z, -acceleration.Y) * Deg + centreAngleOffset : newAngle,
            _ => 0f,
        };
    }

    /// <summary>−1 at −<paramref name="fullTiltAngle"/> or less, 0 level, +1 at +<paramref name="fullTiltAngle"/> or more; −1 always when the full angle is 0.</summary>
    public static float TiltValue(float angle, float fullTiltAngle)
    {
        float fraction = fullTiltAngle == 0f ? 0f : Math.Clamp((angle + fullTiltAngle) / (2f * fullTiltAngle), 0f, 1f);
        return fraction * 2f - 1f;
    }
}
