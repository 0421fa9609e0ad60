using Skyfarer.Engine.Rendering;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>Fog colours the levels use with each sky (Night fog is turned black by the mode manager anyway).</summary>
public static class LevelSkies
{
    public static readonly Color DayFog = Color.FromHex("#B9CCDD");
    public static readonly Color DesertFog = Color.FromHex(LevelRoles.DesertFog);
    public static readonly Color NightFog = Color.FromHex("#10141F");
    public static readonly Color RainFog = Color.FromHex("#7D8691");
    public static readonly Color DuskFog = Color.FromHex("#D9A98C");
}
