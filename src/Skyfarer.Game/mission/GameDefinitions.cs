using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// Every aircraft and every level of every mode, as the content supplies them (validated when it
/// loads them). One instance per runtime, set up by <see cref="GameRuntime.Prepare"/>; the rules
/// read the definitions of the mission being flown through <see cref="MissionContext"/>.
/// </summary>
public sealed class GameDefinitions
{
    readonly Func<GameMode, IReadOnlyList<LevelDefinition>> levels;

    public GameDefinitions(IReadOnlyList<AircraftDefinition> aircraft, Func<GameMode, IReadOnlyList<LevelDefinition>> levels)
    {
        Aircraft = aircraft;
        this.levels = levels;
    }

    /// <summary>Index = garage order = the mission scenes' aircraft lists.</summary>
    public IReadOnlyList<AircraftDefinition> Aircraft { get; }

    /// <summary>The mode's levels, index = level index.</summary>
    public IReadOnlyList<LevelDefinition> Levels(GameMode mode) => levels(mode);

    /// <summary>The current runtime's definitions.</summary>
    public static GameDefinitions Current =>
        ClassWide.Get<GameDefinitions>() ?? throw new InvalidOperationException("the runtime has no game definitions: prepare it with GameRuntime.Prepare");
}
