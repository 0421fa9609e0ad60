using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The level tasks: drop, water and spray buttons, the drop effect, the fuel gauge and the checkpoint sound loop.
public static partial class HudBuilder
{
    static void TaskButtons(SceneObject canvas, UIHandler h)
    {
        // Above the arrows, where the missile button sits in the fight levels: a level has one task.
        var place = UiLayout.At(UiAnchor.TopRight, new(-80, 160), new(130, 130));
        var drop = Ui.Button(canvas, "Drop button", "DROP", place, Go, Sprites.Circle, 30);
        drop.ShortcutId = HudShortcuts.Task;
        drop.Clicked.BindScene(h.Drop_Trooper);
        h.Drop_ParatrooperBtn = drop.Owner;
        h.Drop_ParatrooperBtn.Hide();
        h.x_DropWaterBtn = Ui.Button(canvas, "Water drop button", "WATER", place, Color.FromHex("#2E86DE"), Sprites.Circle, 28);
        h.x_DropWaterBtn.ShortcutId = HudShortcuts.Task;
        h.x_DropWaterBtn.Owner.Hide();
        var spray = Ui.Button(canvas, "Spray button", "SPRAY", place, Go, Sprites.Circle, 28);
        spray.ShortcutId = HudShortcuts.Task;
        spray.Clicked.BindScene(h.DropSpray_OnField);
        h.SprayBtn = spray.Owner;
        h.SprayBtn.Hide();
        h.DropEffect = Hidden(canvas, "Drop effect", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(200, 200)), Soft.WithAlpha(0.3f), Sprites.Ring);
    }

    /// <summary>The refuelling level's fuel at the start: low enough that the tanker is needed.</summary>
    const float StartingFuel = 0.15f;

    static void FuelAndEffects(SceneObject canvas, UIHandler h)
    {
        // The fuel gauge of the refuelling level, low from the start (its first child is the fill the refuelling tops up).
        h.x_fuelBar = Hidden(canvas, "Fuel", UiLayout.At(UiAnchor.Top, new(0, 90), new(360, 56)), Glass, Sprites.Rounded);
        h.x_fuelBar.Add<AudioSource>(s => s.Loop = true);
        Ui.Image(h.x_fuelBar, "Fill", UiLayout.At(UiAnchor.Left, new(76, 0), new(190, 18)), Stop, Sprites.Rounded, ImageFill.Horizontal, StartingFuel);
        Ui.Label(h.x_fuelBar, "Caption", "FUEL", UiLayout.At(UiAnchor.Left, new(14, 0), new(60, 30)), 18, TextAlign.Left, Soft);
        h.x_fuelBarAmount = Ui.Group(h.x_fuelBar, "Fuel amount", UiLayout.At(UiAnchor.Right, new(-14, 0), new(80, 40)));
        Ui.Label(h.x_fuelBarAmount, "Text", $"{StartingFuel * 100:0}%", UiLayout.Fill(), 24);
        h.x_fuelSystem = RefuelPanel(canvas);

        h.checkpoint_Effect = new SceneObject("Checkpoint effect", canvas);
        h.checkpoint_Effect.Add<AudioSource>(s => s.Loop = true);
        h.checkpoint_Effect.Hide();
    }
}
