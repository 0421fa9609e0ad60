using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The flight HUD: the level title, the counter, pause, controls and respawn, speed and altitude,
// the booster, the held boost with its gauge, the barrel roll, the notices and the engine alert.
// Left column: title, throttle, booster, roll; centre: counter and notices at the top, the
// read-outs at the bottom; right column: the buttons at the top, the altitude bar, the arrows and the boost.
public static partial class HudBuilder
{
    /// <summary>Builds the flight HUD; returns the button that opens the control-scheme panel.</summary>
    static Button GamePlay(SceneObject canvas, UIHandler h)
    {
        // Level title, top left: the level's number in a badge, "Level  N" and the level's name.
        var title = Ui.Panel(canvas, "Level title", UiLayout.At(UiAnchor.TopLeft, new(20, 18), new(360, 74)), Glass, Sprites.Rounded);
        var badge = Ui.Panel(title, "Badge", UiLayout.At(UiAnchor.Left, new(10, 0), new(54, 54)), Accent, Sprites.Circle);
        h.levelnoText_Up = Ui.Label(badge, "Level number", "", UiLayout.Fill(), 26, TextAlign.Centre, Color.Black);
        h.gp_levelIndicater = Ui.Label(title, "Level", "", UiLayout.At(UiAnchor.TopLeft, new(76, 8), new(274, 30)), 24, TextAlign.Left, Accent);
        h.gp_levelDescription = Ui.Label(title, "Name", "", UiLayout.At(UiAnchor.TopLeft, new(76, 40), new(274, 26)), 18, TextAlign.Left);
        h.gp_levelDescription.Wrap = false;

        // Counter, top centre; it comes on when the controls are released.
        h.checkpointBallonCounter = Hidden(canvas, "Counter", UiLayout.At(UiAnchor.Top, new(0, 22), new(180, 56)), Glass, Sprites.Rounded);
        Ui.Image(h.checkpointBallonCounter, "Icon", UiLayout.At(UiAnchor.Left, new(14, 0), new(34, 34)), Accent, Sprites.Ring);
        h.checkpointCountText = Ui.Label(h.checkpointBallonCounter, "Count", "", UiLayout.At(UiAnchor.Right, new(-18, 0), new(110, 44)), 30, TextAlign.Right);

        // Pause, the scheme panel and respawn, top right.
        h.gp_PauseBtn = Ui.Button(canvas, "Pause button", "II", UiLayout.At(UiAnchor.TopRight, new(-20, 18), new(64, 64)), Glass, Sprites.Circle, 28);
        h.gp_PauseBtn.ShortcutId = HudShortcuts.Back;
        var schemes = Ui.Button(canvas, "Controls button", "CONTROLS", UiLayout.At(UiAnchor.TopRight, new(-96, 30), new(130, 40)), Glass, Sprites.Rounded, 16);
        schemes.ShortcutId = HudShortcuts.Controls;
        h.gp_ResetBtn = Ui.Button(canvas, "Respawn button", "RESPAWN", UiLayout.At(UiAnchor.TopRight, new(-238, 26), new(150, 48)), Stop, Sprites.Rounded, 20);
        h.gp_ResetBtn.Owner.Hide();

        // Speed and altitude, bottom centre, side by side (the helicopter shows no speed); the altitude bar on the right edge.
        h.gp_speedMeter = Ui.Panel(canvas, "Speed meter", UiLayout.At(UiAnchor.Bottom, new(-105, -22), new(200, 82)), Glass, Sprites.Rounded);
        Ui.Label(h.gp_speedMeter, "Caption", "SPEED", UiLayout.At(UiAnchor.TopLeft, new(16, 8), new(168, 20)), 16, TextAlign.Left, Soft);
        h.gp_speedIndicater = Ui.Label(h.gp_speedMeter, "Speed", "0 kts", UiLayout.At(UiAnchor.BottomLeft, new(16, -8), new(168, 44)), 34, TextAlign.Left);
        var altitude = Ui.Panel(canvas, "Altitude meter", UiLayout.At(UiAnchor.Bottom, new(105, -22), new(200, 82)), Glass, Sprites.Rounded);
        Ui.Label(altitude, "Caption", "ALTITUDE", UiLayout.At(UiAnchor.TopRight, new(-16, 8), new(168, 20)), 16, TextAlign.Right, Soft);
        h.gp_hightIndicator = Ui.Label(altitude, "Altitude", "0F", UiLayout.At(UiAnchor.BottomRight, new(-16, -8), new(168, 44)), 34, TextAlign.Right);
        var bar = Ui.Panel(canvas, "Altitude bar", UiLayout.At(UiAnchor.TopRight, new(-36, 112), new(22, 290)), Glass, Sprites.Rounded);
        h.gp_hightSlider = Ui.Slider(bar, "Altitude slider", UiLayout.Fill(2), 0f, AltitudeBarTop, 0f, SliderDirection.BottomToTop);
        h.gp_hightSlider.Interactable = false;
        h.gp_hightSlider.HandleSize = 0f;
        h.gp_hightSlider.FillColor = Accent;

        Boosts(canvas, h);
        var roll = Ui.Button(canvas, "Roll button", "ROLL", UiLayout.At(UiAnchor.BottomLeft, new(150, -180), new(120, 56)), Glass, Sprites.Rounded, 22);
        roll.ShortcutId = HudShortcuts.Stunt;
        roll.Clicked.BindScene(h.BarrelRolling);
        h.stuntButton = roll.Owner;
        h.stuntButton.Hide();
        h.gp_Brake = Ui.Button(canvas, "Brake", "BRAKE", UiLayout.At(UiAnchor.BottomLeft, new(150, -250), new(120, 56)), Stop, Sprites.Rounded, 22).Owner;
        h.gp_Brake.Hide();
        return schemes;
    }

    /// <summary>The altitude bar's top, in metres: high enough for the bar's high mark to be reached.</summary>
    const float AltitudeBarTop = 1500f;

    /// <summary>
    /// The booster (pressed on, its end button pressed off) beside the throttle, and the held boost
    /// with its reserve gauge, percentage and animated rings beside the arrows.
    /// </summary>
    static void Boosts(SceneObject canvas, UIHandler h)
    {
        var booster = Ui.Button(canvas, "Booster button", "BOOST", UiLayout.At(UiAnchor.BottomLeft, new(150, -40), new(120, 56)), Color.FromHex("#E0782B"), Sprites.Rounded, 22);
        booster.ShortcutId = HudShortcuts.Boost;
        booster.Clicked.BindScene(() => Game.Mission.GameManager.ins?.BoostAirplane(true));
        h.boosterButton = booster.Owner;
        h.boosterButton.Hide();
        var normal = Ui.Button(canvas, "End boost button", "NORMAL", UiLayout.At(UiAnchor.BottomLeft, new(150, -110), new(120, 56)), Glass, Sprites.Rounded, 22);
        normal.ShortcutId = HudShortcuts.Boost;
        normal.ClickOnShortcutRelease = true;
        normal.Clicked.BindScene(() => Game.Mission.GameManager.ins?.BoostAirplane(false));
        h.Reset_booster = normal.Owner;
        h.Reset_booster.Hide();

        h.nosBtnActive = Hidden(canvas, "Nitro", UiLayout.At(UiAnchor.BottomRight, new(-300, -24), new(124, 176)));
        h.nosOuter = Ui.Image(h.nosBtnActive, "Nitro outer", UiLayout.At(UiAnchor.Bottom, Vector2.Zero, new(124, 124)), Accent.WithAlpha(0.55f), Sprites.Ring).Owner;
        HudAnimations.NitroOuter(h.nosOuter);
        h.nosButton = Ui.Button(h.nosBtnActive, "Nitro button", "NOS", UiLayout.At(UiAnchor.Bottom, new(0, -14), new(96, 96)), Color.FromHex("#3A7BD5"), Sprites.Circle, 26);
        h.nosButton.ShortcutId = HudShortcuts.Nitro;
        h.nosButton.Owner.Add<BoostHold>();
        h.nosInner = Ui.Image(h.nosButton.Owner, "Nitro inner", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(72, 72)), Soft.WithAlpha(0.6f), Sprites.Ring).Owner;
        h.nosInner.Get<Image>()!.RaycastTarget = false;
        HudAnimations.NitroInner(h.nosInner);
        var gauge = Ui.Panel(h.nosBtnActive, "Boost gauge", UiLayout.At(UiAnchor.Top, new(0, 22), new(110, 14)), new Color(0, 0, 0, 0.55f), Sprites.Rounded);
        h.boostFillUp = Ui.Image(gauge, "Reserve", UiLayout.Fill(2), Accent, null, ImageFill.Horizontal, 1f).Owner;
        h.nosText = Ui.Group(h.nosBtnActive, "Nitro text", UiLayout.At(UiAnchor.Top, new(0, 0), new(110, 22)));
        h.boostPercentage = Ui.Label(h.nosText, "Percentage", "100%", UiLayout.Fill(), 18);
        h.boostPercentage.Shadow = true;
    }

    static void Notices(SceneObject canvas, UIHandler h)
    {
        h.perfectFlyActive = Hidden(canvas, "Perfect banner", UiLayout.At(UiAnchor.Top, new(0, 330), new(360, 60)), Accent.WithAlpha(0.92f), Sprites.Rounded);
        h.perfectFlyText = Ui.Label(h.perfectFlyActive, "Text", UIHandler.PerfectTexts[0], UiLayout.Fill(), 32, TextAlign.Centre, Color.Black);
        h.CheckPointsMandatory = Notice(canvas, "Checkpoints notice", "PASS EVERY CHECKPOINT", new(0, 150));
        h.lowAltitudeMessage = Notice(canvas, "Low altitude", "TOO LOW - PULL UP!", new(0, 210), Stop);
        h.hold_device_panal = Notice(canvas, "Hold device", "HOLD THE CONTROLS STEADY", new(0, 270));
        h.versionText = Ui.Label(canvas, "Version", "", UiLayout.At(UiAnchor.Bottom, new(0, -2), new(240, 16)), 12, TextAlign.Centre, Soft);
        h.versionText.Shadow = true;
    }

    static void Alerts(SceneObject canvas, UIHandler h)
    {
        h.warningEngineFailure = Notice(canvas, "Engine failure", "ENGINE FAILURE!", new(0, 270), Stop);
    }
}
