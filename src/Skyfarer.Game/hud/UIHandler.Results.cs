using System.Globalization;
using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Services;

namespace Skyfarer.Game.Hud;

// The results screen of a won level: its figures, the payment of its coins and Dinero, the
// unlock of the next level and the level-complete analytics.
public sealed partial class UIHandler
{
    /// <summary>Seconds the results' coin and Dinero totals take to count up.</summary>
    public const float CountUpSeconds = 1.2f;
    /// <summary>Easy level indices whose results let an opponent's finish count as the player's.</summary>
    static bool OpponentFinishCounts(int level) => level is 2 or 8;

    /// <summary>The coin icon beside the total, pulsed while the totals count up.</summary>
    public SceneObject? resultsCoinIcon;

    /// <summary>
    /// Fills the results panel from the current level record and, the first time it runs for a
    /// won mission, pays the coins and Dinero, unlocks the next level and records the level's
    /// completion. Running it again only shows the figures again: a win pays once.
    /// </summary>
    public void SetResults()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        if (ModeFlow.Current is { } record)
        {
            var figures = ResultFigures.Of(record);
            ShowFigures(record, figures);
            if (!iscomplete)
            {
                PlayerData.AddScore(figures.Coins);
                PlayerData.AddDiner(figures.Dinero);
                Complete();
                RecordLevelComplete(mission.Mode);
            }
            StartRoutine(CountUp(figures));
        }
        iscomplete = true;
        victoryPanal?.Hide();
        if (PlayerController.ins is { } player) player.Owner.Hide();
        if (OpponentFinishCounts(Runtime.Store.GetInt(StoreKeys.LevelID))) Check_Complete.isplayer = true;
        if (!mission.Aircraft.IsHelicopter) AeroplaneAudio.ins?.MuteUnmutePlaneSounds(true);
    }

    void ShowFigures(LevelDescriptions record, ResultFigures figures)
    {
        SetText(up_missionScoreTxt, ResultFigures.Whole(record.levelScore));
        SetText(up_bonusScoreTxt, ResultFigures.Whole(record.bonusScore));
        SetText(up_NoRetryTxt, ResultFigures.Whole(record.noRetryScore));
        SetText(levelnoText, ResultFigures.Whole(record.levelno));
        SetText(TotalAirTimeDineroText, ResultFigures.Whole(record.AirTimeDinero));
        SetText(totalDistanceText, ResultFigures.Distance(record.distance_Calculate));
        SetText(totalSpeedCalculate, ResultFigures.Speed(record.speed_Calculate));
        SetText(totalAirTime, ResultFigures.AirTime(record.airtime));
        SetText(TotalCoins, ResultFigures.Whole(figures.Coins));
        SetText(totalDinero, ResultFigures.Whole(figures.Dinero));
    }

    /// <summary>The two totals count up from 0 while the coin beats; the texts end on the sums.</summary>
    IEnumerator<Wait> CountUp(ResultFigures figures)
    {
        float t = 0f;
        while (t < CountUpSeconds)
        {
            float share = t / CountUpSeconds;
            SetText(TotalCoins, ResultFigures.Whole((int)(figures.Coins * share)));
            SetText(totalDinero, ResultFigures.Whole((int)(figures.Dinero * share)));
            if (resultsCoinIcon is { } coin) coin.Transform.LocalScale = System.Numerics.Vector3.One * (1f + 0.25f * MathF.Abs(MathF.Sin(t * 9f)));
            yield return Wait.Frame;
            t += Runtime.Time.UnscaledDelta;
        }
        SetText(TotalCoins, ResultFigures.Whole(figures.Coins));
        SetText(totalDinero, ResultFigures.Whole(figures.Dinero));
        if (resultsCoinIcon is { } icon) icon.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    static void RecordLevelComplete(GameMode mode)
    {
        if (AnalyticsManager.Instance is not { } analytics) return;
        switch (mode)
        {
            case GameMode.Easy: analytics.LevelComplete(); break;
            case GameMode.Hard: analytics.HardModeLevelComplete(); break;
            case GameMode.Simulation: analytics.SimulationModeLevelComplete(); break;
            case GameMode.Racing: analytics.RacingModeLevelComplete(); break;
        }
    }

    static void SetText(Label? label, string text)
    {
        if (label is not null) label.Text = text;
    }
}

/// <summary>What a won level pays and how its figures read on the results panel.</summary>
public readonly record struct ResultFigures(int Coins, int Dinero)
{
    /// <summary>Coins = mission + bonus; Dinero = air time + no-retry + pick-ups.</summary>
    public static ResultFigures Of(LevelDescriptions r) =>
        new(unchecked(r.levelScore + r.bonusScore), unchecked(r.AirTimeDinero + r.noRetryScore + r.DineroAmount));

    public static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);
    public static string Distance(float km) => km.ToString("0", CultureInfo.InvariantCulture) + " km";
    public static string Speed(float kts) => kts.ToString("0", CultureInfo.InvariantCulture) + " kts";
    public static string AirTime(float t) => t.ToString("F2", CultureInfo.InvariantCulture);
}
