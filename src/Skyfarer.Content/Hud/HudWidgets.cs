/*
 * Supplies the shared palette and small factories with which the HUD builders make their widgets.
 * Notice and Hint both go through Hidden, so they start out of sight until something shows them;
 * Row and Arrow do not hide what they build. Each factory parents its objects to the one passed in
 * and returns the part a caller will need later.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Content.Hud;

/// <summary>The HUD's colours and the few widget shapes every part of it is made of.</summary>
static class HudWidgets
{
    public static readonly Color PanelDark = new(0.05f, 0.08f, 0.12f, 0.78f);
    public static readonly Color Glass = new(0.08f, 0.12f, 0.18f, 0.55f);
    public static readonly Color Accent = Color.FromHex("#FFC93C");
    public static readonly Color Go = Color.FromHex("#2FA84F");
    public static readonly Color Stop = Color.FromHex("#D64545");
    public static readonly Color Soft = new(1f, 1f, 1f, 0.85f);

    /// <summary>
    /// Returns the value label alone, for the caller to update; it reads "0" until then.
    /// </summary>
    public static Label Row(SceneObject panel, string caption, int row)
    {
        // Rows are 38 apart and labels 34 high, leaving a gap of 4: row 0 is at 150, row 2 at 226.
        float y = 150 + row * 38;
        Ui.Label(panel, caption, caption.ToUpperInvariant(), UiLayout.At(UiAnchor.Top, new(-160, y), new(320, 34)), 24, TextAlign.Left, Soft);
        return Ui.Label(panel, caption + " value", "0", UiLayout.At(UiAnchor.Top, new(160, y), new(320, 34)), 26, TextAlign.Right);
    }

    public static SceneObject Arrow(SceneObject group, string name, string sprite, Vector2 offset, Action<TouchButton>? bind = null)
    {
        var o = Ui.Panel(group, name, UiLayout.At(UiAnchor.Centre, offset, new(88, 88)), Glass, Sprites.Circle);
        Ui.Image(o, "Arrow", UiLayout.Fill(18), Color.White, sprite);
        o.Add<TouchButton>(bind);
        return o;
    }

    /// <summary>
    /// Without a colour the result is a plain group and the sprite is ignored.
    /// </summary>
    public static SceneObject Hidden(SceneObject parent, string name, UiLayout layout, Color? colour = null, string? sprite = null)
    {
        var o = colour is { } c ? Ui.Panel(parent, name, layout, c, sprite) : Ui.Group(parent, name, layout);
        o.Hide();
        return o;
    }

    /// <summary>
    /// Size and top anchor are fixed, so callers choose just the offset; a null colour falls back
    /// to Accent.
    /// </summary>
    public static SceneObject Notice(SceneObject parent, string name, string text, Vector2 offset, Color? colour = null)
    {
        var o = Hidden(parent, name, UiLayout.At(UiAnchor.Top, offset, new(520, 52)), (colour ?? Accent).WithAlpha(0.9f), Sprites.Rounded);
        Ui.Label(o, "Text", text, UiLayout.Fill(), 28, TextAlign.Centre, Color.Black);
        return o;
    }

    /// <summary>
    /// Unlike Notice, the caller supplies the whole layout, so a hint can sit beside the control it
    /// explains.
    /// </summary>
    public static SceneObject Hint(SceneObject parent, string name, string text, UiLayout layout)
    {
        var o = Hidden(parent, name, layout, Accent.WithAlpha(0.92f), Sprites.Rounded);
        Ui.Label(o, "Text", text, UiLayout.Fill(), 24, TextAlign.Centre, Color.Black);
        return o;
    }
}
