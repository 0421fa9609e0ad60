namespace Skyfarer.Game.Menu;

/// <summary>What a daily reward pays in.</summary>
public enum RewardKind { Coins = 0, Dinero = 1, Spins = 2 }

/// <summary>How an extra reward reaches the store: counted up on the menu's label with the icon bouncing, or added at once.</summary>
public enum ExtraPayment { Counter, AtOnce }

/// <summary>One day of the bonus: what the claim pays, and the extra a video adds to it.</summary>
public readonly record struct DailyReward(RewardKind Kind, int Claim, int Extra, ExtraPayment ExtraPayment = ExtraPayment.Counter);

/// <summary>
/// The fifteen days of the daily bonus, in order. Each day's extra after a video is twice its
/// claim (day 12 alone pays a smaller one), so days 5, 9 and 13 pay an extra like the others.
/// </summary>
public static class DailyRewards
{
    public const int Days = 15;

    public static readonly DailyReward[] Table =
    {
        new(RewardKind.Coins, 500, 1000),
        new(RewardKind.Coins, 1000, 2000),
        new(RewardKind.Spins, 1, 2),
        new(RewardKind.Dinero, 3, 6),
        new(RewardKind.Dinero, 5, 10),
        new(RewardKind.Coins, 2000, 4000),
        new(RewardKind.Spins, 2, 4),
        new(RewardKind.Dinero, 7, 14, ExtraPayment.AtOnce),
        new(RewardKind.Dinero, 10, 20, ExtraPayment.AtOnce),
        new(RewardKind.Dinero, 15, 30),
        new(RewardKind.Coins, 2500, 3000),
        new(RewardKind.Coins, 3000, 4000),
        new(RewardKind.Dinero, 20, 10),
        new(RewardKind.Coins, 5000, 10000),
        new(RewardKind.Spins, 3, 6),
    };

    /// <summary>The daily gift after a video: one of four, drawn evenly.</summary>
    public static readonly (RewardKind Kind, int Amount, string Text)[] Gifts =
    {
        (RewardKind.Coins, 500, "YOU GET 500 COINS"),
        (RewardKind.Dinero, 10, "YOU GET 10 DINERO"),
        (RewardKind.Coins, 1000, "YOU GET 1000 COINS"),
        (RewardKind.Spins, 1, "YOU GET 1 SPIN"),
    };
}
