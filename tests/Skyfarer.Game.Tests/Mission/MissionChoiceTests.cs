/*
 * Checks how a choice of mode, level and aircraft becomes store entries, how an impossible choice
 * is refused and how mode names are read from text. Each store test has its own MemoryStore, while
 * the definitions that set the valid ranges are shared. Write returns the name of the scene for
 * the mode.
 */
using Skyfarer.Engine.Storage;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Mission;

public class MissionChoiceTests
{
    static readonly GameDefinitions Definitions = TestDefinitions.Create(EnvironmentTypes.DayLight, Engine.Rendering.Color.White);

    [Theory]
    [InlineData(GameMode.Easy, 29, 5, "MainSceneCM", "LevelID")]
    [InlineData(GameMode.Hard, 0, 0, "MainSceneHM", "LevelIDHard")]
    [InlineData(GameMode.Simulation, 19, 5, "MainSceneSM", "SimulationLevelID")]
    [InlineData(GameMode.Racing, 7, 3, "MainSceneRM", "RacingLevelID")]
    public void WritesWhatTheMenuWritesAndNamesTheScene(GameMode mode, int level, int aircraft, string scene, string levelKey)
    {
        var store = new MemoryStore();
        // Easy is flagged beforehand, so writing another mode has to clear the old flag as well as
        // set its own.
        store.SetInt(StoreKeys.EasyMode, 1);

        Assert.Equal(scene, MissionChoice.Write(store, Definitions, mode, level, aircraft));

        Assert.Equal(mode, GameModes.Active(store));
        // A sum of 1 means one flag is left; had Easy stayed set beside Hard, it would be 2.
        Assert.Equal(1, GameModes.ReadingOrder.Sum(m => store.GetInt(GameModes.FlagKey(m))));
        Assert.Equal(level, store.GetInt(levelKey));
        Assert.Equal(aircraft, store.GetInt(StoreKeys.PlayerID));
    }

    [Theory]
    [InlineData(GameMode.Easy, 30, 0, "level 30 does not exist in easy mode; use 0 to 29")]
    [InlineData(GameMode.Hard, 25, 0, "level 25 does not exist in hard mode; use 0 to 24")]
    [InlineData(GameMode.Racing, -1, 0, "level -1 does not exist in racing mode; use 0 to 19")]
    [InlineData(GameMode.Simulation, 3, 6, "aircraft 6 does not exist; use 0 to 5")]
    public void AnImpossibleChoiceIsRefusedWithAClearMessageAndWritesNothing(GameMode mode, int level, int aircraft, string message)
    {
        var store = new MemoryStore();
        Assert.Equal(message, MissionChoice.Validate(Definitions, mode, level, aircraft));
        Assert.Throws<ArgumentOutOfRangeException>(() => MissionChoice.Write(store, Definitions, mode, level, aircraft));
        // Neither the aircraft nor a mode is stored after the exception, so the choice is checked
        // before these are written.
        Assert.False(store.HasKey(StoreKeys.PlayerID));
        Assert.Null(GameModes.Active(store));
    }

    [Theory]
    [InlineData("easy", true, GameMode.Easy)]
    [InlineData("Racing", true, GameMode.Racing)]
    [InlineData(" simulation ", true, GameMode.Simulation)]
    [InlineData("normal", false, GameMode.Easy)]
    [InlineData(null, false, GameMode.Easy)]
    public void ModeNamesParse(string? text, bool ok, GameMode mode)
    {
        // Capitals and surrounding spaces are accepted, while an unknown name or null gives false
        // without throwing. The mode in the failing rows is not compared.
        Assert.Equal(ok, MissionChoice.TryParseMode(text, out var parsed));
        if (ok) Assert.Equal(mode, parsed);
    }
}
