/*
 * Tests where ResetPlanePos puts the aircraft: above the first checkpoint, at the recorded pose,
 * at the level start or at the fuel plane, and when it does nothing. Most tests use Flying, which
 * starts a mission and then plants a recorded pose, a velocity and a distant position, so each
 * destination can be told from the others. The wrong-way tests set heading and speed instead and
 * let a frame of the Easy mission trigger the respawn.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Mission;

public class RespawnTests
{
    /// <summary>
    /// Matches no start or checkpoint, so an aircraft found here can only have come from the
    /// recorded pose.
    /// </summary>
    static readonly Vector3 Recorded = new(7f, 80f, 900f);
    static readonly Quaternion RecordedTurn = Quaternion.CreateFromYawPitchRoll(1f, 0.1f, 0f);

    /// <summary>
    /// The values are set after Start, since set-up has its own start pose to place and record. The
    /// aircraft ends up at z = 3000, far beyond the last checkpoint at z = 600.
    /// </summary>
    static MissionScene Flying(GameMode mode, int level, int aircraft = 0)
    {
        var m = new MissionScene(mode, level, aircraft).Start();
        m.Player.referencePosition = Recorded;
        m.Player.referenceRotation = RecordedTurn;
        m.Plane.Get<RigidBody>()!.Velocity = new Vector3(0f, 0f, 60f);
        m.Plane.Transform.Position = new Vector3(0f, 120f, 3000f);
        return m;
    }

    /// <summary>
    /// In level 0 the first checkpoint is at (0, 50, 200), so the aircraft and its camera both go
    /// to (0, 150, 200). The flag is used up by the respawn, and the velocity is left unchanged.
    /// </summary>
    [Fact]
    public void BeforeAnyCheckpointTheAircraftGoes100AboveTheFirstWithTheStartTurn()
    {
        var m = Flying(GameMode.Easy, 0);
        m.Ui.isFirstCP = true;

        m.Game.ResetPlanePos(true);

        var above = m.Game.currentLevelCPs[0].Transform.Position + new Vector3(0f, 100f, 0f);
        Assert.Equal(above, m.Plane.Transform.Position);
        Assert.Equal(above, m.Ui.AirplaneCam!.Transform.Position);
        Assert.Equal(m.Level.planeStartPos.Transform.LocalRotation, m.Plane.Transform.LocalRotation);
        Assert.False(m.Ui.isFirstCP);
        Assert.False(m.Game.resetClicked);
        Assert.Equal(new Vector3(0f, 0f, 60f), m.Plane.Get<RigidBody>()!.Velocity);
    }

    [Fact]
    public void AfterACheckpointTheAircraftGoesToThePoseItRecorded()
    {
        // Hard level 3 starts at x = 30, so neither its start nor its checkpoints share a position
        // with Recorded.
        var m = Flying(GameMode.Hard, 3);
        m.Ui.isFirstCP = true;
        m.Game.currentCP = 2; // passed checkpoints clear the "before any checkpoint" case

        m.Game.ResetPlanePos(true);

        Assert.Equal(Recorded, m.Plane.Transform.Position);
        Assert.Equal(RecordedTurn, m.Plane.Transform.LocalRotation);
        Assert.Equal(Recorded, m.Ui.AirplaneCam!.Transform.Position);
        Assert.False(m.Game.resetClicked);
    }

    /// <summary>
    /// Flying is not used here because it would plant a recorded pose; the reference pose must be
    /// the one Start left behind.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 2)]
    [InlineData(GameMode.Hard, 4)]
    [InlineData(GameMode.Simulation, 1)]
    [InlineData(GameMode.Racing, 3)]
    public void BeforeAnyCheckpointIsRecordedARespawnGoesBackToTheStart(GameMode mode, int level)
    {
        var m = new MissionScene(mode, level).Start();
        var start = m.Level.planeStartPos.Transform;
        m.Plane.Transform.Position = new Vector3(0f, 120f, 3000f);
        m.Plane.Transform.Rotation = Quaternion.Identity;

        m.Game.ResetPlanePos(true);

        Assert.Equal(start.Position, m.Plane.Transform.Position);
        Assert.Equal(start.LocalRotation, m.Plane.Transform.LocalRotation);
    }

    /// <summary>
    /// Guards against a loop in which the respawned aircraft is judged wrong-way again and its
    /// controls never come back.
    /// </summary>
    [Fact]
    public void AnEasyWrongWayRespawnBeforeAnyCheckpointFreesTheAircraft()
    {
        var m = new MissionScene(GameMode.Easy, 2).Start();
        var start = m.Level.planeStartPos.Transform;
        // Puts the aircraft 300 units out on the start's heading and turns it half round, which at
        // speed 40 counts as wrong-way.
        m.Plane.Transform.Position = start.Position + start.Forward * 300f;
        m.Plane.Transform.Rotation = start.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        m.Flight.ForwardSpeed = 40f;
        m.Plane.Get<RigidBody>()!.IsKinematic = true; // only the respawns move it

        m.Host.RunFrame();
        Assert.Equal(start.Position, m.Plane.Transform.Position);

        // Flying on from the start along its heading must not count as wrong-way again.
        var onwards = start.Position + start.Forward * 50f;
        m.Plane.Transform.Position = onwards;
        // Two seconds outlast the time the controls stay blocked after a respawn, so they must be
        // free again unless it was triggered anew.
        m.Host.RunSeconds(2.0);
        Assert.Equal(onwards, m.Plane.Transform.Position);
        Assert.False(m.Flight.stopControls);
    }

    /// <summary>
    /// On Easy level 5 the fuel plane wins over both the first checkpoint and the recorded pose, so
    /// the flag makes no difference.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRefuellingLevelRespawnsAtTheFuelPlane(bool beforeAnyCheckpoint)
    {
        var m = Flying(GameMode.Easy, 5);
        m.Ui.isFirstCP = beforeAnyCheckpoint;

        m.Game.ResetPlanePos(true);

        Assert.Equal(MissionScene.FuelPlane, m.Plane.Transform.Position);
    }

    /// <summary>
    /// The rows cover a counter below zero, one past the three checkpoints and a level with no
    /// checkpoints left.
    /// </summary>
    [Theory]
    [InlineData(-1, 3)]
    [InlineData(4, 3)]
    [InlineData(0, 0)]
    public void ARespawnWithNowhereToGoIsIgnored(int counter, int checkpoints)
    {
        var m = Flying(GameMode.Easy, 0);
        m.Game.currentLevelCPs = m.Game.currentLevelCPs.Take(checkpoints).ToArray();
        m.Game.currentCP = counter;
        m.Ui.isFirstCP = true;
        var before = m.Plane.Transform.Position;

        m.Game.ResetPlanePos(true);

        Assert.Equal(before, m.Plane.Transform.Position);
        // The request flag stays set when nothing happened; a respawn that succeeds clears it.
        Assert.True(m.Game.resetClicked);
    }

    // The aircraft is 100 m out along +z from the start and flies at the given angle to "away".
    [Theory]
    [InlineData(40f, 0, 180f, true)]
    [InlineData(30f, 0, 120.5f, true)]
    [InlineData(40f, 0, 119f, false)]
    [InlineData(29.9f, 0, 180f, false)]
    [InlineData(40f, Fleet.Helicopter, 180f, false)]
    public void EasyTurnsBackAnAircraftFlyingAwayFromTheCourse(float speed, int aircraft, float angle, bool respawned)
    {
        // The rows mark the limits: speed 30 triggers and 29.9 does not, 120.5 degrees triggers
        // and 119 does not, and the helicopter is exempt.
        var m = Flying(GameMode.Easy, 0, aircraft);
        var start = m.Level.planeStartPos.Transform.Position;
        m.Plane.Transform.Position = start + new Vector3(0f, 0f, 100f);
        // A yaw of 0 faces +z, towards the first checkpoint at z = 200; 180 faces back to the
        // start.
        m.Plane.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
        m.Flight.ForwardSpeed = speed;

        m.Host.RunFrame();

        Assert.Equal(respawned, m.Plane.Transform.Position == Recorded);
        Assert.Equal(respawned, m.Flight.stopControls);
        if (!respawned) return;
        // Without speed the aircraft cannot be judged wrong-way again, so only the first respawn's
        // block is timed.
        m.Flight.ForwardSpeed = 0f;
        // The block ends between 1.4 s and 1.6 s, and the two waits check either side of it.
        m.Host.RunSeconds(1.4);
        Assert.True(m.Flight.stopControls);
        m.Host.RunSeconds(0.2);
        Assert.False(m.Flight.stopControls);
    }
}
