/*
 * Builds the missile button with its reload shade, plus a separate arrow, and hands them over
 * through the UIHandler's fields.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The fight levels' missile button.
public static partial class HudBuilder
{
    static void MissileButton(SceneObject canvas, UIHandler h)
    {
        h.x_fireMissileBtn = Ui.Button(canvas, "Missile button", "FIRE", UiLayout.At(UiAnchor.TopRight, new(-85, 165), new(120, 120)), Stop, Sprites.Circle, 28);
        h.x_fireMissileBtn.ShortcutId = HudShortcuts.Fire;
        h.x_fireMissileBtn.Owner.Hide();
        // Child of the button, so it hides with it; a radial fill of 0 leaves the button undimmed.
        h.x_fireMissileBtnFill = Ui.Image(h.x_fireMissileBtn.Owner, "Reload", UiLayout.Fill(), new Color(0, 0, 0, 0.4f), Sprites.Circle, ImageFill.Radial, 0f).Owner;
        // Parented to the canvas, so the button's visibility does not carry over to it.
        h.arrowsbtn = Hidden(canvas, "Missile extras", UiLayout.At(UiAnchor.TopRight, new(-215, 195), new(60, 60)), Soft, Sprites.ArrowRight);
    }
}
