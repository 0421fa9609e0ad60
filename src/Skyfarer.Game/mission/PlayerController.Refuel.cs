using Skyfarer.Game.Hud;

namespace Skyfarer.Game.Mission;

// Air-to-air refuelling: the stop behind the tanker and the gauge filling up.
public sealed partial class PlayerController
{
    /// <summary>Fuel added each physics step: a full gauge in 125 steps.</summary>
    public const float RefuelPerStep = 0.008f;
    public const float RefuelCompletionDelay = 4f;

    /// <summary>Behind the tanker: the fuel gauge replaces the controls, and the aircraft holds still.</summary>
    void StopToRefuel(UIHandler? hud)
    {
        if (hud is not null)
        {
            hud.x_fuelSystem?.Show();
            hud.x_touchDeckPanal?.Hide();
            hud.x_controlsPanal?.Hide();
            hud.AirplaneCam?.Hide();
        }
        UIHandlerCM.ins?.HudMinimap?.Hide();
        rigidBody.IsKinematic = true;
    }

    /// <summary>
    /// One step of refuelling, called every physics step with the current state and by the refuel
    /// animation with true. The completion is scheduled once, when the gauge first reads full: a
    /// later request (in the 4 s before it runs, or after) neither cancels nor repeats it.
    /// </summary>
    public void RefuelEvent(bool isRefueling)
    {
        refuel = isRefueling;
        if (!isRefueling || fuelBar is null) return;
        fuelBar.FillAmount += RefuelPerStep;
        if (UIHandler.ins?.x_fuelBarAmount?.FindInChildren<Engine.UI.Label>(includeInactive: true) is { } amount)
            amount.Text = ProgressTexts.Percent((int)MathF.Floor(fuelBar.FillAmount * 100f));
        if (fuelBar.FillAmount != 1f) return;
        refuel = false;
        if (refuelled) return;
        refuelled = true;
        Schedule(TimedCalls.LevelCompleteTasks, RefuelCompletionDelay);
    }

    bool refuelled;
}
