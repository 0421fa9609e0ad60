using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The control schemes on screen: the control-selection panel, the pause panel's two scheme
// buttons with their lamps, and the controls list.
public static partial class HudBuilder
{
    /// <summary>A choice not taken: solid, so nothing behind it shows through.</summary>
    static readonly Color Card = new(0.17f, 0.21f, 0.27f, 0.97f);

    /// <summary>
    /// The control-selection panel over everything: the arrows and the tilt choices (one lit, keys
    /// 1 and 2) and OK (the back key). <paramref name="openers"/> open it.
    /// </summary>
    static void SchemePanel(SceneObject canvas, UIHandler h, params Button[] openers)
    {
        // Nearly opaque: it also opens over the pause panel, which must not show through.
        var panel = Hidden(canvas, "Control scheme panel", UiLayout.Fill(), PanelDark.WithAlpha(0.94f));
        h.controlSelectionPanal = panel;
        Ui.Label(panel, "Title", "CHOOSE YOUR CONTROLS", UiLayout.At(UiAnchor.Top, new(0, 90), new(800, 70)), 48, TextAlign.Centre, Accent);
        var arrows = Choice(panel, "Arrows", "ARROWS", "The on-screen arrows steer: click them, or hold the arrow keys.", -230, "1");
        var tilt = Choice(panel, "Tilt", "TILT", "The device's tilt steers: the arrow keys tilt it.", 230, "2");
        arrows.ShortcutId = HudShortcuts.ArrowsScheme;
        tilt.ShortcutId = HudShortcuts.TiltScheme;
        var highlight = panel.Add<HighLightButton>(l =>
        {
            l.settingBnt = new[] { arrows, tilt };
            (l.Unpress, l.Press) = (Card, Go);
            (l.ButtonImg, l.PressBtnImg) = (Sprites.Rounded, Sprites.Rounded);
        });
        highlight.settingOption(arrows); // a player who has not chosen flies the arrows
        arrows.Clicked.BindScene(() => { h.Arrows_Option(); highlight.settingOption(arrows); });
        tilt.Clicked.BindScene(() => { h.tilt_option(); highlight.settingOption(tilt); });
        var ok = Ui.Button(panel, "OK", "OK", UiLayout.At(UiAnchor.Bottom, new(0, -110), new(260, 70)), Accent, Sprites.Rounded, 32);
        ok.Owner.FindInChildren<Label>(includeInactive: true)!.Color = Color.Black;
        ok.ShortcutId = HudShortcuts.Back;
        ok.Clicked.BindScene(() => { h.Select_(); panel.Hide(); });
        Ui.Label(panel, "Keys", "1: ARROWS    2: TILT    ESC: OK", UiLayout.At(UiAnchor.Bottom, new(0, -60), new(600, 30)), 18, TextAlign.Centre, Soft);
        foreach (var opener in openers)
            opener.Clicked.BindScene(() =>
            {
                h.OpenControlSelection();
                highlight.settingOption(UIHandler.setContol == ControlSchemes.Tilt ? tilt : arrows);
            });
    }

    static Button Choice(SceneObject panel, string name, string caption, string description, float x, string key)
    {
        var b = Ui.Button(panel, name, null, UiLayout.At(UiAnchor.Centre, new(x, -10), new(400, 250)), Card, Sprites.Rounded);
        Ui.Label(b.Owner, "Caption", caption, UiLayout.At(UiAnchor.Top, new(0, 30), new(360, 60)), 44);
        Ui.Label(b.Owner, "Description", description, UiLayout.At(UiAnchor.Top, new(0, 110), new(340, 90)), 22, TextAlign.Top, Soft);
        Ui.Label(b.Owner, "Key", key, UiLayout.At(UiAnchor.BottomRight, new(-14, -10), new(40, 30)), 20, TextAlign.Right, Soft);
        return b;
    }

    /// <summary>The pause panel's tilt and arrows buttons, each with its lamp (lit: the scheme flown), and the button to the selection panel.</summary>
    static Button PauseSchemeButtons(SceneObject pause, UIHandler h, Vector2 at)
    {
        var tilt = Ui.Button(pause, "Tilt scheme", "TILT", UiLayout.At(UiAnchor.Centre, at + new Vector2(-87, 0), new(166, 60)), Glass, Sprites.Rounded, 24);
        var arrows = Ui.Button(pause, "Arrows scheme", "ARROWS", UiLayout.At(UiAnchor.Centre, at + new Vector2(87, 0), new(166, 60)), Glass, Sprites.Rounded, 24);
        h.PauseTiltBtn = Lamp(tilt.Owner);
        h.PauseArrowsBtn = Lamp(arrows.Owner);
        tilt.Clicked.BindScene(h.Select_Tilt_Pause);
        arrows.Clicked.BindScene(h.Select_Arrows_Pause);
        var choose = Ui.Button(pause, "Controls", "CONTROLS", UiLayout.At(UiAnchor.Centre, at + new Vector2(0, 80), new(340, 56)), Glass, Sprites.Rounded, 22);
        choose.ShortcutId = HudShortcuts.Controls;
        return choose;
    }

    static SceneObject Lamp(SceneObject button)
    {
        var lamp = Ui.Panel(button, "Lamp", UiLayout.At(UiAnchor.Left, new(10, 0), new(14, 14)), Color.Black, Sprites.Circle);
        lamp.Get<Image>()!.RaycastTarget = false;
        return lamp;
    }

    /// <summary>The controls list in three columns (action, keyboard, gamepad), filled from the runtime's list when shown.</summary>
    static SceneObject ControlsList(SceneObject parent, UiLayout layout)
    {
        var section = Ui.Panel(parent, "Controls list", layout, Glass, Sprites.Rounded);
        var heading = new[] { ("ACTION", 16f, 300f), ("KEYBOARD", 326f, 250f), ("GAMEPAD", 586f, 130f) };
        foreach (var (text, x, width) in heading)
            Ui.Label(section, text, text, UiLayout.At(UiAnchor.TopLeft, new(x, 10), new(width, 22)), 16, TextAlign.Left, Accent);
        Label Column(string name, float x, float width, Color colour)
        {
            var l = Ui.Label(section, name, "", UiLayout.At(UiAnchor.TopLeft, new(x, 38), new(width, 430)), 15, TextAlign.TopLeft, colour);
            l.Wrap = false;
            return l;
        }
        section.Add<ControlsGuidePanel>(p =>
        {
            p.actions = Column("Actions", 16f, 300f, Color.White);
            p.keyboard = Column("Keyboard", 326f, 250f, Soft);
            p.gamepad = Column("Gamepad", 586f, 130f, Soft);
        });
        return section;
    }
}
