/*
 * Proves that the level validator notices bad data by breaking one good record at a time.
 * ProblemsWith takes a mode's unchecked list, swaps in the changed record and returns the
 * validator's messages; each case names the start of the message it expects. The last test covers
 * a list that is too short and the exception that Require throws.
 */
using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Levels;
using Skyfarer.Game;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Levels;

public class LevelValidatorTests
{
    /// <summary>A mode's good list with one record changed.</summary>
    static List<string> ProblemsWith(GameMode mode, int index, Func<LevelDefinition, LevelDefinition> change)
    {
        var levels = LevelCatalog.Unchecked(mode);
        // The list is changed in place, so the tests rely on Unchecked giving a fresh list at each
        // call. The record itself is replaced by the copy that change returns.
        levels[index] = change(levels[index]);
        return LevelValidator.Check(mode, levels, AircraftCatalog.All);
    }

    static Course WithCheckpoint(Course c, int i, Vector3 p)
    {
        // A record's with-copy shares its arrays, so the checkpoints are copied first; writing
        // into the original array would alter the course that the good record holds.
        var cps = c.Checkpoints.ToArray();
        cps[i] = p;
        return c with { Checkpoints = cps };
    }

    /// <summary>
    /// Each row holds a label, the mode, the level index, the change and the start of the expected
    /// message. Changes build on the level's own data so that they stay broken if the level moves.
    /// The hairpin mirrors checkpoint 1 through checkpoint 0: along one axis, 1000 and 3000 become
    /// 1000 and -1000, so that leg reverses. The doubling-back case puts checkpoint 1 only 300 m
    /// from the start, towards checkpoint 0.
    /// </summary>
    public static TheoryData<string, GameMode, int, Func<LevelDefinition, LevelDefinition>, string> BrokenRecords() => new()
    {
        { "checkpoint in the ground", GameMode.Easy, 0, l => l with { Course = WithCheckpoint(l.Course, 0, l.Course.Checkpoints[0] with { Y = -20f }) }, "Easy level 0: checkpoint 0 is" },
        { "fight without targets", GameMode.Hard, 4, l => l with { Course = l.Course with { Targets = Array.Empty<FightTarget>() } }, "Hard level 4: needs at least three targets" },
        { "race without opponents", GameMode.Racing, 7, l => l with { Course = l.Course with { Opponents = Array.Empty<Opponent>() } }, "Racing level 7: races 0 opponents, not 2–5" },
        { "opponent without a path", GameMode.Easy, 2, l => l with { Course = l.Course with { Opponents = new[] { l.Course.Opponents[0] with { Path = new[] { Vector3.Zero } } } } }, "Easy level 2: Opponent1 has no path" },
        { "wrong aircraft", GameMode.Easy, 4, l => l with { SuggestedAircraft = 3 }, "Easy level 4: suggests aircraft 3, not the aircraft 7 it requires" },
        { "record of another mode", GameMode.Hard, 2, l => l with { Mode = GameMode.Easy }, "Hard level 2: record carries mode Easy" },
        { "unknown tag", GameMode.Simulation, 3, l => l with { Course = l.Course with { Volumes = l.Course.Volumes.Append(new TaggedVolume("Runway", l.Course.Checkpoints[0], Vector3.One * 50)).ToArray() } }, "Simulation level 3: volume tag \"Runway\" is not one the game knows" },
        { "helicopter suggested for a race", GameMode.Racing, 0, l => l with { SuggestedAircraft = 5 }, "Racing level 0: suggests the helicopter" },
        { "controls delayed for no reason", GameMode.Hard, 0, l => l with { controlsDelayAmount = 3f }, "Hard level 0: delays the controls without a reason" },
        { "airliner controls not delayed", GameMode.Easy, 3, l => l with { controlsDelayAmount = 0f }, "Easy level 3: delays the controls by no time" },
        { "race clock too short", GameMode.Racing, 3, l => l with { RaceTime = 10f }, "Racing level 3: race time 10 s runs out" },
        { "landing on the take-off runway", GameMode.Simulation, 1, l => l with { Course = l.Course with { LandingRunway = l.Start.Runway } }, "Simulation level 1: lands on the runway it takes off from" },
        { "wheels up on the runway", GameMode.Easy, 3, l => l with { Course = l.Course with { Volumes = l.Course.Volumes.Append(new TaggedVolume(Tags.WheelsUp, l.Start.Position + l.Start.Forward * 300f, new Vector3(300f, 200f, 40f))).ToArray() } }, "Easy level 3: \"tireoff\" volume lies on the take-off run" },
        { "Easy course doubling back", GameMode.Easy, 13, l => l with { Course = WithCheckpoint(l.Course, 1, l.Start.Position + new Vector3(0f, 160f, 0f) + Vector3.Normalize(l.Course.Checkpoints[0] - l.Start.Position) * 300f) }, "Easy level 13: heads back towards the start" },
        { "auto-landing onto no runway volume", GameMode.Easy, 9, l => l with { Course = l.Course with { Volumes = l.Course.Volumes.Where(v => v.Tag != Tags.Runway).ToArray() } }, "Easy level 9: auto-lands onto point 0 at" },
        { "hairpin turn", GameMode.Hard, 6, l => l with { Course = WithCheckpoint(l.Course, 1, l.Course.Checkpoints[0] - (l.Course.Checkpoints[1] - l.Course.Checkpoints[0])) }, "Hard level 6: turn into checkpoint 1 is" },
    };

    [Theory]
    [MemberData(nameof(BrokenRecords))]
    public void ABrokenRecordIsReportedWithItsModeLevelAndProblem(string what, GameMode mode, int index, Func<LevelDefinition, LevelDefinition> change, string expected)
    {
        var problems = ProblemsWith(mode, index, change);
        // Only the start of the message is compared, because measured values may follow it, and
        // other problems may be reported too: one broken value can break several rules.
        Assert.True(problems.Any(p => p.StartsWith(expected)), $"{what}: expected \"{expected}…\" in:{Environment.NewLine}{string.Join(Environment.NewLine, problems)}");
    }

    [Fact]
    public void AMissingLevelIsReportedAndRequireThrowsWithEveryProblem()
    {
        // Dropping the last of 20 levels leaves the others at their indices, so the count is the
        // only problem and Single can hold.
        var levels = LevelCatalog.Unchecked(GameMode.Racing).Take(19).ToList();
        var error = Assert.Throws<ContentDataException>(() => LevelValidator.Require(GameMode.Racing, levels, AircraftCatalog.All));
        Assert.Contains("Racing: 19 levels, expected 20", error.Message);
        Assert.Single(error.Problems);
    }
}
