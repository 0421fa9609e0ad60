using Skyfarer.Content.World;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Levels;

/// <summary>Shorthands the level lists are written with.</summary>
static class LevelFactory
{
    public static readonly Runway Main = WorldLayout.Main, Coast = WorldLayout.Coast, Mountain = WorldLayout.Mountain, Desert = WorldLayout.Desert;

    /// <summary>A level from its course, in the day sky; other skies, flags and rewards are added with <c>with</c>, the mode by the catalogue.</summary>
    public static LevelDefinition Level(int index, string name, string description, int aircraft, Func<CourseBuilder, CourseBuilder> course, bool awayFromStart = false)
    {
        var built = course(new CourseBuilder { AwayFromStart = awayFromStart });
        return new LevelDefinition
        {
            Index = index,
            Name = name,
            Description = description,
            SuggestedAircraft = aircraft,
            Sky = EnvironmentTypes.DayLight,
            FogColor = LevelSkies.DayFog,
            Start = built.Start,
            Course = built.Build(),
        };
    }

    /// <summary>
    /// Rewards rising evenly from the first level to the last: coins rounded to 50, Dinero to 5;
    /// the bonus is a fifth of the coins and the air-time Dinero half the level's Dinero.
    /// </summary>
    public static LevelDefinition[] WithRewards(this LevelDefinition[] levels, int coinsFrom, int coinsTo, int dineroFrom, int dineroTo)
    {
        var paid = new LevelDefinition[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            float t = levels.Length > 1 ? i / (levels.Length - 1f) : 0f;
            int coins = (int)MathF.Round((coinsFrom + (coinsTo - coinsFrom) * t) / 50f) * 50;
            int dinero = (int)MathF.Round((dineroFrom + (dineroTo - dineroFrom) * t) / 5f) * 5;
            paid[i] = levels[i] with { Coins = coins, BonusCoins = coins / 5, Dinero = dinero, AirTimeDinero = dinero / 2 };
        }
        return paid;
    }
}
