using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Mission;

/// <summary>
/// One level of one mode: what the menu shows and pays, what the HUD and the flows read (the
/// fields of the level-description records), the sky, where the aircraft starts and the course
/// the scene builder turns into scene objects. What its index makes it — airborne start, fight,
/// race, required aircraft, … — is its <see cref="Role"/>, and the flags that follow from the role
/// are read from it, so each of those facts is written once, in <see cref="LevelRoles"/>.
/// </summary>
public sealed record LevelDefinition
{
    /// <summary>The mode the level belongs to (the catalogue sets it for its lists).</summary>
    public GameMode Mode { get; init; }
    public required int Index { get; init; }
    public required string Name { get; init; }
    public required string Description { get; init; }

    /// <summary>Mission coins paid on a win.</summary>
    public int Coins { get; init; }
    /// <summary>Bonus coins.</summary>
    public int BonusCoins { get; init; }
    /// <summary>Dinero paid for the level.</summary>
    public int Dinero { get; init; }
    /// <summary>Dinero paid for the air time.</summary>
    public int AirTimeDinero { get; init; }

    /// <summary>The respawn button is offered in this level.</summary>
    public bool respawnRequired { get; init; }
    /// <summary>Seconds before the controls are shown, in a level whose role delays them.</summary>
    public float controlsDelayAmount { get; init; }
    /// <summary>Seconds allowed for a race (0 for a level without a race clock).</summary>
    public float RaceTime { get; init; }
    /// <summary>The aircraft the menu suggests when the level does not require one.</summary>
    public int SuggestedAircraft { get; init; }

    public required EnvironmentTypes Sky { get; init; }
    public required Color FogColor { get; init; }

    public required LevelStart Start { get; init; }
    public required Course Course { get; init; }

    /// <summary>What the level's index makes it, by the mode's role table.</summary>
    public LevelRole Role => LevelRoles.For(Mode, Index);

    /// <summary>The level needs aircraft <see cref="specificPlaneID"/>.</summary>
    public bool isPlaneDependent => Role.Aircraft is not null;
    /// <summary>The aircraft the level needs (0 when it needs none).</summary>
    public int specificPlaneID => Role.Aircraft ?? 0;
    /// <summary>The controls appear only after <see cref="controlsDelayAmount"/>.</summary>
    public bool controlsDelayRequired => Role.Has(LevelNeeds.DelayedControls);
    /// <summary>An Easy or Hard race level, which the aircraft barred from races may not enter.</summary>
    public bool isRacingLevel => Mode is GameMode.Easy or GameMode.Hard && Role.Has(LevelNeeds.Race);
    /// <summary>A Hard level whose last checkpoint does not end it: a task (or the helicopter's finish) does.</summary>
    public bool isLand_Heli => Mode == GameMode.Hard && Role.EndsByTask;

    /// <summary>Level number shown to the player (one-based).</summary>
    public int LevelNumber => Index + 1;
    /// <summary>The aircraft the level is built around: the required one, or else the suggestion.</summary>
    public int RequiredOrSuggestedAircraft => isPlaneDependent ? specificPlaneID : SuggestedAircraft;
}
