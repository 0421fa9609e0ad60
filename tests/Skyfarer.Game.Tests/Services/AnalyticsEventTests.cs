/*
 * Pins the names, parameters and order of the analytics events sent to two services, mobile and
 * engine. Live stores a mode and level, starts both analytics components on one object and returns
 * an emptied memory sink; most tests then make calls and read the sink. The last test runs a whole
 * MissionScene instead, to show that a mission start reaches both services. Level numbering is the
 * main trap: names and engine values count from one, while the mobile level parameter keeps the
 * index from zero.
 */
using Skyfarer.Engine;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;
using Skyfarer.Game.Tests.Mission;

namespace Skyfarer.Game.Tests.Services;

public class AnalyticsEventTests
{
    static (AnalyticsManager Mobile, OwnAnalytics Engine, MemoryAnalyticsSink Events, Runtime Runtime) Live(GameMode mode, int level)
    {
        var (host, events) = TestRuntime.Fresh();
        // The choice goes into the store before the components start, since the mobile calls take
        // no arguments and report this mode and level.
        MissionChoice.Write(host.Runtime.Store, TestDefinitions.Create(EnvironmentTypes.DayLight, Engine.Rendering.Color.White), mode, level, 0);
        var o = new SceneObject("Analytics");
        var mobile = o.Add<AnalyticsManager>();
        var engine = o.Add<OwnAnalytics>();
        host.Runtime.Add(o);
        host.RunFrame();
        // Drops whatever was sent during startup, so that the tests can count only the events of
        // their own calls.
        events.Clear();
        return (mobile, engine, events, host.Runtime);
    }

    /// <summary>
    /// The number in each name is the index plus one, so index 19 gives "level_start_racingmode20".
    /// The last column tells whether a level parameter is expected; the racing failure is the one
    /// row without it.
    /// </summary>
    public static TheoryData<string, GameMode, int, string, bool> MobileEvents => new()
    {
        { nameof(AnalyticsManager.LevelStart), GameMode.Easy, 0, "level_start_1", true },
        { nameof(AnalyticsManager.LevelStart), GameMode.Easy, 2, "level_start_3", true },
        { nameof(AnalyticsManager.HardModeLevelStart), GameMode.Hard, 4, "level_start_hardmode5", true },
        { nameof(AnalyticsManager.SimulationModeLevelStart), GameMode.Simulation, 0, "level_start_simulationmode1", true },
        { nameof(AnalyticsManager.RacingModeLevelStart), GameMode.Racing, 19, "level_start_racingmode20", true },
        { nameof(AnalyticsManager.LevelComplete), GameMode.Easy, 9, "level_complete10", true },
        { nameof(AnalyticsManager.HardModeLevelComplete), GameMode.Hard, 0, "level_complete_hardmode1", true },
        { nameof(AnalyticsManager.SimulationModeLevelComplete), GameMode.Simulation, 3, "level_complete_simulationmode4", true },
        { nameof(AnalyticsManager.RacingModeLevelComplete), GameMode.Racing, 1, "level_complete_racingmode2", true },
        { nameof(AnalyticsManager.LevelFail), GameMode.Easy, 29, "levelfail_30", true },
        { nameof(AnalyticsManager.LevelFailHardMode), GameMode.Hard, 24, "levelfail_hardmode25", true },
        { nameof(AnalyticsManager.LevelFailSimulationMode), GameMode.Simulation, 5, "levelfail_simulationmode6", true },
        { nameof(AnalyticsManager.LevelFailRacingMode), GameMode.Racing, 6, "levelfail_racingmode7", false },
    };

    /// <summary>
    /// Keyed by the same method names as the rows above. A row added there needs an entry here, or
    /// the lookup throws KeyNotFoundException.
    /// </summary>
    static readonly Dictionary<string, Action<AnalyticsManager>> mobileOps = new()
    {
        [nameof(AnalyticsManager.LevelStart)] = a => a.LevelStart(),
        [nameof(AnalyticsManager.HardModeLevelStart)] = a => a.HardModeLevelStart(),
        [nameof(AnalyticsManager.SimulationModeLevelStart)] = a => a.SimulationModeLevelStart(),
        [nameof(AnalyticsManager.RacingModeLevelStart)] = a => a.RacingModeLevelStart(),
        [nameof(AnalyticsManager.LevelComplete)] = a => a.LevelComplete(),
        [nameof(AnalyticsManager.HardModeLevelComplete)] = a => a.HardModeLevelComplete(),
        [nameof(AnalyticsManager.SimulationModeLevelComplete)] = a => a.SimulationModeLevelComplete(),
        [nameof(AnalyticsManager.RacingModeLevelComplete)] = a => a.RacingModeLevelComplete(),
        [nameof(AnalyticsManager.LevelFail)] = a => a.LevelFail(),
        [nameof(AnalyticsManager.LevelFailHardMode)] = a => a.LevelFailHardMode(),
        [nameof(AnalyticsManager.LevelFailSimulationMode)] = a => a.LevelFailSimulationMode(),
        [nameof(AnalyticsManager.LevelFailRacingMode)] = a => a.LevelFailRacingMode(),
    };

    [Theory]
    [MemberData(nameof(MobileEvents))]
    public void MobileEventNamesCarryTheLevelNumberAndTheLevelParameterTheIndex(string op, GameMode mode, int level, string name, bool hasLevel)
    {
        var (mobile, _, events, _) = Live(mode, level);

        mobileOps[op](mobile);

        // Single fails on a second event as well as on none, so each call must report once.
        var e = Assert.Single(events.Events);
        Assert.Equal(AnalyticsService.Mobile, e.Service);
        Assert.Equal(name, e.Name);
        // The parameter holds the index from zero as a long: for index 9 the name ends in 10 and
        // the value is 9.
        if (hasLevel) Assert.Equal((long)level, Assert.Single(e.Parameters, p => p.Key == "level").Value);
        else Assert.Empty(e.Parameters);
    }

    /// <summary>
    /// Each row gives the method, the event name and the parameter key. The four failure events
    /// share the key "fail", while starts and completions have a key per mode.
    /// </summary>
    public static TheoryData<string, string, string> EngineEvents => new()
    {
        { nameof(OwnAnalytics.level_start_VC_33), "easylevel_start_VC_63", "easylevel_index" },
        { nameof(OwnAnalytics.level_start_hardmode_VC_33), "hardlevel_start_VC_63", "hardlevel_index" },
        { nameof(OwnAnalytics.level_start_simulationmode_VC_33), "simulationlevel_start_VC_63", "simulationlevel_index" },
        { nameof(OwnAnalytics.level_start_racingmode_VC_33), "racinglevel_start_VC_63", "racinglevel_index" },
        { nameof(OwnAnalytics.LevelCompleteEasyLevels), "easylevel_complete_VC_63", "easylevel_index" },
        { nameof(OwnAnalytics.LevelCompleteHardLevels), "hardlevel_complete_VC_63", "hardlevel_index" },
        { nameof(OwnAnalytics.LevelCompleteSimulationLevels), "simulationlevel_complete_VC_63", "simulationlevel_index" },
        { nameof(OwnAnalytics.LevelCompleteRacingLevels), "racinglevel_complete_VC_63", "racinglevel_index" },
        { nameof(OwnAnalytics.LevelFail), "level_fail_VC_63", "fail" },
        { nameof(OwnAnalytics.HardModeLevelFail), "level_fail_hardmode_VC_63", "fail" },
        { nameof(OwnAnalytics.SimulationModeLevelFail), "level_fail_simulationmode_VC_63", "fail" },
        { nameof(OwnAnalytics.LevelFailRacingMode), "level_fail_racingmode_VC_63", "fail" },
    };

    [Theory]
    [MemberData(nameof(EngineEvents))]
    public void EngineEventsCarryTheLevelNumberUnderTheirKey(string op, string name, string key)
    {
        // The stored mode and level matter little here: engine calls take the index as an
        // argument, so one setting serves all the rows.
        var (_, engine, events, _) = Live(GameMode.Easy, 0);
        // The delegate is bound by name, so a listed method must stay public, return nothing and
        // take a single int.
        var call = typeof(OwnAnalytics).GetMethod(op)!.CreateDelegate<Action<int>>(engine);

        call(0);
        call(12);

        Assert.All(events.Events, e => Assert.Equal((AnalyticsService.Engine, name), (e.Service, e.Name)));
        // Indices 0 and 12 must arrive as 1 and 13, in call order; two different calls also rule
        // out a fixed or stored number.
        Assert.Equal(new object[] { 1, 13 }, events.Events.Select(e => Assert.Single(e.Parameters, p => p.Key == key).Value));
    }

    /// <summary>
    /// A null number means that no click event is expected. Easy index 9 is the tenth level and
    /// sends 10, index 10 is just past the limit, and Hard sends nothing even at index 2.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 9, 10L)]
    [InlineData(GameMode.Easy, 0, 1L)]
    [InlineData(GameMode.Easy, 10, null)]
    [InlineData(GameMode.Hard, 2, null)]
    public void PanelButtonClicksAreSentOnlyForTheFirstTenEasyLevels(GameMode mode, int level, long? number)
    {
        var (mobile, _, events, _) = Live(mode, level);

        mobile.PanalButtonsClick("OtherGames");
        // Sent in the same state as the click, to show that the level limit does not hold back
        // this call.
        mobile.BeaconClicks("GamePlay_UserCount");

        var clicks = events.Events.Where(e => e.Name == "OtherGames").ToArray();
        if (number is null) Assert.Empty(clicks);
        else Assert.Equal(number, Assert.Single(Assert.Single(clicks).Parameters).Value);
        // Checked in all the rows: the beacon is sent once and carries no parameters, whatever the
        // mode or level.
        Assert.Empty(Assert.Single(events.Events, e => e.Name == "GamePlay_UserCount").Parameters);
    }

    [Theory]
    [InlineData(GameMode.Easy, 0, "level_start_1", "easylevel_start_VC_63", "easylevel_index")]
    [InlineData(GameMode.Hard, 11, "level_start_hardmode12", "hardlevel_start_VC_63", "hardlevel_index")]
    [InlineData(GameMode.Simulation, 2, "level_start_simulationmode3", "simulationlevel_start_VC_63", "simulationlevel_index")]
    [InlineData(GameMode.Racing, 0, "level_start_racingmode1", "racinglevel_start_VC_63", "racinglevel_index")]
    public void AMissionStartReportsTheMobileEventThenTheEngineEvent(GameMode mode, int level, string mobile, string engine, string key)
    {
        // MissionScene has its own event sink and is not passed through Live, so events from the
        // rest of the startup are still in it.
        var m = new MissionScene(mode, level);
        m.Start();

        // Keeps only names containing "start", in the order sent, which lets the next assertion
        // check that mobile comes before engine.
        var starts = m.Events.Events.Where(e => e.Name.Contains("start")).ToArray();
        Assert.Equal(new[] { mobile, engine }, starts.Select(e => e.Name));
        // The two services differ by one for the same mission: Hard index 11 is sent as 11 to
        // mobile and as 12 to the engine.
        Assert.Equal((long)level, starts[0]["level"]);
        Assert.Equal(level + 1, starts[1][key]);
    }
}
