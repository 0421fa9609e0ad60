/*
 * Checks what the game controller does when the aircraft is wrecked and when the finish effect
 * appears. The crash tests call InstantiateCrashedPlane directly, with no collision involved, and
 * read the recorded analytics events, the scene roots and the HUD. The finish test steps the
 * headless host instead, because the effect is removed after a set time.
 */
using Skyfarer.Engine.Audio;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Tests.Mission;

public class CrashAndFinishTests
{
    [Theory]
    [InlineData(GameMode.Easy, 6, "levelfail_7", "level_fail_VC_63", true)]
    [InlineData(GameMode.Hard, 0, "levelfail_hardmode1", "level_fail_hardmode_VC_63", false)]
    [InlineData(GameMode.Simulation, 19, "levelfail_simulationmode20", "level_fail_simulationmode_VC_63", true)]
    [InlineData(GameMode.Racing, 4, "levelfail_racingmode5", "level_fail_racingmode_VC_63", false)]
    public void ACrashLeavesAWreckAndReportsTheFailureOncePerMission(GameMode mode, int level, string mobile, string engine, bool effectMuted)
    {
        var m = new MissionScene(mode, level).Start();
        m.Events.Clear();

        m.Game.InstantiateCrashedPlane();
        // The repeated call must add no events: the two names expected below are the pair from a
        // single crash.
        m.Game.InstantiateCrashedPlane();

        var fails = m.Events.Events.Where(e => e.Name.Contains("fail")).ToArray();
        Assert.Equal(new[] { mobile, engine }, fails.Select(e => e.Name));
        // The two events count levels differently: for level 6 the second carries fail = 7 and the
        // first level = 6, while racing gives no level in the first.
        Assert.Equal(level + 1, fails[1]["fail"]);
        Assert.Equal(mode == GameMode.Racing ? null : (object)(long)level, fails[0]["level"]);
        Assert.Contains(m.Runtime.ActiveScene.Roots, o => o.Name == "Wreck");
        Assert.False(m.Plane.Active);
        Assert.False(m.Ui.arrows_option!.Active);
        Assert.Equal(effectMuted, m.Ui.checkpoint_Effect!.Get<AudioSource>()!.Mute);
    }

    [Fact]
    public void ACrashAfterTheResultIsDecidedLeavesNoWreck()
    {
        var m = new MissionScene(GameMode.Easy, 0).Start();
        // A result already latched keeps the aircraft and leaves no wreck, yet the fail event is
        // still logged.
        m.Ui.levelResultUpdated = true;

        m.Game.InstantiateCrashedPlane();

        Assert.DoesNotContain(m.Runtime.ActiveScene.Roots, o => o.Name == "Wreck");
        Assert.True(m.Plane.Active);
        Assert.Contains(m.Events.Events, e => e.Name == "levelfail_1");
    }

    [Theory]
    [InlineData(GameMode.Easy, true)]
    [InlineData(GameMode.Racing, true)]
    [InlineData(GameMode.Simulation, false)]
    public void TheFinishEffectStaysWhereItAppearedForTwoSecondsAndTheOpponentsLeave(GameMode mode, bool hasOpponents)
    {
        var m = new MissionScene(mode, 0).Start();
        m.Host.RunSeconds(0.5);

        m.Game.InstentiateCheckPointParticals();
        var effect = m.Runtime.ActiveScene.Roots.Single(o => o.Name == "FinishEffect");
        var appeared = m.Player.checkPointPartical_pos!.Position;

        Assert.True(m.Ui.stopTimer);
        Assert.Null(effect.Parent);
        AssertNear(appeared, effect.Transform.Position);
        if (hasOpponents) Assert.False(m.Level.raceOpponents[0].Active);
        // Anything still parented to the aircraft would move 50 m with it; the effect has no
        // parent, so it must stay at the position saved before the move.
        m.Plane.Transform.Position += new System.Numerics.Vector3(0f, 0f, 50f);
        AssertNear(appeared, effect.Transform.Position);
        // The two waits bracket the two-second life: present at 1.9 s, gone by 2.1 s.
        m.Host.RunSeconds(1.9);
        Assert.True(effect.IsAlive);
        m.Host.RunSeconds(0.2);
        Assert.False(effect.IsAlive);
    }

    /// <summary>
    /// Compares by distance, within a thousandth of a unit, because float rounding can break exact
    /// equality.
    /// </summary>
    static void AssertNear(System.Numerics.Vector3 expected, System.Numerics.Vector3 actual) =>
        Assert.True(System.Numerics.Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
