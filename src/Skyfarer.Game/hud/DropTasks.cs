using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>What the drop button releases in a drop level, and how the level ends after it.</summary>
/// <param name="Load">Entry of the HUD's drop loads that falls.</param>
/// <param name="Troopers">Troopers jump: the drop effect ends and the level completes 3 s later (else 5 s after the load).</param>
/// <param name="HidesTouchDeck">The touch controls' deck is hidden again after the drop.</param>
public readonly record struct DropTask(int Load, bool Troopers, bool HidesTouchDeck);

/// <summary>The drop levels of every mode and what each drops.</summary>
public static class DropTasks
{
    public const int Troopers = 0, Supplies = 1, RescueKit = 2;

    /// <summary>The drop of the level, or null when the level has none.</summary>
    public static DropTask? For(GameMode mode, int levelIndex) => (mode, levelIndex) switch
    {
        (GameMode.Easy, 14) => new(Troopers, true, false),
        (GameMode.Easy, 15) => new(Supplies, false, false),
        (GameMode.Easy, 23) => new(RescueKit, false, true),
        (GameMode.Hard, 17) => new(Troopers, true, false),
        (GameMode.Hard, 18) => new(Supplies, false, false),
        (GameMode.Simulation, 2) => new(Troopers, false, true),
        _ => null,
    };
}
