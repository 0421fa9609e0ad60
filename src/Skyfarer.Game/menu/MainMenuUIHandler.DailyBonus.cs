using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.Logging;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Wheel;

namespace Skyfarer.Game.Menu;

// The fifteen-day bonus: the day check, claiming a day and doubling it with a video.
public sealed partial class MainMenuUIHandler
{
    /// <summary>"BONUSDAY" once the last day has been claimed: the next day on offer is day 0 again.</summary>
    public const int CycleDone = DailyRewards.Days;

    /// <summary>The day claimed last in this run and not yet doubled; none at launch and after a doubling.</summary>
    public static int? DayCount { get => ClassWide.Values<BonusRun>().day; set => ClassWide.Values<BonusRun>().day = value; }

    sealed class BonusRun
    {
        public int? day;
    }

    DateTime Now => Runtime.Platform.Clock.Now;

    /// <summary>
    /// At menu start, after a claim: the day check without a click, then the bonus button is
    /// clickable exactly when the day's bonus is unclaimed. Also starts the share check.
    /// </summary>
    partial void PrepareDailyBonus()
    {
        var store = Runtime.Store;
        if (store.GetInt(StoreKeys.BonusCollected) == 1)
        {
            DayCheck(false);
            SetInteractable(dailyBonusButton, false);
        }
        if (store.GetInt(StoreKeys.BonusCollected) == 0) SetInteractable(dailyBonusButton, true);
        StartShareCheck();
    }

    /// <summary>
    /// Prepares the bonus for a new day: a full day (24 hours) after "PlayDate", or whenever the
    /// bonus button is pressed (<paramref name="isClicked"/>), the next day in the cycle is offered
    /// and "PlayDate" restarts. A "PlayDate" that cannot be read counts as a new day and is
    /// written afresh.
    /// </summary>
    public void DayCheck(bool isClicked)
    {
        var store = Runtime.Store;
        var now = Now;
        if (!store.HasKey(StoreKeys.PlayDate))
        {
            store.SetString(StoreKeys.PlayDate, StoreDateTimes.Write(now));
            if (isClicked)
            {
                SetInteractable(dailyBonusButton, true);
                dailyBonusPanel?.Show();
            }
            OfferDay(0);
            return;
        }
        bool readable = StoreDateTimes.TryRead(store.GetString(StoreKeys.PlayDate), out var played);
        if (!readable) Log.Warning($"the stored bonus date '{store.GetString(StoreKeys.PlayDate)}' cannot be read; it counts as a new day and is written afresh");
        double days = readable ? Math.Truncate((now - played).TotalDays) : 1;
        if (days <= 0 && !isClicked) return;

        store.SetInt(StoreKeys.BonusCollected, 0);
        SetInteractable(dailyBonusButton, true);
        if (isClicked) dailyBonusPanel?.Show();
        store.SetString(StoreKeys.PlayDate, StoreDateTimes.Write(now));
        OfferDay(DayOnOffer(store.GetInt(StoreKeys.BONUSDAY)));
    }

    /// <summary>The day a stored "BONUSDAY" offers: itself, day 0 after a finished cycle, and day 0 (kept in the save, with a warning) for a value no day has.</summary>
    static int DayOnOffer(int stored)
    {
        if (stored == CycleDone) return 0;
        if (stored is >= 0 and < DailyRewards.Days) return stored;
        Log.Warning($"the stored bonus day {stored} is not a day of the bonus (0 to {DailyRewards.Days - 1}); day 0 is offered");
        return 0;
    }

    /// <summary>Only day <paramref name="day"/> can be pressed, and it pulses with its label and glow.</summary>
    void OfferDay(int day)
    {
        for (int i = 0; i < dailyRewardDays.Length; i++) MarkDay(i, i == day);
    }

    void MarkDay(int i, bool offered)
    {
        var button = dailyRewardDays[i];
        button.Interactable = offered;
        if (button.Owner.Get<AnimationController>() is { } pulse) pulse.Enabled = offered;
        if (i < claimNowText.Length) claimNowText[i].Active = offered;
        if (i < DailyrewardGlow.Length) DailyrewardGlow[i].Active = offered;
    }

    /// <summary>Claims day <paramref name="day"/> (0–14): pays it, moves the cycle on and shows what it paid.</summary>
    public void DailyBonus(int day)
    {
        if ((uint)day >= DailyRewards.Days) throw new ArgumentOutOfRangeException(nameof(day), day, $"the bonus has days 0 to {DailyRewards.Days - 1}");
        var store = Runtime.Store;
        SetInteractable(dailyBonusButton, false);
        store.SetInt(StoreKeys.BonusCollected, 1);
        DayCount = day;
        store.SetInt(StoreKeys.BONUSDAY, day + 1);
        var reward = DailyRewards.Table[day];
        switch (reward.Kind)
        {
            case RewardKind.Coins:
                PlayerData.AddScore(reward.Claim);
                UpdateStats_once();
                break;
            case RewardKind.Dinero:
                PlayerData.AddDiner(reward.Claim);
                UpdateStats_once();
                break;
            default:
                UIManager.Instance?.AddSpins(reward.Claim);
                break;
        }
        ShowOnly(DailyRewardImages, (int)reward.Kind);
        if (dailyRewardAmountText is not null) dailyRewardAmountText.Text = AmountText(reward.Kind, reward.Claim);
        if (day < dailyRewardDays.Length) dailyRewardDays[day].Interactable = false;
        dailyRewardSubPanel?.Show();
    }

    /// <summary>Asks for a video that adds the claimed day's extra.</summary>
    public void Double_Reward_Daily() => AskForVideo(() => isdoubleReward = true);

    /// <summary>
    /// The video was watched: the extra of the day claimed in this run is paid, once. Without a
    /// claim in this run there is nothing to double, and nothing is paid.
    /// </summary>
    public void DailywatchVid()
    {
        dailyBonusPanel?.Hide();
        orbit_CameraON();
        if (DayCount is not { } day) return;
        DayCount = null;
        var reward = DailyRewards.Table[day];
        switch (reward.Kind)
        {
            case RewardKind.Spins:
                UIManager.Instance?.AddSpins(reward.Extra);
                break;
            case RewardKind.Coins:
                PayCounted(RewardKind.Coins, reward.Extra);
                break;
            default:
                if (reward.ExtraPayment == ExtraPayment.Counter) PayCounted(RewardKind.Dinero, reward.Extra);
                else
                {
                    PlayerData.AddDiner(reward.Extra);
                    UpdateStats_once();
                }
                break;
        }
    }

    /// <summary>Coins or Dinero through the animated counter, with the icon's bounce.</summary>
    void PayCounted(RewardKind kind, int amount)
    {
        if (kind == RewardKind.Coins)
        {
            CoinsAnimator?.SetTrigger(CounterTrigger);
            rewardad(amount);
        }
        else
        {
            DineroAnimator?.SetTrigger(CounterTrigger);
            dineroad(amount);
        }
    }

    static string AmountText(RewardKind kind, int amount) => kind switch
    {
        RewardKind.Coins => $"{amount} COINS",
        RewardKind.Dinero => $"{amount} DINERO",
        _ => amount == 1 ? "1 SPIN" : $"{amount} SPINS",
    };

    static void ShowOnly(SceneObject[] objects, int index)
    {
        for (int i = 0; i < objects.Length; i++) objects[i].Active = i == index;
    }

    static void SetInteractable(Button? button, bool on)
    {
        if (button is not null) button.Interactable = on;
    }
}
