using System.Reflection;
using Skyfarer.Engine.Storage;

namespace Skyfarer.Game.Progress;

/// <summary>
/// The kind of value each of the game's keys holds, for recovering a damaged save: a value of the
/// other kind under one of these keys is damage and falls back to the key's default. Every key of
/// <see cref="StoreKeys"/> is an integer but the four date-time texts; keys the game does not know
/// are left to the kind they were saved as.
/// </summary>
public static class StoreKeyKinds
{
    static readonly HashSet<string> Texts = new(StringComparer.Ordinal)
    {
        StoreKeys.PlayDate, StoreKeys.shareTime, StoreKeys.LastDailyLevelPlayd, StoreKeys.TIMER_KEY,
    };

    static readonly HashSet<string> Ints = typeof(StoreKeys)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral && f.FieldType == typeof(string))
        .Select(f => (string)f.GetRawConstantValue()!)
        .Where(k => !Texts.Contains(k) && k is not StoreKeys.PlanePrefix and not StoreKeys.StarsPrefix)
        .Concat(StoreKeys.DailyVideoRewardKeys)
        .ToHashSet(StringComparer.Ordinal);

    /// <summary>The kind <paramref name="key"/> holds, or null for a key the game does not use.</summary>
    public static StoreValueKind? Of(string key) =>
        Texts.Contains(key) ? StoreValueKind.Text
        : Ints.Contains(key) || StoreKeys.IsComposed(key, StoreKeys.PlanePrefix) || StoreKeys.IsComposed(key, StoreKeys.StarsPrefix) ? StoreValueKind.Int
        : null;
}
