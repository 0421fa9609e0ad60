using System.Numerics;
using Skyfarer.Content.Hud;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Content.Menu;

/// <summary>
/// The menu's look, shared with the HUD's colours: dark glass panels with rounded corners, white
/// text, the warm yellow accent for what leads on, green for what is done and red for what stops.
/// Every panel, button, icon and pop-up of the boot and menu scenes is made here, so they all
/// match.
/// </summary>
static class MenuStyle
{
    public static readonly Color Panel = HudWidgets.PanelDark;
    public static readonly Color Glass = HudWidgets.Glass;
    public static readonly Color Accent = HudWidgets.Accent;
    public static readonly Color Go = HudWidgets.Go;
    public static readonly Color Stop = HudWidgets.Stop;
    public static readonly Color Soft = HudWidgets.Soft;
    public static readonly Color Ink = Color.FromHex("#14181F");
    public static readonly Color Secondary = Color.FromHex("#2B3A4E");
    public static readonly Color Dim = new(0f, 0f, 0f, 0.62f);
    public static readonly Color Coin = Color.FromHex("#F2B632");
    public static readonly Color Dinero = Color.FromHex("#3FD0A0");
    public static readonly Color Night = Color.FromHex("#0E1726");
    /// <summary>A card on the night backdrop: lighter than the backdrop, so it stands out.</summary>
    public static readonly Color Raised = Color.FromHex("#1F2C40");

    public const int TitleSize = 64, HeaderSize = 40, ButtonSize = 26, BodySize = 22, SmallSize = 18;

    /// <summary>What a button leads to, which sets its colour and its caption's.</summary>
    public enum Kind { Primary, Secondary, Danger }

    /// <summary>A rounded button with its caption ("Text"); primary buttons are yellow with dark text.</summary>
    public static Button Button(SceneObject parent, string name, string caption, UiLayout layout, Kind kind = Kind.Secondary, int size = ButtonSize)
    {
        var colour = kind switch { Kind.Primary => Accent, Kind.Danger => Stop, _ => Secondary };
        var b = Ui.Button(parent, name, caption, layout, colour, Sprites.Rounded, size);
        b.Owner.FindInChildren<Label>(includeInactive: true)!.Color = kind == Kind.Primary ? Ink : Color.White;
        return b;
    }

    /// <summary>
    /// One option of a choice (a control scheme, a preset, on or off): the button's own image is a
    /// frame that the menu colours white for the option in force and grey for the others; the face
    /// inside stays dark, so the caption reads on both.
    /// </summary>
    public static (Button Button, Image Frame) Choice(SceneObject parent, string name, string caption, UiLayout layout)
    {
        var b = Ui.Button(parent, name, null, layout, Color.White, Sprites.Rounded);
        var face = Ui.Panel(b.Owner, "Face", UiLayout.Fill(4), Secondary, Sprites.Rounded);
        Ui.Label(face, "Text", caption, UiLayout.Fill(), 22);
        return (b, b.Owner.Get<Image>()!);
    }

    /// <summary>A round button with an arrow pointing back, for the top-left corner of a screen.</summary>
    public static Button BackButton(SceneObject parent, string name = "Back")
    {
        var b = Ui.Button(parent, name, null, UiLayout.At(UiAnchor.TopLeft, new(28, 20), new(64, 64)), Secondary, Sprites.Circle);
        Ui.Image(b.Owner, "Rim", UiLayout.Fill(), Color.White.WithAlpha(0.5f), Sprites.Ring);
        Ui.Image(b.Owner, "Arrow", UiLayout.Fill(20), Color.White, Sprites.ArrowLeft);
        return b;
    }

    /// <summary>A screen's heading beside its back button.</summary>
    public static Label Header(SceneObject parent, string text) =>
        Ui.Label(parent, "Header", text, UiLayout.At(UiAnchor.TopLeft, new(110, 22), new(700, 60)), HeaderSize, TextAlign.Left);

    /// <summary>A panel of dark glass.</summary>
    public static SceneObject Card(SceneObject parent, string name, UiLayout layout, Color? colour = null) =>
        Ui.Panel(parent, name, layout, colour ?? Panel, Sprites.Rounded);

    /// <summary>A coin: a gold disc with a darker ring.</summary>
    public static SceneObject CoinIcon(SceneObject parent, string name, UiLayout layout)
    {
        var o = Ui.Panel(parent, name, layout, Coin, Sprites.Circle);
        Ui.Image(o, "Ring", UiLayout.Fill(4), Color.FromHex("#C98A12"), Sprites.Ring);
        return o;
    }

    /// <summary>Dinero: a green gem.</summary>
    public static SceneObject DineroIcon(SceneObject parent, string name, UiLayout layout)
    {
        var o = Ui.Panel(parent, name, layout, Dinero, Sprites.Diamond);
        Ui.Image(o, "Shine", UiLayout.Fill(layout.Size.X * 0.3f), Color.White.WithAlpha(0.45f), Sprites.Diamond);
        return o;
    }

    /// <summary>A padlock: a shackle over a body.</summary>
    public static SceneObject Padlock(SceneObject parent, string name, UiLayout layout, Color? colour = null)
    {
        var o = Ui.Group(parent, name, layout);
        var c = colour ?? Color.White;
        Ui.Image(o, "Shackle", new UiLayout(new(0.2f, 0f), new(0.8f, 0.7f), new(0.5f), Vector2.Zero, Vector2.Zero), c, Sprites.Ring);
        Ui.Image(o, "Body", new UiLayout(new(0.08f, 0.42f), new(0.92f, 1f), new(0.5f), Vector2.Zero, Vector2.Zero), c, Sprites.Rounded);
        return o;
    }

    /// <summary>
    /// A pop-up: a dimmed cover that keeps the pointer from what lies beneath, and a card with a
    /// title; its body and buttons go on the returned card. Hidden until shown.
    /// </summary>
    public static (SceneObject Cover, SceneObject Card) PopUp(SceneObject parent, string name, string title, Vector2 size)
    {
        var cover = Ui.Panel(parent, name, UiLayout.Fill(), Dim);
        var card = Card(cover, "Card", UiLayout.At(UiAnchor.Centre, Vector2.Zero, size), Panel.WithAlpha(0.96f));
        Ui.Label(card, "Title", title, UiLayout.At(UiAnchor.Top, new(0, 22), new(size.X - 40, 48)), 34);
        cover.Hide();
        return (cover, card);
    }

    /// <summary>A text block inside a card.</summary>
    public static Label Body(SceneObject card, string name, string text, UiLayout layout, int size = BodySize, Color? colour = null) =>
        Ui.Label(card, name, text, layout, size, TextAlign.Centre, colour ?? Soft);

    /// <summary>A first-run hint: a yellow bubble that goes away when clicked. Hidden until shown.</summary>
    public static SceneObject Hint(SceneObject parent, string name, string text, UiLayout layout)
    {
        var o = HudWidgets.Hint(parent, name, text, layout);
        o.Add<Button>().Clicked.BindScene(o.Hide);
        return o;
    }

    /// <summary>A backdrop for the screens that hide the hangar: night-blue, lighter towards the top.</summary>
    public static SceneObject Backdrop(SceneObject parent, string name)
    {
        var o = Ui.Panel(parent, name, UiLayout.Fill(), Night);
        const int Bands = 12;
        for (int i = 0; i < Bands; i++)
        {
            float t = i / (float)Bands;
            var band = new UiLayout(new(0f, t * 0.6f), new(1f, (i + 1) / (float)Bands * 0.6f), new(0.5f), Vector2.Zero, new(0, 1));
            Ui.Image(o, $"Band {i}", band, Color.Lerp(Color.FromHex("#23416B"), Night, t));
        }
        return o;
    }
}
