using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Levels;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content;

/// <summary>The game's definitions as this content supplies them: the aircraft catalogue and the four level lists.</summary>
public static class ContentDefinitions
{
    static readonly Lazy<GameDefinitions> all = new(() => new GameDefinitions(AircraftCatalog.All, LevelCatalog.For));

    public static GameDefinitions All => all.Value;
}
