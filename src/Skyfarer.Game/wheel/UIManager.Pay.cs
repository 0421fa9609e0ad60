using System.Globalization;
using Skyfarer.Game.Menu;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Game.Wheel;

// What a tile pays, and the ticket grants the rest of the game calls.
public sealed partial class UIManager
{
    /// <summary>Pays a stopped tile and shows the result panel with its icon and amount.</summary>
    public void Pay(RewardType type, int amount)
    {
        switch (type)
        {
            case RewardType.Coin: UpdateCoins(amount); break;
            case RewardType.dinero: updateDinero(amount); break;
            case RewardType.spin: UpdateSpin(amount); break;
        }
        coinIcon?.Active = type == RewardType.Coin;
        dineroIcon?.Active = type == RewardType.dinero;
        freeSpinIcon?.Active = type == RewardType.spin;
        RetryIcon?.Active = type == RewardType.tryAgain;
        if (rewardText is not null) rewardText.Text = (type == RewardType.tryAgain ? 0 : amount).ToString(CultureInfo.InvariantCulture);
        userRewardPanal?.Show();
    }

    /// <summary>Coins straight into the store (no counting up), and the menu's coin label with them.</summary>
    public void UpdateCoins(int val)
    {
        PlayerData.AddScore(val);
        MainMenuUIHandler.ins?.UpdateStats_once();
        ShowGain(val, show: true);
    }

    public void updateDinero(int val)
    {
        PlayerData.AddDiner(val);
        MainMenuUIHandler.ins?.UpdateStats_once();
        ShowGain(val, show: false);
        _dinero += val;
    }

    public void UpdateSpin(int val)
    {
        ShowGain(val, show: true);
        Spins += val;
    }

    void ShowGain(int val, bool show)
    {
        if (animTextCost is not null) animTextCost.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", val > 0 ? "+" : "", val);
        if (show) _animCost?.Show();
    }

    public void oneSpin() => AddSpins(1);
    public void TwoSpin() => AddSpins(2);
    public void threeSpins() => AddSpins(3);
    public void FourSpin() => AddSpins(4);
    public void SixSpins() => AddSpins(6);

    /// <summary>Adds tickets from outside the wheel (bonus, gift, video, timer), with the click.</summary>
    public void AddSpins(int tickets)
    {
        SFXHandler.ins?.PlayByName(SoundNames.Click);
        Spins += tickets;
    }
}
