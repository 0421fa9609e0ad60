/*
 * Pins how player progress maps to store keys, defaults and arithmetic. TestRuntime.Fresh makes a
 * new runtime current, and the static PlayerData members then read and write that runtime's store,
 * so each test calls it before touching them. The later tests work on the store directly to check
 * the composed plane and star keys and the four mode flags.
 */
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Tests.Mission;

namespace Skyfarer.Game.Tests.Progress;

public class PlayerDataTests
{
    /// <summary>
    /// The readers are delegates so that each property is read inside the test, after the fresh
    /// store is in place, and not while this table is built.
    /// </summary>
    public static TheoryData<string, Func<int>> Properties => new()
    {
        { StoreKeys.LevelID, () => PlayerData.LevelID },
        { StoreKeys.LevelIDHard, () => PlayerData.HardLevelID },
        { StoreKeys.SimulationLevelID, () => PlayerData.SimulationLevelID },
        { StoreKeys.RacingLevelID, () => PlayerData.RacingLevelID },
        { StoreKeys.LastLevelPlayed, () => PlayerData.HighestLevelPlayed },
        { StoreKeys.LastHardLevelPlayed, () => PlayerData.HighestHardLevelPlayed },
        { StoreKeys.LastSimulationLevelPlayed, () => PlayerData.HighestSimulationLevelPlayed },
        { StoreKeys.LastRacingLevelPlayed, () => PlayerData.HighestRacingLevelPlayed },
        { StoreKeys.PlayerID, () => PlayerData.PlayerID },
        { StoreKeys.TotalScore, () => PlayerData.TotalScore },
        { StoreKeys.TotalDinero, () => PlayerData.TotalDinero },
        { StoreKeys.QualitySettings, () => PlayerData.GameQualitySettings },
        { StoreKeys.ResolutionScale, () => PlayerData.GameResolutionScale },
        { StoreKeys.LevelDependency, () => PlayerData.LevelDependency },
    };

    [Theory]
    [MemberData(nameof(Properties))]
    public void EachPropertyReadsItsOwnKeyAndAFreshStoreReadsZero(string key, Func<int> read)
    {
        var (host, _) = TestRuntime.Fresh();
        Assert.Equal(0, read());

        // The value is written under the literal key, so a property bound to a different key would
        // still read 0 here.
        host.Runtime.Store.SetInt(key, 17);
        Assert.Equal(17, read());
    }

    [Fact]
    public void AFreshStoreHasSoundOnAndThreeStarsEverywhere()
    {
        var (host, _) = TestRuntime.Fresh();
        Assert.Equal(0, host.Runtime.Store.GetInt(StoreKeys.sound));
        // With no star entry stored the answer is 3, even for an index such as 1000; a stored
        // value replaces it, as the stars5 case below shows.
        Assert.All(new[] { 0, 5, 29, 1000 }, i => Assert.Equal(3, PlayerData.GetStarsForLevel(i)));
    }

    /// <summary>
    /// Balances may go below zero (200 - 500 = -300), and int.MaxValue + 1 wraps to int.MinValue
    /// instead of stopping or throwing.
    /// </summary>
    [Theory]
    [InlineData(200, -500, -300)]
    [InlineData(0, 1500, 1500)]
    [InlineData(int.MaxValue, 1, int.MinValue)]
    public void AddingCurrencyIsUnclampedThirtyTwoBitArithmetic(int balance, int amount, int expected)
    {
        TestRuntime.Fresh();
        PlayerData.TotalScore = balance;
        PlayerData.TotalDinero = balance;

        PlayerData.AddScore(amount);
        PlayerData.AddDiner(amount);

        Assert.Equal(expected, PlayerData.TotalScore);
        Assert.Equal(expected, PlayerData.TotalDinero);
    }

    [Theory]
    [InlineData(0, "plane0", "stars0")]
    [InlineData(1, "plane1", "stars1")]
    [InlineData(10, "plane10", "stars10")]
    [InlineData(12, "plane12", "stars12")]
    public void ComposedKeysArePrefixAndPlainDigits(int index, string plane, string stars)
    {
        Assert.Equal(plane, StoreKeys.Plane(index));
        Assert.Equal(stars, StoreKeys.Stars(index));
    }

    [Fact]
    public void PlaneKeysForOneAndTenAreDistinctAndStarsCarryNoMode()
    {
        var (host, _) = TestRuntime.Fresh();
        var store = host.Runtime.Store;
        store.SetInt(StoreKeys.Plane(1), 1);
        // "plane10" begins with "plane1", so this guards against any lookup by prefix.
        Assert.Equal(0, store.GetInt(StoreKeys.Plane(10)));

        store.SetInt("stars5", 1);
        foreach (var mode in GameModes.ReadingOrder)
        {
            // The write changes the chosen mode while level 5 stays the same; the one "stars5"
            // entry must answer in all of them.
            MissionChoice.Write(store, Mission.TestDefinitions.Create(EnvironmentTypes.DayLight, Engine.Rendering.Color.White), mode, 5, 0);
            Assert.Equal(1, PlayerData.GetStarsForLevel(5));
        }
        Assert.Throws<ArgumentOutOfRangeException>(() => StoreKeys.Plane(-1));
    }

    [Fact]
    public void ChoosingAModeWritesAllFourFlagsAndTheFirstFlagSetWins()
    {
        var (host, _) = TestRuntime.Fresh();
        var store = host.Runtime.Store;
        Assert.Null(GameModes.Active(store));

        GameModes.Choose(store, GameMode.Easy);
        GameModes.Choose(store, GameMode.Racing);
        // The flag for Easy is back at 0, so the second choice cleared the first and did not
        // merely add its own.
        Assert.Equal(new[] { 0, 0, 0, 1 }, GameModes.ReadingOrder.Select(m => store.GetInt(GameModes.FlagKey(m))));
        Assert.Equal(GameMode.Racing, GameModes.Active(store));

        // A damaged store with two flags: readers test Easy, Hard, Simulation, Racing in turn.
        store.SetInt(StoreKeys.HardMode, 1);
        Assert.Equal(GameMode.Hard, GameModes.Active(store));
        // Only the value 1 counts as set. A Hard flag of 2 is passed over, and Racing, still 1
        // from the earlier choice, wins.
        store.SetInt(StoreKeys.HardMode, 2);
        Assert.Equal(GameMode.Racing, GameModes.Active(store));
    }
}
