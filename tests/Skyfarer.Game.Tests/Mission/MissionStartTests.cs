/*
 * Checks the state a mission is in once its first frame has run: chosen aircraft and level,
 * checkpoints, HUD, sky, sound, analytics and the freeze of ground starts. Tests build a
 * MissionScene, optionally change the store or hide objects, call Start and then inspect the
 * result, running more frames where timing matters. Several values, such as TiltInput.ins and
 * GameManagerCM.ins, are static, so they must be read before another scene is started.
 */
using System.Numerics;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Mission;

public class MissionStartTests
{
    /// <summary>
    /// Each row picks another level and mostly another aircraft, and the loops check every index,
    /// so showing a second aircraft or level fails as surely as not showing the right one.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 3, 1)]
    [InlineData(GameMode.Hard, 0, 2)]
    [InlineData(GameMode.Simulation, 7, 0)]
    [InlineData(GameMode.Racing, 19, 2)]
    public void ShowsTheChosenAircraftAtTheLevelStartWithItsLevel(GameMode mode, int level, int aircraft)
    {
        var m = new MissionScene(mode, level, aircraft).Start();

        for (int i = 0; i < m.Planes.Length; i++) Assert.Equal(i == aircraft, m.Planes[i].Active);
        for (int i = 0; i < m.Levels.Length; i++) Assert.Equal(i == level, m.Levels[i].levelItem.Active);
        var start = m.Level.planeStartPos.Transform;
        Assert.Equal(start.Position, m.Plane.Transform.Position);
        Assert.Equal(start.LocalRotation, m.Plane.Transform.LocalRotation);
        Assert.True(TiltInputLocked());
        // Hidden colliders must be included for the Hard row, where the mission leaves only the
        // first checkpoint active yet still collects all three.
        Assert.Equal(m.Level.levelCheckPoints.FindAllInChildren<Collider>(includeInactive: true), m.Game.currentLevelCPs);
    }

    /// <summary>
    /// Locked means that both axes are off; the static instance is the one of the scene in use.
    /// </summary>
    static bool TiltInputLocked() => !Game.Flight.TiltInput.ins.isUpDownEnable && !Game.Flight.TiltInput.ins.isLeftRightEnable;

    /// <summary>
    /// The title shows the index plus one after two spaces, so index 22 reads "Level  23". A slider
    /// value of 1 marks an airborne start, 0 a start on the ground.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 1, "Level  2", 1f)]
    [InlineData(GameMode.Easy, 2, "Level  3", 0f)]
    [InlineData(GameMode.Hard, 22, "Level  23", 1f)]
    [InlineData(GameMode.Racing, 19, "Level  20", 0f)]
    public void TheHudTitleShowsTheLevelNumberAndAirborneStartsBeginAtFullThrottle(GameMode mode, int level, string title, float throttle)
    {
        var m = new MissionScene(mode, level).Start();

        Assert.Equal(title, m.Ui.gp_levelIndicater!.Text);
        Assert.Equal(throttle, m.Ui.speedSlider!.Get<Engine.UI.Slider>()!.Value);
    }

    /// <summary>
    /// Set-up must not depend on which object was created first. Each run describes its outcome as
    /// one string, and the two strings must match.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 1)]
    [InlineData(GameMode.Hard, 4)]
    [InlineData(GameMode.Simulation, 7)]
    [InlineData(GameMode.Racing, 2)]
    public void TheStartIsTheSameWhicheverOrderTheSceneWasBuiltIn(GameMode mode, int level)
    {
        // Turns everything into text before returning, because the second run replaces the static
        // instances the first one read.
        string Start(bool reversed)
        {
            // Night is chosen because it changes fog and ambient light as well as the sky, which
            // gives an order mistake more places to show.
            var m = new MissionScene(mode, level, aircraft: 3, sky: EnvironmentTypes.Night).Start(reversed);
            var look = m.Runtime.RenderSettings;
            // Checkpoints are listed by name in their collected order, so the same set in another
            // order also fails.
            return string.Join("; ",
                m.Plane.Transform.Position, m.Plane.Transform.Rotation, m.Plane.Get<RigidBody>()!.IsKinematic,
                string.Join(",", m.Levels.Select(l => l.levelItem.Active ? 1 : 0)),
                string.Join(",", m.Game.currentLevelCPs.Select(c => $"{c.Owner.Name}:{c.Owner.Active}")),
                look.FogColor, look.FogEnabled, look.Sky?.Name, look.AmbientLight,
                Game.Flight.TiltInput.ins.IsPresent, TiltInputLocked(),
                m.Ui.gp_levelIndicater!.Text, m.Ui.speedSlider!.Get<Engine.UI.Slider>()!.Value,
                string.Join(",", m.Events.Events.Select(e => e.Name)));
        }

        Assert.Equal(Start(reversed: false), Start(reversed: true));
    }

    /// <summary>
    /// Hiding does not shorten the collected list: Hard still holds three checkpoints with one of
    /// them active.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 3)]
    [InlineData(GameMode.Hard, 1)]
    [InlineData(GameMode.Simulation, 3)]
    [InlineData(GameMode.Racing, 3)]
    public void HardShowsOnlyItsFirstCheckpointTheOtherModesAll(GameMode mode, int visible)
    {
        var m = new MissionScene(mode, 0).Start();

        Assert.Equal(3, m.Game.currentLevelCPs.Length);
        var shown = m.Game.currentLevelCPs.Where(c => c.Owner.Active).ToArray();
        Assert.Equal(visible, shown.Length);
        // The visible one must be the first in flying order, not just any one of the three.
        Assert.Same(m.Game.currentLevelCPs[0], shown[0]);
    }

    /// <summary>
    /// A checkpoint that is already inactive before Start is left out, unlike those Hard hides
    /// itself during set-up.
    /// </summary>
    [Fact]
    public void ACheckpointHiddenInTheSceneIsNotCollected()
    {
        var m = new MissionScene(GameMode.Simulation, 0);
        // Child 1 is CP1, the middle one, so the expected result also proves that the remaining
        // two keep their order.
        var hidden = m.Levels[0].levelCheckPoints.Transform.Children[1].Owner;
        hidden.Hide();
        m.Start();

        Assert.Equal(new[] { "CP0", "CP2" }, m.Game.currentLevelCPs.Select(c => c.Owner.Name));
        // The game manager and the mode manager must agree on the list, since both keep one.
        Assert.Equal(m.Game.currentLevelCPs, m.Manager.currentLevelCPs);
    }

    /// <summary>
    /// The two waits bracket the quarter second: at 0.2 s no aircraft is frozen yet, at 0.3 s only
    /// the ground starts are. Airborne rows must stay free at both moments.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 1, false)]
    [InlineData(GameMode.Easy, 2, true)]
    [InlineData(GameMode.Easy, 26, false)]
    [InlineData(GameMode.Hard, 22, false)]
    [InlineData(GameMode.Hard, 1, true)]
    [InlineData(GameMode.Racing, 1, true)]
    public void GroundStartsAreFrozenAQuarterSecondAfterTheSceneStarts(GameMode mode, int level, bool frozen)
    {
        var m = new MissionScene(mode, level).Start();
        var body = m.Plane.Get<RigidBody>()!;

        m.Host.RunSeconds(0.2);
        Assert.False(body.IsKinematic);
        m.Host.RunSeconds(0.1);
        Assert.Equal(frozen, body.IsKinematic);
    }

    /// <summary>
    /// Easy level 2 is a ground start, so a freeze is due at 0.25 s. Both rows run on for 0.5 s
    /// after the press, to 0.6 s and 0.9 s, which is past that moment whichever came first.
    /// </summary>
    [Theory]
    [InlineData(0.1)] // lift held from the first moments, before the start freeze
    [InlineData(0.4)] // lift pressed once the aircraft sits frozen
    public void TheHelicoptersFirstLiftLeavesItFreeWhetherItCameBeforeOrAfterTheStartFreeze(double liftAt)
    {
        var m = new MissionScene(GameMode.Easy, 2, aircraft: 5).Start();
        var body = m.Plane.Get<RigidBody>()!;

        m.Host.RunSeconds(liftAt);
        m.Ui.Down_press();
        m.Host.RunSeconds(0.5);

        Assert.True(m.Ui.isLifted);
        Assert.False(body.IsKinematic);
    }

    /// <summary>
    /// By day only the sky changes: fog keeps the colour from the level definition and stays off.
    /// </summary>
    [Theory]
    [InlineData(EnvironmentTypes.Desert, "desert")]
    [InlineData(EnvironmentTypes.DayLight, "day")]
    [InlineData(EnvironmentTypes.Rainy, "rain")]
    public void DaySkiesKeepTheLevelFogAndTheSceneAmbient(EnvironmentTypes sky, string skyName)
    {
        var m = new MissionScene(GameMode.Easy, 0, sky: sky);
        var look = m.Runtime.RenderSettings;
        // Read before Start, so the later comparison shows that set-up did not touch it.
        var ambient = look.AmbientLight;
        m.Start();

        Assert.Equal(skyName, look.Sky?.Name);
        Assert.Equal(MissionScene.LevelFog, look.FogColor);
        Assert.False(look.FogEnabled);
        Assert.Equal(ambient, look.AmbientLight);
    }

    /// <summary>
    /// Night replaces the level's own fog colour, which is why black is expected here and not
    /// LevelFog.
    /// </summary>
    [Fact]
    public void NightTurnsFogOnAndBlackWithTheNightAmbient()
    {
        var m = new MissionScene(GameMode.Hard, 4, sky: EnvironmentTypes.Night).Start();
        var look = m.Runtime.RenderSettings;

        Assert.Equal("night", look.Sky?.Name);
        Assert.True(look.FogEnabled);
        Assert.Equal(Color.Black, look.FogColor);
        Assert.Equal(MissionScene.NightAmbient, look.AmbientLight);
    }

    /// <summary>
    /// The stored number works the other way round from its name: 0 leaves the sound on and 1 mutes
    /// it.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 0, false)]
    [InlineData(GameMode.Easy, 1, true)]
    [InlineData(GameMode.Racing, 1, true)]
    public void OpponentSoundFollowsTheSoundSwitch(GameMode mode, int sound, bool muted)
    {
        var m = new MissionScene(mode, 0);
        // Must be written before Start, when the opponents' sources are set up.
        m.Store.SetInt(StoreKeys.sound, sound);
        m.Start();

        Assert.Equal(muted, m.Level.raceOpponents[0].Get<Engine.Audio.AudioSource>()!.Mute);
    }

    [Fact]
    public void ALaterModeChoiceDecidesTheMissionEvenWithAnotherModesLevelStored()
    {
        // The menu wrote Easy level 4, then the player chose Racing: the Racing scene plays its own level.
        var m = new MissionScene(GameMode.Racing, 2);
        // Easy keeps its level under this key; the Racing mission has to ignore it and play index
        // 2.
        m.Store.SetInt(StoreKeys.LevelID, 4);
        m.Start();

        Assert.True(m.Levels[2].levelItem.Active);
        // Names count levels from one, so index 2 is reported as 3. The filter takes the first
        // event sent to the Mobile service.
        Assert.Equal("level_start_racingmode3", m.Events.Events.First(e => e.Service == Game.Services.AnalyticsService.Mobile).Name);
    }

    /// <summary>
    /// Covers an index past the end, a negative one and an aircraft number beyond the six. The
    /// mission falls back to index 0 in memory only and leaves the player's saved value alone.
    /// </summary>
    [Theory]
    [InlineData(StoreKeys.LevelIDHard, 25)]
    [InlineData(StoreKeys.LevelIDHard, -3)]
    [InlineData(StoreKeys.PlayerID, 40)]
    public void AnOutOfRangeSavedChoicePlaysIndexZeroAndKeepsTheSavedValue(string key, int saved)
    {
        var m = new MissionScene(GameMode.Hard, 0);
        m.Store.SetInt(key, saved);
        // Capturing has to begin before Start, because the warning is written while the mission
        // loads.
        using var log = Engine.Logging.Log.Capture();
        m.Start();

        Assert.True(m.Planes[0].Active);
        Assert.True(m.Levels[0].levelItem.Active);
        Assert.Equal(m.Levels[0].planeStartPos.Transform.Position, m.Planes[0].Transform.Position);
        // A few more frames give any delayed save the chance to overwrite the value before it is
        // checked.
        m.Host.RunFrames(3);
        Assert.Equal(saved, m.Store.GetInt(key));
        // One warning for the bad key, not one for each reader of it.
        Assert.Single(log.AtLeast(Engine.Logging.LogLevel.Warning), l => l.Contains($"\"{key}\" is {saved}"));
    }

    /// <summary>
    /// GameManagerCM.ins may change hands only when the object of the current holder has been
    /// destroyed; a living holder wins over a newcomer.
    /// </summary>
    [Fact]
    public void ASceneSingletonReplacesOnlyAnInstanceWhoseObjectIsGone()
    {
        var first = new MissionScene(GameMode.Easy, 0).Start();
        var firstManager = GameManagerCM.ins;
        Assert.Same(first.Manager, firstManager);

        // A second manager in the same live scene leaves the instance alone…
        var extra = new Engine.SceneObject("Extra");
        // Shares the first scene's levels so that the newcomer has level data when it goes live.
        extra.Add<GameManagerCM>(c => c.levelData = first.Levels);
        first.Runtime.Add(extra);
        Assert.Same(firstManager, GameManagerCM.ins);

        // …and takes over once the first one's object no longer exists.
        first.Manager.Owner.DestroyNow();
        // Created only after the destruction; adding its object to the runtime is what brings it
        // live and lets it take the instance.
        var third = new Engine.SceneObject("Third").Add<GameManagerCM>(c => c.levelData = first.Levels);
        first.Runtime.Add(third.Owner);
        Assert.Same(third, GameManagerCM.ins);
    }
}
