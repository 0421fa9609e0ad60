using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The Dinero pick-ups counted on the current level record as they are collected.
public sealed partial class UIHandler
{
    /// <summary>Counts one Dinero pick-up (two Dinero) on the level record and its results figures; Racing counts none.</summary>
    public void AddDinero()
    {
        var mission = Mission.MissionContext.Require(nameof(UIHandler));
        if (mission.Mode == GameMode.Racing || ModeFlow.Current is not { } record) return;
        record.dineroCount += 1;
        record.DineroAmount += 2;
        if (totalCollectAmountDinero is { } amount) amount.Text = record.DineroAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (totalCollectDinero is { } count) count.Text = record.dineroCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
