/*
 * Pins down the flight model of AeroplaneController one physics step at a time. The tests build a
 * FlightFixture, whose driver calls Move with fixed inputs in each step, and then read the plane's
 * own figures or the velocity of its rigid body. Several results depend on the order of work
 * inside a step: thrust uses the engine power, and torque the aero factor, left by the step
 * before. The fixture has no gravity or drag by default and a mass of 1, so a change of velocity
 * can be read directly as an acceleration times the step.
 */
using System.Numerics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Tests.Flight;

public sealed class AeroplaneControllerTests
{
    const float Tolerance = 1e-4f;

    /// <summary>A right-wing-down bank of <paramref name="radians"/>.</summary>
    static Quaternion Bank(float radians) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -radians);

    [Fact]
    public void AStationaryAircraftAtFullThrottleGetsThrustOnlyAndNoTorqueUntilItHasMovedForAStep()
    {
        var f = new FlightFixture();

        f.Fly(1, roll: 1f, pitch: 1f, yaw: 1f, throttle: 1f);
        Assert.Equal(Vector3.Zero, f.Body.Velocity); // the first step's thrust uses the engine power of no step at all
        Assert.Equal(0f, f.Plane.AeroFactor);

        // One step of full input raised the throttle to 0.3 × 0.02 = 0.006, which is 0.24 of the
        // 40 power. This step is the first to push with it.
        f.Fly(1, roll: 1f, pitch: 1f, yaw: 1f, throttle: 1f);
        Assert.True(f.Body.Velocity.Z > 0f);
        Assert.Equal(0f, f.Body.Velocity.Y); // no lift
        Assert.Equal(0f, f.Plane.AeroFactor); // it was still at rest when the alignment ran

        f.Fly(1, roll: 1f, pitch: 1f, yaw: 1f, throttle: 1f);
        Assert.Equal(Vector3.Zero, f.Body.AngularVelocity); // first moving step: torque scaled by last step's factor, 0
        Assert.Equal(1f, f.Plane.AeroFactor, Tolerance);

        f.Fly(1, roll: 1f, pitch: 1f, yaw: 1f, throttle: 1f);
        Assert.NotEqual(Vector3.Zero, f.Body.AngularVelocity);
    }

    /// <summary>
    /// The throttle climbs 0.3 per second at full input. 3.34 s is 167 steps of 0.006, or 1.002,
    /// which is held at 1.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(2f, 0.6f)]
    [InlineData(3.34f, 1f)]
    [InlineData(10f, 1f)]
    public void FullThrottleInputWindsTheThrottleUpInThreeAndAThirdSeconds(float seconds, float expected)
    {
        var f = new FlightFixture();
        f.FlySeconds(seconds, throttle: 1f);
        Assert.Equal(expected, f.Plane.Throttle, 3);
        Assert.Equal(f.Plane.Throttle * f.Plane.m_MaxEnginePower, f.Plane.EnginePower, 4);
    }

    [Fact]
    public void AThrottleInputOfZeroHoldsTheLevel()
    {
        var f = new FlightFixture();
        f.FlySeconds(1f, throttle: 1f);
        f.FlySeconds(2f, throttle: 0f);
        Assert.Equal(0.3f, f.Plane.Throttle, 3);
    }

    [Fact]
    public void ANewEnginePowerCeilingThrustsFromTheSecondStepAfterTheChange()
    {
        // Without lift and speed-dependent drag, the gain in Z velocity over a step is the thrust
        // times the step and nothing else.
        var f = new FlightFixture(tune: p => { p.m_Lift = 0f; p.m_DragIncreaseFactor = 0f; });
        f.FlySeconds(4f, throttle: 1f);
        f.Plane.m_MaxEnginePower = 80f;

        float before = f.Body.Velocity.Z;
        f.Fly(1, throttle: 1f);
        float first = f.Body.Velocity.Z - before;
        // EnginePower already shows the new ceiling after this step, although the thrust in it
        // still used the old 40. That is why the first gain below is 40 × 0.02 = 0.8 and the
        // second 1.6.
        Assert.Equal(80f, f.Plane.EnginePower);
        f.Fly(1, throttle: 1f);
        float second = f.Body.Velocity.Z - before - first;

        Assert.Equal(40f * FlightFixture.Step, first, 3);
        Assert.Equal(80f * FlightFixture.Step, second, 3);
    }

    [Fact]
    public void WithControlsStoppedInputsDoNothingAndForwardSpeedFreezesWhileThrustStillPushes()
    {
        var f = new FlightFixture();
        f.FlySeconds(3f, throttle: 1f);
        float frozen = f.Plane.ForwardSpeed;
        float speed = f.Body.Velocity.Length();

        // Three seconds of full input left the throttle at 0.9, so the engine keeps pushing
        // although Move no longer acts on the inputs.
        f.Plane.stopControls = true;
        f.Fly(50, roll: 1f, pitch: -1f, yaw: 1f, throttle: 1f);

        Assert.Equal(frozen, f.Plane.ForwardSpeed);
        Assert.Equal(Vector3.Zero, f.Body.AngularVelocity);
        Assert.True(f.Body.Velocity.Length() > speed + 1f);
    }

    [Fact]
    public void AnImmobilizedAircraftWindsItsThrottleDownWhateverTheInputUntilReset()
    {
        var f = new FlightFixture();
        f.FlySeconds(4f, throttle: 1f);

        f.Plane.Immobilize();
        f.FlySeconds(2f, throttle: 1f);
        // The throttle falls at half the rate it climbs, 0.15 per second: 1 − 2 × 0.15 = 0.7. Ten
        // more seconds would take off 1.5, so it stops at 0.
        Assert.Equal(0.7f, f.Plane.Throttle, 3);
        f.FlySeconds(10f, throttle: 1f);
        Assert.Equal(0f, f.Plane.Throttle);

        f.Plane.Reset();
        f.FlySeconds(1f, throttle: 1f);
        Assert.Equal(0.3f, f.Plane.Throttle, 3);
    }

    [Fact]
    public void WithTheNoseStraightUpTheRollAndPitchAnglesKeepTheirLastValues()
    {
        var f = new FlightFixture(rotation: Bank(0.5f));
        f.Fly(1);
        float roll = f.Plane.RollAngle, pitch = f.Plane.PitchAngle;
        Assert.Equal(0.5f, roll, 4);

        // A rotation whose forward axis is exactly world up (all its parts are exact in floats).
        var noseUp = new Quaternion(-0.5f, -0.5f, -0.5f, 0.5f);
        // A forward axis with any horizontal part left would still give a heading to measure the
        // angles from, so the test first proves that this one has none.
        Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, noseUp));
        f.Aircraft.Transform.Rotation = noseUp;
        f.Fly(1);

        Assert.Equal(roll, f.Plane.RollAngle);
        Assert.Equal(pitch, f.Plane.PitchAngle);
    }

    /// <summary>
    /// The pitch of −0.11492 fits half the squared sine of the bank: 0.4794² × 0.5 = 0.1149,
    /// negative for nose up. Roll and pitch are decided separately, so an input of 0.0001 on one
    /// axis switches off levelling for that axis alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -0.1f, -0.11492f)]
    [InlineData(0.0001f, 0f, 0.0001f, -0.11492f)]
    [InlineData(0f, 0.0001f, -0.1f, 0.0001f)]
    [InlineData(0.3f, -0.2f, 0.3f, -0.2f)]
    public void AutoLevelingActsOnlyOnAnInputOfExactlyZero(float rollIn, float pitchIn, float rollOut, float pitchOut)
    {
        // Banked 0.5 rad right, nose level: levelling asks for −0.2 × 0.5 of roll, and the bank asks for nose up.
        var f = new FlightFixture(rotation: Bank(0.5f));
        // At rest the aero factor is 0 and no torque acts, so the bank is still 0.5 rad when the
        // step under test runs.
        f.Fly(1, roll: 0.0001f, pitch: 0.0001f);
        f.Fly(1, roll: rollIn, pitch: pitchIn);
        Assert.Equal(rollOut, f.Plane.RollInput, 4);
        Assert.Equal(pitchOut, f.Plane.PitchInput, 4);
    }

    /// <summary>
    /// Drag is the body's starting 0.1 plus 0.001 per unit of speed, and the air brakes triple the
    /// sum: (0.1 + 0.1) × 3 = 0.6. Angular drag is the starting 0.05 times forward speed, so it is
    /// 5 at 100 and 0 at rest, not 0.05.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 0.3f, 0f)]
    [InlineData(0f, 100f, false, 0.2f, 5f)]
    [InlineData(0f, 100f, true, 0.6f, 5f)]
    [InlineData(100f, 0f, false, 0.2f, 0f)] // sideways: the whole speed adds drag, no forward speed damps turning
    public void DragGrowsWithTheWholeSpeedAndAngularDragWithForwardSpeed(float sideways, float forward, bool airBrakes, float drag, float angularDrag)
    {
        var f = new FlightFixture(drag: 0.1f, angularDrag: 0.05f);
        f.Body.Velocity = new Vector3(sideways, 0f, forward);
        f.Fly(1, airBrakes: airBrakes);
        Assert.Equal(drag, f.Body.Drag, 4);
        Assert.Equal(angularDrag, f.Body.AngularDrag, 4);
    }

    /// <summary>
    /// For ground 50 below, the ray starts at 490, meets the ground at 450 after 40, and the 10
    /// units skipped are added back. With ground 5 below, at 495, the ray starts under it and the
    /// result is the aircraft's own height of 500.
    /// </summary>
    [Theory]
    [InlineData(5f, 500f)]   // ground within 10 units: the ray starts below it and falls back on the world height
    [InlineData(50f, 50f)]
    [InlineData(200f, 200f)]
    public void AltitudeIsMeasuredByARayFromTenUnitsBelowTheAircraft(float groundBelow, float expected)
    {
        var f = new FlightFixture(position: new Vector3(0f, 500f, 0f));
        f.GroundAt(500f - groundBelow);
        f.Fly(1);
        Assert.Equal(expected, f.Plane.Altitude, 2);
    }
}
