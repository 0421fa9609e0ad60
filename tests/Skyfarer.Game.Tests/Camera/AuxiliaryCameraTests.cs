/*
 * Exercises the cameras other than the chase rig: blends between two markers, a draggable orbit
 * view, a climbing camera and the follow camera. Markers and Follower build the scenes for the
 * blend and follow tests, which then run the host, change the target or a setting, and run it
 * again. Elapsed time matters throughout, because blends, smoothed turning and the search for a
 * player all need frames to take effect. Vector3Comparer supplies a tolerance on each axis.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Flight;

namespace Skyfarer.Game.Tests.Camera;

public class AuxiliaryCameraTests
{
    static readonly Vector3 From = new(0f, 10f, 0f), To = new(100f, 30f, -50f);
    static readonly Quaternion FromTurn = Quaternion.Identity, ToTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1.2f);

    /// <summary>
    /// The two markers are live on return but the camera is not, so the caller can attach and
    /// configure its component first and then add the camera to the runtime itself.
    /// </summary>
    static (SceneObject Start, SceneObject End, SceneObject Camera) Markers(Runtime runtime)
    {
        var start = new SceneObject("Start");
        start.Transform.SetPositionAndRotation(From, FromTurn);
        var end = new SceneObject("End");
        end.Transform.SetPositionAndRotation(To, ToTurn);
        var camera = new SceneObject("Camera");
        runtime.Add(start);
        runtime.Add(end);
        return (start, end, camera);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 60f)]
    [InlineData(1f / 144f)]
    public void TheBlendBetweenTwoMarkersArrivesInItsTimeAtAnyFrameRate(float frame)
    {
        var host = new HeadlessHost(frameTime: frame);
        var (start, end, camera) = Markers(host.Runtime);
        camera.Add<LerpCamera>(l => { l.initialPos = start; l.target = end; l.lerpCam = camera; l.transitionDuration = 2f; });
        host.Runtime.Add(camera);

        host.RunSeconds(1);
        // The midpoint is (50, 20, −25). A straight-line blend covers 100 units of x in 60 frames
        // at 30 frames a second, about 1.67 a frame, so a tolerance of 0.6 catches a blend that is
        // one frame out at that rate.
        Assert.Equal((From + To) / 2f, camera.Transform.Position, new Vector3Comparer(0.6f)); // halfway at half time
        host.RunSeconds(1);
        Assert.Equal(To, camera.Transform.Position, new Vector3Comparer(1e-3f));
        // The dot product is the cosine of half the angle between the two rotations, so this
        // allows about half a degree.
        Assert.True(Quaternion.Dot(ToTurn, camera.Transform.Rotation) > 0.99999f);
        // The blend is over by now; moving the marker shows that the camera goes on following it
        // instead of keeping the end point it reached.
        end.Transform.Position += new Vector3(0f, 5f, 0f);
        host.RunFrame();
        Assert.Equal(To + new Vector3(0f, 5f, 0f), camera.Transform.Position, new Vector3Comparer(1e-3f)); // stays with its marker
    }

    [Fact]
    public void ARequestedMoveRunsOnceToItsEndInItsTimeHoweverOftenItIsAskedFor()
    {
        var host = new HeadlessHost();
        var (start, end, camera) = Markers(host.Runtime);
        var move = camera.Add<lerp_cam_main>(l => { l.initialPos = start; l.target = end; l.lerpCam = camera; l.transitionDuration = 1.5f; });
        host.Runtime.Add(camera);
        host.RunSeconds(0.5);
        // The camera is still at the origin, not at the start marker: until it is asked, the
        // component does not place it at all.
        Assert.Equal(Vector3.Zero, camera.Transform.Position); // nothing asked yet

        move.ChangeIndex();
        host.RunSeconds(0.75);
        var halfway = camera.Transform.Position;
        // Had this call restarted the move, the 0.8 s that follow would end just past the middle.
        // Arriving at the end marker after 1.55 s in total shows that the first 1.5 s move carried
        // on.
        move.ChangeIndex(); // asked again while it runs
        host.RunSeconds(0.8);
        Assert.Equal(To, camera.Transform.Position, new Vector3Comparer(1e-3f));
        Assert.False(lerp_cam_main.isLerp);
        Assert.Equal((From + To) / 2f, halfway, new Vector3Comparer(1.5f));
    }

    [Fact]
    public void TheOrbitViewTurnsOnlyItsYawAndADragDiesAwayAfterThePointerLetsGo()
    {
        var host = new HeadlessHost();
        var view = new SceneObject("View");
        view.Transform.EulerAngles = new Vector3(20f, 40f, 0f);
        // The view is its own target, so the yaw and pitch read below are those of the object that
        // carries the component.
        var orbit = view.Add<OrbitCameraGamePlay>(o => o.target = view);
        host.Runtime.Add(view);
        var kit = host.Runtime.TouchControls;

        kit.PrimaryButtonHeld = true;
        // The drag is larger vertically than sideways, so a pitch that responded to it would
        // clearly leave its 20°.
        kit.SetTouches([new TouchPoint(0, new Vector2(600, 300), new Vector2(40f, -90f), 0f)]); // right and well upwards
        host.RunFrame();
        kit.PrimaryButtonHeld = false;
        kit.SetTouches(ReadOnlySpan<TouchPoint>.Empty);
        Assert.Equal(20f, view.Transform.EulerAngles.X, 0.01f);

        // Taken after the dragged frame and after the release, so the next frame shows the decay
        // alone: the speed loses the share FrameTime × smoothTime while the yaw still advances.
        float before = orbit.velocityX, yaw = view.Transform.EulerAngles.Y;
        Assert.True(before > 0f);
        host.RunFrame();
        Assert.Equal(before * (1f - host.FrameTime * orbit.smoothTime), orbit.velocityX, 1e-4f);
        Assert.True(Euler.Wrap180(view.Transform.EulerAngles.Y - yaw) > 0f, "still turning");
        Assert.Equal(20f, view.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void TheRisingCameraClimbsAtItsSpeed()
    {
        var host = new HeadlessHost();
        var crane = new SceneObject("Crane");
        crane.Add<RotateCameraAround>(r => r.speed = 3f);
        host.Runtime.Add(crane);
        host.RunSeconds(2);
        // The object only climbs here, whatever the component's name suggests: 3 units a second
        // for 2 seconds, within 1 %.
        Assert.Equal(6f, crane.Transform.Position.Y, 0.06f);
    }

    /// <summary>A target on a turntable: it turns about the vertical at a set rate, and glides along its nose.</summary>
    sealed class Turntable : Component
    {
        public float degreesPerSecond;
        /// <summary>
        /// The rate is read every frame, so a test can change it in the middle of a run.
        /// </summary>
        protected override void OnFrame() => Transform.Rotate(new Vector3(0f, degreesPerSecond * Time.Delta, 0f), inWorldSpace: true);
    }

    /// <summary>
    /// Builds a target the rig has to find for itself: m_Target is never set here, only the Player
    /// tag. The body flies along +x while the nose starts along +z, which lets a test tell
    /// following the velocity from following the heading. Gravity is off so that the target keeps
    /// its height.
    /// </summary>
    static (HeadlessHost Host, AutoCam Cam, SceneObject Target) Follower(float turnRate, bool followVelocity = false)
    {
        var host = new HeadlessHost();
        var target = new SceneObject("Target") { Tag = Tags.Player };
        target.Add<Turntable>(t => t.degreesPerSecond = turnRate);
        var body = target.Add<RigidBody>(b => b.UseGravity = false);
        target.Add<SphereCollider>();
        var rig = new SceneObject("Follow rig");
        var cam = rig.Add<AutoCam>(a => { a.m_UpdateType = AutoCamUpdate.LateFrame; a.m_FollowVelocity = followVelocity; });
        host.Runtime.Add(target);
        host.Runtime.Add(rig);
        body.Velocity = new Vector3(30f, 0f, 0f);
        return (host, cam, target);
    }

    [Fact]
    public void TheFollowCameraStopsTurningWithATargetThatSpinsTooFastAndResumesOnceItSlows()
    {
        var (host, cam, target) = Follower(turnRate: 120f);
        host.RunSeconds(2);
        Assert.True(cam.m_CurrentTurnAmount < 0.01f, $"turn amount {cam.m_CurrentTurnAmount} at 120°/s");
        var held = cam.Transform.Rotation;
        // The target turns another 60° in this half second, so an unchanged rotation means the
        // camera has really stopped following the turn.
        host.RunSeconds(0.5);
        Assert.True(Quaternion.Dot(held, cam.Transform.Rotation) > 0.99999f, "it holds its heading");

        target.Get<Turntable>()!.degreesPerSecond = 80f; // between three quarters of the limit and the limit: part of the turn
        host.RunSeconds(4);
        // The limit is 90° a second and three quarters of it is 67.5, so 80 gives −10 / −22.5 ≈
        // 0.44 of the turn. The four seconds before this let the amount settle.
        Assert.Equal((80f - 90f) / (67.5f - 90f), cam.m_CurrentTurnAmount, 0.02f);
        target.Get<Turntable>()!.degreesPerSecond = 60f;
        host.RunSeconds(4);
        Assert.True(cam.m_CurrentTurnAmount > 0.95f, $"turn amount {cam.m_CurrentTurnAmount} at 60°/s");
    }

    [Fact]
    public void TheFollowCameraAimsAlongItsTargetsVelocityWithTheBodyItTookWhenItFoundTheTarget()
    {
        var (host, cam, target) = Follower(turnRate: 0f, followVelocity: true);
        // The target covers 180 units in this time, so staying within 12 of it in x proves that
        // the camera travels along. The 0.99 above it allows about 8° between view and velocity.
        host.RunSeconds(6);
        Assert.Same(target.Get<RigidBody>(), cam.TargetRigidbody);
        // The nose points along +z, the target flies along +x: the camera looks where it goes.
        Assert.True(Vector3.Dot(cam.Transform.Forward, Vector3.UnitX) > 0.99f, $"forward {cam.Transform.Forward}");
        Assert.Equal(target.Transform.Position.X, cam.Transform.Position.X, 12f);
    }

    [Fact]
    public void TheFollowCameraLetsGoOfAHiddenPlayerAndTakesItBackWhenItIsShownAgain()
    {
        var (host, cam, target) = Follower(turnRate: 0f);
        host.RunFrame();
        Assert.Same(target, cam.m_Target);

        target.Active = false;
        host.RunSeconds(1);
        Assert.Null(cam.m_Target);

        target.Active = true;
        // A lost player is looked for at intervals, so the wait is one whole interval and two
        // frames to spare.
        host.RunSeconds(AutoCam.PlayerSearchSeconds + 2 * host.FrameTime);
        Assert.Same(target, cam.m_Target);
    }

    [Fact]
    public void TheScenesFollowSpeedsGoToTheFollowCamera()
    {
        var (host, cam, _) = Follower(turnRate: 0f);
        var settings = new SceneObject("Settings");
        settings.Add<FlyCameraSettings>(s => { s.moveSpeed = 9f; s.turnSpeed = 2f; s.rollSpeed = 0.7f; });
        // The follow camera is already running when the settings arrive, so they have to reach a
        // live camera and not just one that is starting.
        host.RunFrame();
        host.Runtime.Add(settings);
        host.RunFrame();
        Assert.Equal((9f, 2f, 0.7f), (cam.m_MoveSpeed, cam.m_TurnSpeed, cam.m_RollSpeed));
    }
}
