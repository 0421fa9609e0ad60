/*
 * Checks which value kind, whole number or text, belongs to each store key, and that FileStore
 * applies this when it loads a file. StoreKeyKinds.Of is tested on its own first, then passed to
 * FileStore.Open as the judge of a file with misplaced values.
 */
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Progress;

public class StoreKeyKindsTests
{
    /// <summary>
    /// The match is exact: "plane03" fails because an index is written without leading zeros, and
    /// "Plane3" and "totalscore" fail on case.
    /// </summary>
    [Theory]
    [InlineData(StoreKeys.TotalScore, StoreValueKind.Int)]
    [InlineData(StoreKeys.EasyMode, StoreValueKind.Int)]
    [InlineData(StoreKeys.joystick_off, StoreValueKind.Int)]
    [InlineData("33", StoreValueKind.Int)]
    [InlineData("plane0", StoreValueKind.Int)]
    [InlineData("plane14", StoreValueKind.Int)]
    [InlineData("stars7", StoreValueKind.Int)]
    [InlineData(StoreKeys.PlayDate, StoreValueKind.Text)]
    [InlineData(StoreKeys.shareTime, StoreValueKind.Text)]
    [InlineData(StoreKeys.LastDailyLevelPlayd, StoreValueKind.Text)]
    [InlineData(StoreKeys.TIMER_KEY, StoreValueKind.Text)]
    [InlineData("plane", null)]
    [InlineData("plane03", null)]
    [InlineData("plane-1", null)]
    [InlineData("Plane3", null)]
    [InlineData("stars", null)]
    [InlineData("totalscore", null)]
    [InlineData("somethingElse", null)]
    public void EveryGameKeyHasItsKindAndOtherKeysNone(string key, StoreValueKind? kind) => Assert.Equal(kind, StoreKeyKinds.Of(key));

    [Fact]
    public void AValueOfTheWrongKindUnderAGameKeyFallsBackAndTheRestIsKept()
    {
        var dir = Directory.CreateTempSubdirectory("skyfarer-kinds");
        try
        {
            // TIMER_KEY is a text key placed among the ints and PlayerID an int key among the
            // strings; the other two sit where they belong.
            File.WriteAllText(Path.Combine(dir.FullName, FileStore.FileName),
                "{\"ints\": {\"TIMER_KEY\": 5, \"TotalScore\": 900}, \"strings\": {\"PlayerID\": \"7\", \"PlayDate\": \"12/23/2026 10:00:00\"}}");
            var store = FileStore.Open(dir.FullName, StoreKeyKinds.Of);
            // A misplaced value counts as absent and is not converted, so even the "7" for
            // PlayerID is dropped.
            Assert.False(store.HasKey(StoreKeys.TIMER_KEY));
            Assert.False(store.HasKey(StoreKeys.PlayerID));
            Assert.Equal(900, store.GetInt(StoreKeys.TotalScore));
            Assert.Equal("12/23/2026 10:00:00", store.GetString(StoreKeys.PlayDate));
        }
        finally { dir.Delete(recursive: true); }
    }
}
