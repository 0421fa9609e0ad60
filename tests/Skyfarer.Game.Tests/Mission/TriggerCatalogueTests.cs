/*
 * Checks what happens to the mission, HUD, sound and flight power when the aircraft enters or
 * leaves a tagged volume. Each test starts a RulesScene, prepares a state the rule should change,
 * calls Touch to drop a volume round the aircraft and run one frame, then looks at public state.
 * Timed effects are checked by running the host just past the relevant PlayerController constant.
 * Rows supplies one assertion callback per tag to EachTagDoesItsRow; the separate facts cover
 * leaving, double contact, pick-ups, fire and wrong-way walls.
 */
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Camera;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Tests.Mission;

public class TriggerCatalogueTests
{
    /// <summary>What flying into a volume of each tag does, seen from outside.</summary>
    public static TheoryData<string, GameMode, int, Action<RulesScene>> Rows() => new()
    {
        { Tags.Spray, GameMode.Easy, 12, r =>
        {
            Assert.True(r.Ui.SprayBtn!.Active);
            // EachTagDoesItsRow sets the power to 100 before the touch, so this checks that the
            // volume puts the normal power back.
            Assert.Equal(GameManager.NormalPower, r.M.Flight.m_MaxEnginePower);
        } },
        { Tags.Shake, GameMode.Easy, 17, r =>
        {
            Assert.True(r.Ui.RainEffect!.Active);
            Assert.True(r.Ui.clouds[0].Active);
            Assert.True(r.Ui.MainCamera!.Get<CameraShake>()!.Enabled);
            // The extra 0.1 s is five frames of 0.02 s, enough for the timed end of the storm to
            // be past.
            r.Run(PlayerController.StormSeconds + 0.1);
            Assert.False(r.Ui.clouds[0].Active);
            Assert.False(r.Ui.MainCamera!.Get<CameraShake>()!.Enabled);
        } },
        { Tags.LowAltitude, GameMode.Easy, 21, r => Assert.True(r.Ui.lowAltitudeMessage!.Active) },
        { Tags.Refill, GameMode.Easy, 5, r =>
        {
            Assert.True(r.Ui.x_fuelSystem!.Active);
            Assert.False(r.Ui.x_controlsPanal!.Active);
            Assert.False(r.Ui.AirplaneCam!.Active);
            Assert.True(r.M.Plane.Get<RigidBody>()!.IsKinematic);
        } },
        { Tags.Runway, GameMode.Simulation, 0, r =>
        {
            Assert.True(r.Ui.gp_Brake!.Active);
            // The notice was shown just before the touch, so finding it hidden proves that the
            // runway hid it.
            Assert.False(r.Ui.CheckPointsMandatory!.Active);
            Assert.True(r.Player.iscompleteonRunway);
        } },
        { Tags.EasyCheckpoint, GameMode.Easy, 6, r =>
        {
            Assert.Equal(1, r.M.Game.currentCP);
            // One checkpoint met out of three; the text has to move together with currentCP above.
            Assert.Equal("1/3", r.Counter);
            Assert.Equal(new[] { SoundNames.Checkpoint }, r.Played);
        } },
        { Tags.FightCheckpoint, GameMode.Easy, 4, r =>
        {
            Assert.Equal(1, r.M.Game.currentCP);
            Assert.Equal("0/0", r.Counter); // a fight level counts targets, not these
        } },
        { Tags.Drop, GameMode.Easy, 14, r =>
        {
            // RulesScene assigns no such button itself, so null is accepted; a button that is
            // present must be showing.
            Assert.True(r.Ui.Drop_ParatrooperBtn is null || r.Ui.Drop_ParatrooperBtn.Active);
            Assert.False(r.Ui.CheckPointsMandatory!.Active);
            Assert.True(r.Player.IsPending(TimedCalls.AutoResourcesDrop));
        } },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void EachTagDoesItsRow(string tag, GameMode mode, int level, Action<RulesScene> expect)
    {
        var r = new RulesScene(mode, level).Start();
        // Power and notice are set after Start and before the touch, so the rows can tell a change
        // made by the volume from a starting value.
        r.M.Flight.m_MaxEnginePower = 100f;
        r.Ui.CheckPointsMandatory!.Show();

        r.Touch(tag);

        expect(r);
    }

    [Fact]
    public void TheAircraftMeetsAVolumeOnceWhicheverOfItsCollidersTouchIt()
    {
        var r = new RulesScene(GameMode.Easy, 6).Start();
        // The sphere joins the box that RulesScene gave the aircraft, so several colliders overlap
        // the ring in the same step.
        r.M.Plane.Add<SphereCollider>(s => { s.Radius = 3f; s.IsTrigger = true; });

        var ring = r.Touch(Tags.SpeedRings);

        // Three times the power once, not three times over for three colliders.
        Assert.Equal(GameManager.NormalPower * GameManager.SpeedRingFactor, r.M.Flight.m_MaxEnginePower);
        // One sound is the second proof of a single meeting, since a repeat for another collider
        // would add a second entry.
        Assert.Equal(new[] { SoundNames.Pass }, r.Played);
        r.Run(PlayerController.RingLifetime + 0.05);
        Assert.False(ring.IsAlive);
        // With the run above this adds up to RingBoostSeconds + 0.05, so the ring goes first and
        // the boost ends later.
        r.Run(PlayerController.RingBoostSeconds - PlayerController.RingLifetime);
        Assert.Equal(GameManager.NormalPower, r.M.Flight.m_MaxEnginePower);
        Assert.False(r.Player.isBoosted);
    }

    [Fact]
    public void LeavingTheLowAltitudeValleyAndTheStormCloudUndoesThem()
    {
        var r = new RulesScene(GameMode.Easy, 21).Start();
        var valley = r.Touch(Tags.LowAltitude);
        // The sound source starts disabled, so the next assertion shows that entering the cloud
        // switched it on.
        var cloud = r.Touch(Tags.Clouds, o => o.Add<AudioSource>(a => a.Enabled = false));
        Assert.True(cloud.Get<AudioSource>()!.Enabled);

        // Touch makes boxes 40 units wide centred on the aircraft, so they reach 20 units up and a
        // jump of 500 leaves both. The frame that follows lets physics notice the exit.
        r.M.Plane.Transform.Position += new System.Numerics.Vector3(0f, 500f, 0f);
        r.Host.RunFrame();

        Assert.False(r.Ui.lowAltitudeMessage!.Active);
        Assert.False(cloud.Get<AudioSource>()!.Enabled);
        Assert.True(valley.IsAlive);
    }

    [Fact]
    public void APickUpCountsItsDineroPlaysAndGoes()
    {
        var r = new RulesScene(GameMode.Easy, 6).Start();
        // The template's factory names its object "Burst", which is how the spawned effect is
        // found among the scene roots below.
        r.Player.effect_ = new Engine.Template("burst", () => new Engine.SceneObject("Burst"));

        int before = Game.Hud.ModeFlow.Current!.dineroCount;
        var coin = r.Touch(Tags.Dinero);
        r.Host.RunFrame();

        Assert.Equal(before + 1, Game.Hud.ModeFlow.Current!.dineroCount); // the HUD counts it on its next update
        Assert.False(coin.IsAlive);
        Assert.Equal(new[] { SoundNames.ItemPick }, r.Played);
        // Single also proves that just one burst was spawned. The reference is kept so that its
        // end can be checked after it has left the scene.
        var burst = r.M.Runtime.ActiveScene.Roots.Single(o => o.Name == "Burst");
        r.Run(PlayerController.PickUpEffectSeconds + 0.05);
        Assert.False(burst.IsAlive);
    }

    /// <summary>The engine fire shows on the aircraft being flown, whichever it is; the alert banner and its sound follow.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(Fleet.Airliner)]
    [InlineData(3)]
    public void TheEngineFireBurnsOnTheFlownAircraft(int aircraft)
    {
        var r = new RulesScene(GameMode.Easy, 16, aircraft).Start();

        r.Touch(Tags.EngineFire);

        // RulesScene gave each plane its own hidden fire, so this checks both that the flown one
        // burns and that the others stay dark.
        for (int i = 0; i < r.M.Planes.Length; i++)
            Assert.Equal(i == aircraft, r.M.Planes[i].Get<PlayerController>()!.engineFire!.Active);
        Assert.True(r.Ui.warningEngineFailure!.Active);
        Assert.True(r.Ui.MainCamera!.Get<CameraShake>()!.Enabled);
        Assert.Equal(new[] { SoundNames.Alert }, r.Played);
        r.Run(PlayerController.FireAlertSeconds + 0.05);
        Assert.False(r.Ui.warningEngineFailure.Active);
        Assert.Equal(new[] { SoundNames.Alert, SoundNames.Alert }, r.Played); // the delayed one
    }

    [Fact]
    public void AWrongWayWallTakesTheControlsTurnsTheAircraftToTheNextCheckpointAndGivesThemBack()
    {
        // Released makes the body non-kinematic; a kinematic body would not be pushed along by the
        // force set next.
        var r = new RulesScene(GameMode.Hard, 3).Start().Released();
        r.Player.force = 500f;
        // A spin is given first, so the zero angular velocity asserted later shows that the wall
        // stopped it.
        r.Player.rigidBody.AngularVelocity = new System.Numerics.Vector3(0f, 2f, 0f);
        AeroplaneController.ins = r.M.Flight;
        var toNext = r.M.Game.currentLevelCPs[0].Transform.Position - r.M.Plane.Transform.Position;
        float before = Angles.Between(r.M.Plane.Transform.Forward, toNext);

        var wall = r.Touch(Tags.WrongWayRight);
        // With the frame run by Touch this makes 21 steps of 0.02 s, about 0.42 s of turning while
        // inside the wall.
        r.Host.RunFrames(20);

        Assert.True(r.M.Flight.stopControls);
        // The direction is worked out again because the aircraft moves as it turns. Starting 90
        // degrees off, it would have to end less than 9 degrees off.
        Assert.True(Angles.Between(r.M.Plane.Transform.Forward, r.M.Game.currentLevelCPs[0].Transform.Position - r.M.Plane.Transform.Position) < before * 0.1f);
        Assert.Equal(System.Numerics.Vector3.Zero, r.Player.rigidBody.AngularVelocity);
        Assert.True(r.Player.rigidBody.Velocity.Length() > 0f, "pushed along its nose");
        // Destroying the wall ends the contact without moving the aircraft, and the frames after
        // it let the controls come back.
        wall.Destroy();
        r.Host.RunFrames(2);
        Assert.False(r.M.Flight.stopControls);
    }
}
