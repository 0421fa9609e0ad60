using Skyfarer.Game.Progress;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Game.Menu;

// The gifts a video pays: the random daily gift, the free gift, free coins, free Dinero and a free spin.
public sealed partial class MainMenuUIHandler
{
    /// <summary>Free coins, and the free gift.</summary>
    public const int FreeCoins = 2000;
    public const int FreeDineroAmount = 40;

    /// <summary>The currency bar's offers: 0 free coins, 5 free Dinero, each for a video.</summary>
    public const int FreeCoinsOffer = 0, FreeDineroOffer = 5;

    /// <summary>Asks for a video that pays a gift drawn at random.</summary>
    public void GetDailyGift_RewardVid() => AskForVideo(() => isdailyGift = true);

    /// <summary>Draws the daily gift (each of the four a quarter of the time), pays it and shows it.</summary>
    public void random_()
    {
        claim?.Show();
        var gift = DailyRewards.Gifts[RewardDraws.Random.Next(DailyRewards.Gifts.Length)];
        if (gift.Kind == RewardKind.Spins) UIManager.Instance?.AddSpins(gift.Amount);
        else PayCounted(gift.Kind, gift.Amount);
        if (claimText is not null) claimText.Text = gift.Text;
        ShowOnly(DailyGift, (int)gift.Kind);
    }

    public void FreeGift_Show() => freeGift?.Show();

    /// <summary>Asks for a video that pays the free gift.</summary>
    public void RewardVideoFreeGift() => AskForVideo(() => isfreeGift = true);

    /// <summary>The free gift: 2000 coins counted in, and back to the main menu.</summary>
    public void RewardCash2000()
    {
        orbit_CameraON();
        freeGift?.Hide();
        garagePanal?.Hide();
        CoinsAnimator?.SetTrigger(CounterTrigger);
        rewardad(FreeCoins);
        activemainmenu();
        Runtime.Store.SetInt(StoreKeys.FreeGiftRewardAvailed, 1);
    }

    /// <summary>Asks for a video that pays one spin.</summary>
    public void Free_SpinVid() => AskForVideo(() => isspin = true);

    /// <summary>40 Dinero counted in.</summary>
    public void FreeDinero() => PayCounted(RewardKind.Dinero, FreeDineroAmount);

    /// <summary>The currency bar's offer <paramref name="index"/>: free coins or free Dinero for a video.</summary>
    public void FreeCurrency(int index)
    {
        switch (index)
        {
            case FreeCoinsOffer: AskForVideo(() => isfreecash = true); break;
            case FreeDineroOffer: AskForVideo(() => isFreedinero = true); break;
            default: throw new ArgumentOutOfRangeException(nameof(index), index, "the currency bar offers free coins (0) and free Dinero (5)");
        }
    }
}
