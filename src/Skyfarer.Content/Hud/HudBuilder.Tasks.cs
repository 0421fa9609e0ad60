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
        h.Drop_ParatrooperBtn = Ui.Button(canvas, "Drop button", "DROP", UiLayout.At(UiAnchor.Right, new(-60, 60), new(130, 130)), Go, Sprites.Circle, 30).Owner;
        h.Drop_ParatrooperBtn.Hide();
        h.x_DropWaterBtn = Ui.Button(canvas, "Water drop button", "WATER", UiLayout.At(UiAnchor.Right, new(-60, 60), new(130, 130)), Color.FromHex("#2E86DE"), Sprites.Circle, 28);
        h.x_DropWaterBtn.Owner.Hide();
        h.SprayBtn = Ui.Button(canvas, "Spray button", "SPRAY", UiLayout.At(UiAnchor.Right, new(-60, 60), new(130, 130)), Go, Sprites.Circle, 28).Owner;
        h.SprayBtn.Hide();
        h.DropEffect = Hidden(canvas, "Drop effect", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(200, 200)), Soft.WithAlpha(0.3f), Sprites.Ring);
    }

    static void FuelAndEffects(SceneObject canvas, UIHandler h)
    {
        h.x_fuelSystem = Hidden(canvas, "Fuel system", UiLayout.At(UiAnchor.Top, new(0, 96), new(360, 60)), Glass, Sprites.Rounded);
        h.x_fuelBar = Ui.Panel(h.x_fuelSystem, "Fuel bar", UiLayout.At(UiAnchor.Left, new(14, 0), new(250, 22)), new Color(0, 0, 0, 0.5f));
        h.x_fuelBar.Add<AudioSource>(s => s.Loop = true);
        Ui.Image(h.x_fuelBar, "Fill", UiLayout.Fill(2), Go, null, ImageFill.Horizontal, 0f);
        h.x_fuelBarAmount = Ui.Group(h.x_fuelSystem, "Fuel amount", UiLayout.At(UiAnchor.Right, new(-14, 0), new(80, 40)));
        Ui.Label(h.x_fuelBarAmount, "Text", "0%", UiLayout.Fill(), 24);

        h.checkpoint_Effect = new SceneObject("Checkpoint effect", canvas);
        h.checkpoint_Effect.Add<AudioSource>(s => s.Loop = true);
        h.checkpoint_Effect.Hide();
    }
}
