using System.Numerics;
using Skyfarer.Content.Hud;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Services;

namespace Skyfarer.Content.Launch;

/// <summary>
/// The run's rewarded video: the sponsor card on a canvas above every scene's (menu, wheel and
/// HUD alike), kept across scene loads, made the runtime's video service and started with the
/// run's video settings.
/// </summary>
public static class SponsorScreenBuilder
{
    public const string Name = "Sponsor screen";

    /// <summary>Above the HUD and the menu, so nothing shows through and nothing under it takes a click.</summary>
    public const int SortOrder = 50;

    /// <summary>What the sponsor screen is asked for: the game, and the unit of its rewarded cards.</summary>
    public const string GameId = "skyfarer", UnitId = "skyfarer/rewarded";

    public static SponsorScreen Add(Runtime runtime)
    {
        var canvas = Ui.Canvas(Name, SortOrder);
        var card = Ui.Panel(canvas, "Card", UiLayout.Fill(), Color.FromHex("#0B1F3A"));
        for (int i = 0; i < 8; i++)
        {
            // Wide diagonal-feeling bands: the sponsor's own colours, not the game's glass.
            var band = new UiLayout(new(0f, i / 8f), new(1f, (i + 1) / 8f), new(0.5f), Vector2.Zero, Vector2.Zero);
            Ui.Image(card, $"Band {i}", band, Color.Lerp(Color.FromHex("#12407A"), Color.FromHex("#0B1F3A"), i / 8f));
        }
        Ui.Label(card, "Sponsor", "A WORD FROM OUR SPONSOR", UiLayout.At(UiAnchor.Top, new(0, 40), new(800, 30)), 22, colour: HudWidgets.Soft);
        Ui.Image(card, "Emblem", UiLayout.At(UiAnchor.Centre, new(0, -150), new(120, 120)), HudWidgets.Accent, Sprites.Circle);
        Ui.Image(card, "Emblem wing", UiLayout.At(UiAnchor.Centre, new(0, -150), new(260, 22)), HudWidgets.Accent, Sprites.Rounded);
        Ui.Label(card, "Name", "NORTHWIND AIR CHARTER", UiLayout.At(UiAnchor.Centre, new(0, -30), new(1000, 80)), 64);
        Ui.Label(card, "Tagline", "Island hops, mountain strips and sunset tours. Your seat is waiting.",
            UiLayout.At(UiAnchor.Centre, new(0, 40), new(1000, 34)), 26, colour: HudWidgets.Soft);
        var countdown = Ui.Label(card, "Countdown", "", UiLayout.At(UiAnchor.Bottom, new(0, -110), new(600, 44)), 32, colour: HudWidgets.Accent);
        Ui.Image(card, "Track", UiLayout.At(UiAnchor.Bottom, new(0, -70), new(700, 12)), Color.White.WithAlpha(0.18f), Sprites.Rounded);
        var bar = Ui.Image(card, "Progress", UiLayout.At(UiAnchor.Bottom, new(0, -70), new(700, 12)), HudWidgets.Accent, Sprites.Rounded, ImageFill.Horizontal, 0f);
        var skip = Ui.Button(card, "Skip", "SKIP", UiLayout.At(UiAnchor.TopRight, new(-32, 28), new(150, 52)), Color.White.WithAlpha(0.16f), Sprites.Rounded, 24);
        card.Hide();

        var sponsor = canvas.Add<SponsorScreen>(s =>
        {
            s.card = card;
            s.countdownText = countdown;
            s.progressBar = bar;
            s.skipButton = skip;
        });
        AdsManager.Use(runtime, sponsor);
        canvas.Add<adInitialize>(a =>
        {
            a.rewardedUnitId = UnitId;
            a.videoServiceId = GameId;
        });
        runtime.PersistentScene.Add(canvas);
        return sponsor;
    }
}
