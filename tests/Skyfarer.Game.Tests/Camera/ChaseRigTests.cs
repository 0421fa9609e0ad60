/*
 * Covers the chase rig's placement, field of view, orbit, zoom, modes and wall avoidance, using
 * ChaseFixture for the aircraft and the rig behind it. A test usually starts the fixture with a
 * velocity in the aircraft's own axes, runs long enough for smoothing to settle, then reads
 * RigOffset, whose axes follow the aircraft's heading. The undisturbed pose at rest is 2 up, 6
 * behind and 7° down, and the expected numbers are mostly shares of it. Vector3Comparer, at the
 * end, also serves the other camera tests.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Camera;

namespace Skyfarer.Game.Tests.Camera;

public class ChaseRigTests
{
    // speed (units per second along the nose), share of distance, height and downward look
    public static TheoryData<float, float, float> Speeds => new()
    {
        { 0f, 0f, 1f },
        { 0f, 135f, 1f },                        // whatever the heading
        { AirplaneCamera.FastSpeed / 2f, 30f, 0.875f },
        { AirplaneCamera.FastSpeed, 0f, 0.75f },
        { 120f, 250f, 0.75f },                   // no closer beyond that
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void TheRigSitsBehindAndAboveLookingDownAndPullsInWithSpeed(float speed, float heading, float share)
    {
        var f = new ChaseFixture(heading).Start(new Vector3(0f, 0f, speed));
        f.RunSeconds(0.5);
        var offset = f.RigOffset();
        // The share falls in a straight line from 1 at rest to 0.75 at FastSpeed. At half that
        // speed it is 0.875: 1.75 up, 5.25 behind and 6.125° down.
        Assert.Equal(0f, offset.X, 0.01f);
        Assert.Equal(2f * share, offset.Y, 0.01f);
        Assert.Equal(-6f * share, offset.Z, 0.01f);
        var look = f.Rig.Transform.EulerAngles;
        Assert.Equal(7f * share, look.X, 0.05f);
        Assert.Equal(heading, look.Y, 0.05f);
        Assert.Equal(0f, Euler.Wrap180(look.Z), 0.05f);
    }

    [Theory]
    [InlineData(25f, 50f + 20f * 25f / 150f + 5f)] // ≈ 58.3°
    [InlineData(75f, 65f)]
    [InlineData(100f, 50f + 20f * 100f / 150f + 5f)] // ≈ 68.3°
    [InlineData(400f, 75f)]                           // the widening stops at the maximum
    public void TheFieldOfViewWidensWithTheEnginePowerCeiling(float power, float degrees)
    {
        var f = new ChaseFixture(enginePower: power).Start();
        f.RunSeconds(6);
        // The formula is 50 + 20 × power / 150 + 5, so 75 gives 65, and 400 would give about 108
        // but is held at 75. The target and the camera's own angle are both checked, since the
        // second needs time to reach the first.
        Assert.Equal(degrees, f.Chase.targetFieldOfView, 0.05f);
        Assert.Equal(degrees, f.View.FieldOfView, 0.05f);
    }

    // sideways speed in the aircraft's own axes, tilt, roll of the rig, slide of the camera
    [Theory]
    [InlineData(10f, -6f, 6f, -0.6f)]
    [InlineData(50f, -30f, 15f, -3f)]  // the tilt is 30°, the roll stops at 15°
    [InlineData(-80f, 30f, -15f, 3f)]
    public void ASkidRollsTheRigWithinItsLimitAndSlidesTheCamera(float sideways, float tilt, float roll, float slide)
    {
        var f = new ChaseFixture().Start(new Vector3(sideways, 0f, 60f));
        f.RunSeconds(4);
        // The rows fit a tilt of −0.6° per unit of sideways speed, held within ±30: −80 would give
        // 48 and stops at 30. The roll is the opposite of the tilt, held within ±15, and the slide
        // is a tenth of the tilt.
        Assert.Equal(tilt, f.Chase.TPSTiltAngle, 0.01f);
        Assert.Equal(roll, Euler.Wrap180(f.Rig.Transform.EulerAngles.Z), 0.05f);
        Assert.Equal(slide, f.Camera.LocalPosition.X, 0.01f);
    }

    [Fact]
    public void ARigThatTakesItsAircraftLateInARunIsBehindItAtOnceNotSwingingRoundFromTheWorldsAxes()
    {
        var f = new ChaseFixture(headingDegrees: 120f);
        // Neither aircraft nor rig is live yet, so only the clock moves on. The rig then gets a
        // single frame to be in place, which smoothing from an unturned pose could not manage with
        // a heading of 120°.
        f.RunSeconds(5); // earlier scenes of the run
        f.Start();
        f.Host.RunFrame();
        Assert.Equal(new Vector3(0f, 2f, -6f), f.RigOffset(), new Vector3Comparer(0.01f));
    }

    [Fact]
    public void ATakedownSwingsTheRigRoundToTheNoseAndBack()
    {
        var f = new ChaseFixture(headingDegrees: 40f).Start();
        f.RunSeconds(1.5);
        // The rules component is switched off in the fixture, so the flag stays as the test sets
        // it and the rig reads it from there.
        f.Rules.isRotation = true;
        f.RunSeconds(0.1);
        var swinging = f.RigOffset();
        // After 0.1 s the rig must be off to one side yet still behind, which rules out both a
        // jump to the nose and no movement.
        Assert.True(swinging.Z < -1f && MathF.Abs(swinging.X) > 0.5f, $"swinging round at {swinging}, not jumping");
        f.RunSeconds(3);
        Assert.Equal(new Vector3(0f, 2f, 6f), f.RigOffset(), new Vector3Comparer(0.05f));
        Assert.Equal(40f + 180f, f.Rig.Transform.EulerAngles.Y, 0.1f); // looking back at the nose
        f.Rules.isRotation = false;
        f.RunSeconds(3);
        Assert.Equal(new Vector3(0f, 2f, -6f), f.RigOffset(), new Vector3Comparer(0.05f));
    }

    [Theory]
    [InlineData(3f, false, -3f + AirplaneCamera.WallClearance)] // in front of the wall, on the aircraft's side
    [InlineData(3f, true, -6f)]                                 // a trigger volume does not count
    [InlineData(8f, false, -6f)]                                // a wall beyond the rig does not either
    public void AWallBehindTheAircraftPutsTheRigJustInFrontOfIt(float behind, bool trigger, float ahead)
    {
        var f = new ChaseFixture(headingDegrees: 30f, occlusion: true).Start();
        f.Wall(behind, trigger);
        f.RunSeconds(0.5);
        // The rig stands 6 behind when nothing is in the way, so a wall at 3 lies in between and
        // one at 8 does not.
        Assert.Equal(ahead, f.RigOffset().Z, 0.01f);
    }

    [Theory]
    [InlineData(false, -6f)]
    [InlineData(true, -4f + AirplaneCamera.WallClearance)]
    public void TheAircraftsOwnPartsNeitherPushTheRigInNorHideAWallBeyondThem(bool wall, float ahead)
    {
        var f = new ChaseFixture(occlusion: true);
        // A tail the line from the aircraft to the rig runs through before it reaches the wall.
        var tail = new SceneObject("Tail", f.Aircraft);
        // The box spans z from −1 to −3 and y from 0 to 1. The line to the rig, at (0, 2, −6),
        // enters it at a height of 0.33 and leaves at 1. A check that looked at the nearest hit
        // alone would meet the tail and miss the wall at 4.
        tail.Add<Engine.Physics.BoxCollider>(b => { b.Center = new Vector3(0f, 0.5f, -2f); b.Size = new Vector3(1f, 1f, 2f); });
        f.Start();
        if (wall) f.Wall(4f);
        f.RunSeconds(0.5);
        Assert.Equal(ahead, f.RigOffset().Z, 0.01f);
    }

    [Fact]
    public void TheOrbitKeepsItsPitchLimitsAndComesBackBehindTwoSecondsAfterTheLastDrag()
    {
        var f = new ChaseFixture().Start(new Vector3(0f, 0f, 40f));
        f.Chase.useOrbitInTPSCameraMode = true;
        f.RunSeconds(1.5);
        f.Chase.OnDrag(new Vector2(0f, 5000f));
        f.RunSeconds(0.1);
        // The drag is far larger than the range, so the pitch has to sit exactly on its limit, and
        // the opposite drag then takes it to the other one.
        Assert.Equal(f.Chase.maxOrbitY, f.Chase.orbitY);
        f.Chase.OnDrag(new Vector2(0f, -10000f));
        f.RunSeconds(0.1);
        Assert.Equal(f.Chase.minOrbitY, f.Chase.orbitY);

        f.Chase.OnDrag(new Vector2(600f, 0f)); // 90° round to the side
        // 600 units of drag make 90°, or 0.15° a unit. The yaw is read without running a frame, so
        // OnDrag itself applies it.
        Assert.Equal(90f, f.Chase.orbitX, 0.01f);
        f.RunSeconds(1.9);
        Assert.Equal(90f, f.Chase.orbitX, 0.01f);
        f.Chase.OnDrag(new Vector2(1f, 0f)); // a drag starts the wait again
        f.RunSeconds(1.9);
        // By now 3.8 s have passed since the large drag but only 1.9 s since the small one.
        // Another 0.2 s completes the two seconds and both angles return to zero.
        Assert.NotEqual(0f, f.Chase.orbitX);
        f.RunSeconds(0.2);
        Assert.Equal((0f, 0f), (f.Chase.orbitX, f.Chase.orbitY));
    }

    [Fact]
    public void WithoutAnEnginePowerCeilingTheOrbitStaysWhereItWasDragged()
    {
        var f = new ChaseFixture(enginePower: 8f).Start();
        f.Chase.useOrbitInTPSCameraMode = true;
        f.Chase.OnDrag(new Vector2(300f, 0f));
        // Twice the wait that brings the orbit back in the test above, yet the 45° from 300 units
        // of drag remain.
        f.RunSeconds(4);
        Assert.Equal(45f, f.Chase.orbitX, 0.01f);
    }

    [Fact]
    public void TheModeChangeStepReturnsToTheChaseOnEverySixthCall()
    {
        var f = new ChaseFixture().Start();
        f.Chase.ChangeCamera(CameraMode.FIXED);
        for (int call = 1; call <= 5; call++)
        {
            f.Chase.ChangeCamera();
            Assert.Equal(CameraMode.FIXED, f.Chase.cameraMode);
        }
        // The sixth call without a mode returns to TPS and sets the counter back to zero, so the
        // next round counts from the start.
        f.Chase.ChangeCamera();
        Assert.Equal(CameraMode.TPS, f.Chase.cameraMode);
        Assert.Equal(0, f.Chase.cameraSwitchCount);
    }

    [Fact]
    public void OutsideTheChaseModeTheRigHoldsItsPoseAndAModeChangeResetsTheView()
    {
        var f = new ChaseFixture().Start(new Vector3(20f, 0f, 40f));
        f.RunSeconds(2);
        f.Chase.ChangeCamera(CameraMode.FIXED);
        f.RunSeconds(0.1);
        var held = f.Rig.Transform.Position;
        // The sideways speed of 20 had built up a tilt and a slide, so zeros here show that the
        // mode change cleared them.
        Assert.Equal((0f, Vector3.Zero), (f.Chase.TPSTiltAngle, f.Camera.LocalPosition));
        f.RunSeconds(1);
        // The aircraft keeps flying during this second; a rig that still followed would have moved
        // with it.
        Assert.Equal(held, f.Rig.Transform.Position);
        // Set by hand so that the zero checked below can only come from the mode change.
        f.Chase.orbitX = 30f;
        f.Chase.ChangeCamera(CameraMode.TPS);
        f.Host.RunFrame();
        Assert.NotEqual(held, f.Rig.Transform.Position);
        Assert.Equal((f.Chase.TPSMaximumFOV, 0f), (f.Chase.targetFieldOfView, f.Chase.orbitX));
    }

    [Theory]
    [InlineData(100f, 0.6f)]
    [InlineData(-100f, 2.5f)]
    [InlineData(3f, 0.729f)]
    public void TheWheelZoomsWithinTheRigsLimits(float notches, float zoom)
    {
        var f = new ChaseFixture().Start();
        f.Chase.Zoom(notches);
        f.RunSeconds(0.5);
        // Each notch multiplies the zoom by 0.9, so three give 0.729, which puts the rig 4.374
        // behind and 1.458 up. A hundred notches either way run into the limits of 0.6 and 2.5.
        Assert.Equal(zoom, f.Chase.TPSZoom, 0.001f);
        Assert.Equal(-6f * zoom, f.RigOffset().Z, 0.01f);
        Assert.Equal(2f * zoom, f.RigOffset().Y, 0.01f);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void TheRigGlidesAlongWithTheAircraftAtAnEvenPaceBetweenPhysicsSteps(float frame)
    {
        var f = new ChaseFixture().Start(new Vector3(0f, 8f, 90f)); // a steady climb
        f.Host.FrameTime = frame;
        f.RunSeconds(2);
        var positions = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            f.Host.RunFrame();
            positions.Add(f.Rig.Transform.Position);
        }
        for (int i = 1; i + 1 < positions.Count; i++)
            Assert.True((positions[i + 1] - 2f * positions[i] + positions[i - 1]).Length() < 1e-3f, $"uneven at frame {i}");
    }

    [Fact]
    public void ARigSwitchedOnTellsWhoeverListensAndAnOffRigSwitchesItsCameraOff()
    {
        var f = new ChaseFixture();
        var spawned = new List<SceneObject>();
        // Listening has to begin before Start, because the rig announces itself as it goes live.
        AirplaneCamera.OnCameraSpawned.Listen(spawned.Add);
        f.Start();
        Assert.Equal(new[] { f.Rig }, spawned);
        f.Chase.ToggleCamera(false);
        f.RunSeconds(0.1);
        Assert.False(f.View.Owner.Active);
        f.Chase.ToggleCamera(true);
        // No frame runs after switching on, so the camera has to be active again at once.
        Assert.True(f.View.Owner.Active);
    }
}

/// <summary>Vectors equal within a tolerance on every axis.</summary>
sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
{
    /// <summary>
    /// A difference of exactly the tolerance still counts as equal.
    /// </summary>
    public bool Equals(Vector3 a, Vector3 b) => MathF.Abs(a.X - b.X) <= tolerance && MathF.Abs(a.Y - b.Y) <= tolerance && MathF.Abs(a.Z - b.Z) <= tolerance;
    /// <summary>
    /// Vectors that count as equal must share a hash code, and with a tolerance only a constant can
    /// promise that.
    /// </summary>
    public int GetHashCode(Vector3 v) => 0;
}
