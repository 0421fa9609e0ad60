/*
 * Runs the validator over each mode's whole level list and shows the problems found as one test
 * case per level. EveryLevel also supplies the cases for the level building and route tests.
 */
using Skyfarer.Game.Progress;
using Skyfarer.Content.Levels;

namespace Skyfarer.Content.Tests.Levels;

public class LevelCatalogTests
{
    // Each mode's list is built and checked once for the whole table of cases.
    static readonly Dictionary<GameMode, List<string>> Problems = Enum.GetValues<GameMode>()
        .ToDictionary(m => m, m => LevelValidator.Check(m, LevelCatalog.Unchecked(m), Skyfarer.Content.Aircraft.AircraftCatalog.All));

    /// <summary>
    /// The cases come from the game's own level counts, not from the length of the catalogue's
    /// lists.
    /// </summary>
    public static TheoryData<GameMode, int> EveryLevel()
    {
        var data = new TheoryData<GameMode, int>();
        foreach (var mode in Enum.GetValues<GameMode>())
            for (int i = 0; i < GameModes.LevelCount(mode); i++) data.Add(mode, i);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryLevel))]
    public void EveryLevelPassesValidation(GameMode mode, int index)
    {
        // The colon keeps level 1 from collecting the problems of levels 10 to 19.
        var prefix = $"{mode} level {index}:";
        var problems = Problems[mode].Where(p => p.StartsWith(prefix)).ToList();
        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }

    [Fact]
    public void TheCatalogueLoadsAllFourModes()
    {
        Assert.Equal(new[] { 30, 25, 20, 20 }, new[] { LevelCatalog.Easy.Count, LevelCatalog.Hard.Count, LevelCatalog.Simulation.Count, LevelCatalog.Racing.Count });
        Assert.Equal(LevelSkies.DesertFog, LevelCatalog.Easy[4].FogColor);
    }
}
