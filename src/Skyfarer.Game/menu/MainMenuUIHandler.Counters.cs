using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Menu;

// The currency labels and their animated counters.
public sealed partial class MainMenuUIHandler
{
    /// <summary>The trigger that bounces a currency icon.</summary>
    public const string CounterTrigger = "activeTriger";

    /// <summary>Shows the stored coins and Dinero.</summary>
    public void UpdateStats_once()
    {
        if (menu_totalScoreText is not null) menu_totalScoreText.Text = Whole(PlayerData.TotalScore);
        if (menu_totalDinero is not null) menu_totalDinero.Text = Whole(PlayerData.TotalDinero);
    }

    /// <summary>Pays <paramref name="score"/> coins and counts the coin label up to the new balance, 21 a frame.</summary>
    public void rewardad(int score) => StartRoutine(CoinsCounter(score));

    /// <summary>Pays <paramref name="score"/> Dinero and counts the Dinero label up to the new balance, 1 a frame.</summary>
    public void dineroad(int score) => StartRoutine(DineroCounter(score));

    IEnumerator<Wait> CoinsCounter(int count) => Counter(count, menu_totalScoreText, StoreKeys.TotalScore, PlayerData.AddScore, batchLimit: 20);

    IEnumerator<Wait> DineroCounter(int count) => Counter(count, menu_totalDinero, StoreKeys.TotalDinero, PlayerData.AddDiner, batchLimit: 0);

    /// <summary>
    /// The reward is paid at once, so leaving the menu while it counts loses nothing; only the label
    /// counts, up to the balance, batchLimit + 1 steps a frame, with the coin sound going. Each step
    /// shows the balance less what this counter has still to count, so counters that overlap end on
    /// the true balance.
    /// </summary>
    IEnumerator<Wait> Counter(int count, Label? label, string key, Action<int> pay, int batchLimit)
    {
        if (count == 0) yield break;
        pay(count);
        var store = Runtime.Store;
        for (int k = 1, batch = 1; k <= count; k++, batch++)
        {
            if (Audio_Source is { IsPlaying: false } source && CoinSound is not null)
            {
                source.Clip = CoinSound;
                source.Volume = 1f;
                source.Play();
            }
            if (label is not null) label.Text = Whole(store.GetInt(key) - (count - k));
            if (batch > batchLimit)
            {
                batch = 0;
                yield return Wait.Frame;
            }
        }
    }

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
}
