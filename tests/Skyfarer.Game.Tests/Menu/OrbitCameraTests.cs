/*
 * Tests the menu camera that circles an aircraft. Build puts a target and an OrbitCamera into a
 * fresh runtime and runs one frame, in which the camera takes its starting angles from its own
 * rotation. The tests then feed touches, wheel movement or a wall and read the angles, velocities
 * and distance after further frames. The chosen distance and the distance shown are separate: an
 * obstacle shortens only the second.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Tests.Mission;

namespace Skyfarer.Game.Tests.Menu;

public class OrbitCameraTests
{
    sealed record Rig(HeadlessHost Host, OrbitCamera Orbit, SceneObject Target);

    /// <summary>
    /// The caller's setup runs after the default values and so can override them, and it runs
    /// before the camera starts.
    /// </summary>
    static Rig Build(Action<OrbitCamera>? setUp = null)
    {
        var (host, _) = TestRuntime.Fresh();
        var target = host.Runtime.Add(new SceneObject("Aircraft"));
        target.Transform.Position = new Vector3(0, 2, 0);
        var camera = new SceneObject("Camera");
        camera.Transform.Rotation = Euler.ToQuaternion(new Vector3(10, 190, 0));
        var orbit = camera.Add<OrbitCamera>(o =>
        {
            o.target = target;
            o.distance = 20f;
            o.distanceMin = 10f;
            o.distanceMax = 30f;
            setUp?.Invoke(o);
        });
        host.Runtime.Add(camera);
        host.RunFrame();
        return new Rig(host, orbit, target);
    }

    [Fact]
    public void TheCameraStartsFromItsOwnAnglesAndCirclesAtItsDistance()
    {
        var rig = Build();
        Assert.Equal((10f, 190f), (rig.Orbit.rotationXAxis, rig.Orbit.rotationYAxis), new AnglePair());
        Assert.Equal(20f, Vector3.Distance(rig.Orbit.Transform.Position, rig.Target.Transform.Position), 3);
        // It looks at the aircraft.
        var toTarget = Vector3.Normalize(rig.Target.Transform.Position - rig.Orbit.Transform.Position);
        Assert.True(Vector3.Dot(toTarget, rig.Orbit.Transform.Forward) > 0.999f);
    }

    [Fact]
    public void ACameraLookingUpStartsWithANegativeElevationNotAClampedOne()
    {
        var (host, _) = TestRuntime.Fresh();
        var camera = new SceneObject("Camera");
        // The same rotation can also be read as 350°, which the upper limit would cut down; the
        // camera has to start from −10 instead.
        camera.Transform.Rotation = Euler.ToQuaternion(new Vector3(-10, 0, 0));
        var orbit = camera.Add<OrbitCamera>(o => o.target = host.Runtime.Add(new SceneObject("Aircraft")));
        host.Runtime.Add(camera);
        host.RunFrame();
        Assert.Equal(-10f, orbit.rotationXAxis, 2);
    }

    [Fact]
    public void AutoTurnSpeedsTheCameraUpToASteadyTurn()
    {
        var rig = Build(o => o.autoRotateOn = true);
        float before = rig.Orbit.rotationYAxis;
        // With damping of 2 per second the turn settles after a few seconds, so six leave well
        // over 100° of turning at about half a degree a frame.
        rig.Host.RunSeconds(6);
        // Each frame adds speed × frame time, and the damping takes frame time × 2 of it: half a degree a frame.
        Assert.InRange(rig.Orbit.velocityX, 0.45f, 0.52f);
        Assert.True(rig.Orbit.rotationYAxis - before > 100f);
    }

    [Fact]
    public void ADragWhileTouchingTurnsTheCameraAndEasesOut()
    {
        var rig = Build();
        var kit = rig.Host.Runtime.TouchControls;
        rig.Orbit.IsTouching(true);
        kit.PrimaryButtonHeld = true;
        // The finger has moved 20 across and −10 up or down since the last frame. Negative is up
        // on the screen, and the camera turns it into a positive vertical velocity.
        kit.SetTouches([new TouchPoint(0, new Vector2(400, 300), new Vector2(20, -10), 0f)]);
        rig.Host.RunFrame();
        Assert.Equal(20f * 0.05f * (1f - 2f / 60f), rig.Orbit.velocityX, 3);   // x × speed × 0.05, less one frame's damping
        Assert.True(rig.Orbit.velocityY > 0f, "a drag upwards raises the view");

        rig.Orbit.IsTouching(false);
        kit.SetTouches([]);
        // Damping leaves 29/30 of the velocity after each frame, so after 180 frames about 0.002
        // of the starting 0.97 remains.
        rig.Host.RunSeconds(3);
        Assert.True(MathF.Abs(rig.Orbit.velocityX) < 0.01f);
    }

    /// <summary>
    /// A notch moves the camera 5 units, so 1 gives 20 − 5 = 15. Ten notches would reach −30 or 70
    /// and are held at the limits of 10 and 30.
    /// </summary>
    [Theory]
    [InlineData(1f, 15f)]   // towards the aircraft
    [InlineData(-1f, 25f)]
    [InlineData(10f, 10f)]  // held at the near limit
    [InlineData(-10f, 30f)] // and the far one
    public void TheWheelZoomsWithinTheLimits(float notches, float distance)
    {
        var rig = Build();
        rig.Host.Runtime.Axes.SetAxisValue(CameraAxes.ScrollWheel, notches);
        rig.Host.RunFrame();
        Assert.Equal(distance, rig.Orbit.distance, 3);
    }

    /// <summary>A wall between the aircraft and the camera brings the camera just in front of it; the distance is kept, so the camera goes back once the wall is gone.</summary>
    [Fact]
    public void SceneGeometryInTheWayBringsTheCameraInFrontOfItWithoutLosingItsDistance()
    {
        var rig = Build();
        var camera = rig.Orbit.Transform.Position;
        var centre = rig.Target.Transform.Position;
        var wall = new SceneObject("Wall");
        wall.Transform.Position = Vector3.Lerp(centre, camera, 0.6f);
        // Turned like the camera, the wall stands square to the line of sight. Its centre is 12
        // from the aircraft and its near face 11.75, so the camera should stop at 11.75 less the
        // margin.
        wall.Transform.Rotation = rig.Orbit.Transform.Rotation;
        wall.Add<BoxCollider>(c => c.Size = new Vector3(20, 20, 0.5f));
        rig.Host.Runtime.Add(wall);
        rig.Host.RunFrames(2);

        float shown = Vector3.Distance(rig.Orbit.Transform.Position, centre);
        Assert.InRange(shown, 20f * 0.6f - 0.25f - OrbitCamera.OcclusionMargin - 0.01f, 20f * 0.6f - 0.25f - OrbitCamera.OcclusionMargin + 0.01f);
        Assert.Equal(20f, rig.Orbit.distance);

        wall.Destroy();
        rig.Host.RunFrames(2);
        Assert.Equal(20f, Vector3.Distance(rig.Orbit.Transform.Position, centre), 2);
    }

    /// <summary>
    /// One full turn is added or taken off before the limits apply: −400 becomes −40 and is held at
    /// −20, while −370 becomes −10 and stays.
    /// </summary>
    [Theory]
    [InlineData(-400f, -20f, 80f, -20f)]
    [InlineData(-370f, -20f, 80f, -10f)]
    [InlineData(370f, -20f, 80f, 10f)]
    [InlineData(100f, -20f, 80f, 80f)]
    [InlineData(45f, -20f, 80f, 45f)]
    public void AnglesWrapOnceAndAreHeldToTheLimits(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, OrbitCamera.ClampAngle(angle, min, max));

    [Fact]
    public void WithoutATargetTheCameraSaysSoOnceAndStays()
    {
        var (host, _) = TestRuntime.Fresh();
        using var log = Engine.Logging.Log.Capture();
        var camera = new SceneObject("Camera");
        camera.Add<OrbitCamera>();
        host.Runtime.Add(camera);
        // Three frames without a target must leave one warning in the captured log, not three, and
        // must not move the camera.
        host.RunFrames(3);
        Assert.Single(log.AtLeast(Engine.Logging.LogLevel.Warning), l => l.Contains("Orbit Camera - No Target Set"));
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    /// <summary>
    /// Comparing the tuples directly would demand exact floats, and the angles have been through a
    /// quaternion, so each part may differ by just under 0.01.
    /// </summary>
    sealed class AnglePair : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => MathF.Abs(a.Item1 - b.Item1) < 0.01f && MathF.Abs(a.Item2 - b.Item2) < 0.01f;
        /// <summary>
        /// Pairs that count as equal must share a hash code, and with a tolerance only a constant
        /// ensures that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
