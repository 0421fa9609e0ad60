using Skyfarer.Engine;
using Skyfarer.Engine.Input;

namespace Skyfarer.Game.Flight;

/// <summary>
/// Reads the flight axes every physics step and flies the aeroplane with them. The roll and pitch
/// axes ask for an attitude; they are turned into the attitude error still to fly, so an axis at
/// rest holds the wings and nose level.
/// </summary>
public sealed class AeroplaneUserControl4Axis : Component
{
    /// <summary>The most recently created instance: in a mission, the player's aircraft.</summary>
    public static AeroplaneUserControl4Axis? ins { get => ClassWide.Get<AeroplaneUserControl4Axis>(); set => ClassWide.Set(value); }

    /// <summary>Bank, in degrees, asked for at a roll axis of ±1.</summary>
    public float maxRollAngle = 80f;
    /// <summary>Pitch, in degrees, asked for at a pitch axis of ±1.</summary>
    public float maxPitchAngle = 80f;

    public AeroplaneController m_Aeroplane = null!;
    public float m_Throttle;
    public bool m_AirBrakes;
    public float m_Yaw;
    public float roll;
    public float pitch;

    protected override void OnCreate()
    {
        ins = this;
        m_Aeroplane = Owner.Get<AeroplaneController>()
            ?? throw new InvalidOperationException($"aircraft '{Owner.Name}' has no flight model next to its input");
    }

    protected override void OnPhysicsStep()
    {
        var source = ChooseSource(Runtime);
        roll = source.AxisValue(FlightAxes.RollTarget);
        pitch = source.AxisValue(FlightAxes.PitchTarget);
        m_AirBrakes = source.IsHeld(FlightAxes.AirBrakes);
        m_Yaw = source.AxisValue(FlightAxes.Yaw);
        m_Throttle = Runtime.Axes.AxisValue(FlightAxes.Throttle);
        AdjustInputForMobileControls(ref roll, ref pitch, m_Throttle);
        m_Aeroplane.Move(roll, pitch, m_Yaw, m_Throttle, m_AirBrakes);
    }

    /// <summary>The source of the steering axes in the runtime's steering setting (<see cref="SteeringSetting.Source"/>).</summary>
    public static IAxisSource ChooseSource(Runtime runtime) => runtime.ClassWide.GetOrAdd<SteeringSetting>().Source(runtime);

    /// <summary>Turns roll and pitch targets (fractions of the maximum angles) into attitude errors in radians, saturated at ±1.</summary>
    public void AdjustInputForMobileControls(ref float roll, ref float pitch, float throttle)
    {
        float targetBank = roll * maxRollAngle * (MathF.PI / 180f);
        float targetPitch = pitch * maxPitchAngle * (MathF.PI / 180f);
        roll = Math.Clamp(targetBank - m_Aeroplane.RollAngle, -1f, 1f);
        pitch = Math.Clamp(targetPitch - m_Aeroplane.PitchAngle, -1f, 1f);
    }
}
