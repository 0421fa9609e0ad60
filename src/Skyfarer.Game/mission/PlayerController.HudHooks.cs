using Skyfarer.Engine;
using Skyfarer.Engine.UI;

namespace Skyfarer.Game.Mission;

// What the HUD reads from and tells the player's aircraft: its altitude, the climb the altitude bar
// records, and the refuelling the refuel animation starts.
public sealed partial class PlayerController
{
    /// <summary>The altitude reference (tagged "ground"), found on first use.</summary>
    public SceneObject? ground;
    /// <summary>Set once the HUD's altitude bar has reached its high mark.</summary>
    public bool ispressedUp;
    /// <summary>Refuelling is in progress.</summary>
    public bool refuel;

    /// <summary>Refuelling per call while it runs: this much more fuel on the gauge.</summary>
    public const float RefuelStep = 0.008f;

    /// <summary>The aircraft's height above the ground object, rounded down to a whole number.</summary>
    public float GetHight()
    {
        ground ??= Runtime.FindByTag(Tags.Ground);
        float groundHeight = ground?.Transform.Position.Y ?? 0f;
        return MathF.Floor(Transform.Position.Y - groundHeight);
    }

    /// <summary>Starts (true) or stops refuelling; while it runs each call adds a step of fuel to the HUD's gauge and its percentage.</summary>
    public void RefuelEvent(bool isRefueling)
    {
        refuel = isRefueling;
        if (!isRefueling || Hud.UIHandler.ins?.x_fuelBar is not { } bar) return;
        if (bar.Transform.Children.Count == 0 || bar.Transform.Children[0].Owner.Get<Image>() is not { } gauge) return;
        gauge.FillAmount += RefuelStep;
        if (Hud.UIHandler.ins.x_fuelBarAmount?.FindInChildren<Label>(includeInactive: true) is { } amount)
            amount.Text = ((int)MathF.Floor(gauge.FillAmount * 100f)).ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        if (gauge.FillAmount >= 1f) refuel = false;
    }
}
