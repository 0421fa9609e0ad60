using Skyfarer.Engine.Storage;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Hud;

/// <summary>How the results read, what a level unlocks, and which levels drop what.</summary>
public sealed class ResultFiguresTests
{
    [Theory]
    [InlineData(123.6f, 88.2f, 26.666f, "124 km", "88 kts", "26.67")]
    [InlineData(0f, 0f, 0f, "0 km", "0 kts", "0.00")]
    [InlineData(0.5f, 99.5f, 1f / 3f, "1 km", "100 kts", "0.33")] // away from zero, and two places however many it has
    public void TheFlightFiguresReadAsWholeKilometresAndKnotsAndAirTimeToTwoPlaces(float km, float kts, float air, string distance, string speed, string airTime)
    {
        Assert.Equal((distance, speed, airTime), (ResultFigures.Distance(km), ResultFigures.Speed(kts), ResultFigures.AirTime(air)));
    }

    [Fact]
    public void TheTotalsAddTheCoinsAndEveryKindOfDinero()
    {
        var record = new LevelDescriptions { levelScore = 500, bonusScore = 200, noRetryScore = 50, AirTimeDinero = 30, DineroAmount = 6 };
        Assert.Equal(new ResultFigures(700, 86), ResultFigures.Of(record));
    }

    [Theory]
    [InlineData(GameMode.Easy, 3, 7, 7)]
    [InlineData(GameMode.Easy, 7, 7, 8)]
    [InlineData(GameMode.Hard, 0, 0, 1)]
    [InlineData(GameMode.Racing, 19, 19, 20)] // the last level too: the menu reads one past the last as all done
    [InlineData(GameMode.Simulation, 5, 2, 2)] // a level beyond the furthest (started directly) unlocks nothing either
    public void OnlyAWinOnTheFurthestLevelUnlocksTheNext(GameMode mode, int level, int highest, int highestAfter)
    {
        var store = new MemoryStore();
        store.SetInt(GameModes.HighestLevelKey(mode), highest);
        UIHandler.UnlockNextLevel(store, mode, level);
        Assert.Equal(highestAfter, store.GetInt(GameModes.HighestLevelKey(mode)));
    }

    [Fact]
    public void EveryDropLevelAndOnlyTheyHaveADrop()
    {
        foreach (var mode in GameModes.ReadingOrder)
            for (int i = 0; i < GameModes.LevelCount(mode); i++)
                Assert.True(LevelRoles.For(mode, i).Has(LevelNeeds.Drop) == DropTasks.For(mode, i).HasValue, $"{mode} {i}");
    }
}
