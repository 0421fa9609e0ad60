using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;

namespace Skyfarer.Content.Hud;

/// <summary>
/// The mission HUD as scene objects under one canvas, with every panel, button, label and image
/// the HUD component names: flight read-outs (speed, altitude bar), the throttle slider, the
/// arrow buttons, the counter, pause and respawn, boost, the pause, fail, victory, results and
/// loading panels, alerts, tutorials, helicopter controls and the level-specific extras. Only the
/// structure is wired here: what shows when is the HUD component's business.
/// </summary>
public static class HudBuilder
{
    static readonly Color PanelDark = new(0.05f, 0.08f, 0.12f, 0.78f);
    static readonly Color Glass = new(0.08f, 0.12f, 0.18f, 0.55f);
    static readonly Color Accent = Color.FromHex("#FFC93C");
    static readonly Color Go = Color.FromHex("#2FA84F");
    static readonly Color Stop = Color.FromHex("#D64545");
    static readonly Color Soft = new(1f, 1f, 1f, 0.85f);

    /// <summary>Builds the canvas with its <see cref="UIHandler"/>; <paramref name="wire"/> fills the scene references that live outside the canvas.</summary>
    public static UIHandler Build(Scene scene, Action<UIHandler> wire)
    {
        var canvas = Ui.Canvas("HUD", sortOrder: 10);
        var h = canvas.Add<UIHandler>();
        canvas.Add<HelicopterControlsStandIn>();
        wire(h);

        GamePlay(canvas, h);
        Controls(canvas, h);
        Tutorials(canvas, h);
        Alerts(canvas, h);
        Extras(canvas, h);
        Panels(canvas, h);
        scene.Add(canvas);
        return h;
    }

    static void GamePlay(SceneObject canvas, UIHandler h)
    {
        // Level title, top left.
        var title = Ui.Panel(canvas, "Level title", UiLayout.At(UiAnchor.TopLeft, new(20, 18), new(330, 74)), Glass, Sprites.Rounded);
        h.gp_levelIndicater = Ui.Label(title, "Level", "LEVEL 1", UiLayout.At(UiAnchor.TopLeft, new(16, 8), new(300, 32)), 26, TextAlign.Left, Accent);
        h.gp_levelDescription = Ui.Label(title, "Name", "", UiLayout.At(UiAnchor.TopLeft, new(16, 40), new(300, 26)), 18, TextAlign.Left);
        h.levelnoText_Up = Ui.Label(canvas, "Level number", "1", UiLayout.At(UiAnchor.Top, new(0, 4), new(120, 20)), 14, TextAlign.Centre, Soft);

        // Counter, top centre.
        h.checkpointBallonCounter = Ui.Panel(canvas, "Counter", UiLayout.At(UiAnchor.Top, new(0, 22), new(180, 56)), Glass, Sprites.Rounded);
        Ui.Image(h.checkpointBallonCounter, "Icon", UiLayout.At(UiAnchor.Left, new(14, 0), new(34, 34)), Accent, Sprites.Ring);
        h.checkpointCountText = Ui.Label(h.checkpointBallonCounter, "Count", "0/0", UiLayout.At(UiAnchor.Right, new(-18, 0), new(110, 44)), 30, TextAlign.Right);

        // Pause and respawn, top right.
        h.gp_PauseBtn = Ui.Button(canvas, "Pause button", "II", UiLayout.At(UiAnchor.TopRight, new(-20, 18), new(64, 64)), Glass, Sprites.Circle, 28);
        h.gp_ResetBtn = Ui.Button(canvas, "Respawn button", "RESPAWN", UiLayout.At(UiAnchor.TopRight, new(-96, 26), new(150, 48)), Stop, Sprites.Rounded, 20);
        h.gp_ResetBtn.Owner.Hide();

        // Speed and altitude read-outs, bottom centre; the altitude bar on the right edge.
        h.gp_speedMeter = Ui.Panel(canvas, "Speed meter", UiLayout.At(UiAnchor.Bottom, new(0, -22), new(300, 82)), Glass, Sprites.Rounded);
        Ui.Label(h.gp_speedMeter, "Speed caption", "SPEED", UiLayout.At(UiAnchor.TopLeft, new(18, 8), new(120, 20)), 16, TextAlign.Left, Soft);
        h.gp_speedIndicater = Ui.Label(h.gp_speedMeter, "Speed", "0 kts", UiLayout.At(UiAnchor.BottomLeft, new(18, -8), new(150, 44)), 34, TextAlign.Left);
        Ui.Label(h.gp_speedMeter, "Altitude caption", "ALT", UiLayout.At(UiAnchor.TopRight, new(-18, 8), new(100, 20)), 16, TextAlign.Right, Soft);
        h.gp_hightIndicator = Ui.Label(h.gp_speedMeter, "Altitude", "0", UiLayout.At(UiAnchor.BottomRight, new(-18, -8), new(120, 44)), 34, TextAlign.Right);
        var bar = Ui.Panel(canvas, "Altitude bar", UiLayout.At(UiAnchor.Right, new(-24, -40), new(22, 300)), Glass, Sprites.Rounded);
        h.gp_hightSlider = Ui.Slider(bar, "Altitude slider", UiLayout.Fill(2), 0f, 1f, 0f, SliderDirection.BottomToTop);
        h.gp_hightSlider.Interactable = false;
        h.gp_hightSlider.HandleSize = 0f;

        // Boost: the start button, its end button, the racing boost button and its gauge.
        h.boosterButton = Ui.Button(canvas, "Booster button", "BOOST", UiLayout.At(UiAnchor.BottomLeft, new(150, -40), new(120, 56)), Color.FromHex("#E0782B"), Sprites.Rounded, 22).Owner;
        h.boosterButton.Hide();
        h.Reset_booster = Ui.Button(canvas, "End boost button", "NORMAL", UiLayout.At(UiAnchor.BottomLeft, new(150, -40), new(120, 56)), Glass, Sprites.Rounded, 22).Owner;
        h.Reset_booster.Hide();
        h.nosButton = Ui.Button(canvas, "Nitro button", "NOS", UiLayout.At(UiAnchor.BottomRight, new(-300, -40), new(96, 96)), Color.FromHex("#3A7BD5"), Sprites.Circle, 26);
        h.nosButton.Owner.Hide();
        h.nosBtnActive = Hidden(canvas, "Nitro ready", UiLayout.At(UiAnchor.BottomRight, new(-300, -40), new(110, 110)), Accent.WithAlpha(0.35f), Sprites.Ring);
        h.nosInner = Hidden(canvas, "Nitro inner", UiLayout.At(UiAnchor.BottomRight, new(-312, -52), new(72, 72)), Soft, Sprites.Ring);
        h.nosOuter = Hidden(canvas, "Nitro outer", UiLayout.At(UiAnchor.BottomRight, new(-296, -36), new(104, 104)), Soft, Sprites.Ring);
        h.boostFillUp = Ui.Image(canvas, "Boost gauge", UiLayout.At(UiAnchor.BottomRight, new(-300, -146), new(96, 12)), Accent, null, ImageFill.Horizontal, 1f).Owner;
        h.boostFillUp.Hide();
        h.nosText = Hidden(canvas, "Nitro text", UiLayout.At(UiAnchor.BottomRight, new(-300, -162), new(96, 24)));
        h.boostPercentage = Ui.Label(h.nosText, "Percentage", "100%", UiLayout.Fill(), 18);
        h.speedBarActive = Hidden(canvas, "Racing speed bar", UiLayout.At(UiAnchor.Bottom, new(0, -112), new(300, 10)), Accent);
        h.raceTimeParent = Hidden(canvas, "Race time", UiLayout.At(UiAnchor.Top, new(0, 86), new(200, 44)), Glass, Sprites.Rounded);
        Ui.Label(h.raceTimeParent, "Clock", "00:00", UiLayout.Fill(), 28);

        h.perfectFlyActive = Hidden(canvas, "Perfect banner", UiLayout.At(UiAnchor.Centre, new(0, -170), new(360, 60)), Accent.WithAlpha(0.9f), Sprites.Rounded);
        h.perfectFlyText = Ui.Label(h.perfectFlyActive, "Text", "PERFECT!", UiLayout.Fill(), 34, TextAlign.Centre, Color.Black);
        h.CheckPointsMandatory = Notice(canvas, "Checkpoints notice", "PASS EVERY CHECKPOINT", new(0, 90));
        h.lowAltitudeMessage = Notice(canvas, "Low altitude", "TOO LOW - PULL UP!", new(0, 140), Stop);
        h.hold_device_panal = Notice(canvas, "Hold device", "HOLD THE CONTROLS STEADY", new(0, 0));
        h.versionText = Ui.Label(canvas, "Version", "", UiLayout.At(UiAnchor.BottomRight, new(-8, -4), new(200, 16)), 12, TextAlign.Right, Soft);
    }

    static void Controls(SceneObject canvas, UIHandler h)
    {
        h.gp_Control = Ui.Group(canvas, "Flight controls", UiLayout.Fill());
        h.gp_mobileControls = Ui.Group(h.gp_Control, "Aeroplane controls", UiLayout.Fill());
        h.x_controlsPanal = Ui.Group(h.gp_mobileControls, "Controls panel", UiLayout.Fill());
        h.x_touchDeckPanal = Ui.Group(h.gp_mobileControls, "Touch deck", UiLayout.Fill());

        // Throttle slider on the left.
        var throttle = Ui.Panel(h.x_touchDeckPanal, "Throttle", UiLayout.At(UiAnchor.BottomLeft, new(28, -24), new(96, 330)), Glass, Sprites.Rounded);
        Ui.Label(throttle, "Caption", "THROTTLE", UiLayout.At(UiAnchor.Top, new(0, 8), new(96, 20)), 14, TextAlign.Centre, Soft);
        var slider = Ui.Slider(throttle, "Slider", UiLayout.At(UiAnchor.Bottom, new(0, -16), new(34, 270)), 0f, 1f, 0f, SliderDirection.BottomToTop);
        slider.FillColor = Go;
        slider.HandleSize = 40f;
        h.speedSlider = slider.Owner;
        slider.Owner.Add<ThrottleStandIn>();
        h.gp_Brake = Ui.Button(h.x_touchDeckPanal, "Brake", "BRAKE", UiLayout.At(UiAnchor.BottomLeft, new(150, -110), new(120, 56)), Stop, Sprites.Rounded, 22).Owner;
        h.gp_Brake.Hide();

        // Arrow buttons on the right: the arrows scheme.
        h.arrows_option = Ui.Group(h.x_controlsPanal, "Arrows scheme", UiLayout.Fill());
        h.ArrowBtns = Ui.Group(h.arrows_option, "Arrow buttons", UiLayout.At(UiAnchor.BottomRight, new(-24, -24), new(260, 260)));
        // The arrows ask for an attitude on the flight axes the kit feeds: up climbs and down
        // dives (as the tilt scheme's arrow keys do); the down arrow works through its pressure
        // binding, which a mouse or key press fills by emulated pressure.
        h.Up = Arrow(h.ArrowBtns, "Up", Sprites.ArrowUp, new(0, -90), b => { b.Press = TouchBinding.ToAxis(FlightAxes.PitchTarget, -1f); b.ShortcutId = HudShortcuts.ArrowUp; });
        h.Down = Arrow(h.ArrowBtns, "Down", Sprites.ArrowDown, new(0, 90), b =>
        {
            b.Pressure = TouchBinding.ToAxis(FlightAxes.PitchTarget, 1f);
            b.EmulateTouchPressure = true;
            b.ShortcutId = HudShortcuts.ArrowDown;
        });
        h.left = Arrow(h.ArrowBtns, "Left", Sprites.ArrowLeft, new(-90, 0), b => { b.Press = TouchBinding.ToAxis(FlightAxes.RollTarget, -1f); b.ShortcutId = HudShortcuts.ArrowLeft; });
        h.Right = Arrow(h.ArrowBtns, "Right", Sprites.ArrowRight, new(90, 0), b => { b.Press = TouchBinding.ToAxis(FlightAxes.RollTarget, 1f); b.ShortcutId = HudShortcuts.ArrowRight; });
        h.speedDown = Notice(h.x_controlsPanal, "Slow down", "SLOW DOWN", new(-170, 200));
        h.downArrowGlow = Hidden(h.ArrowBtns, "Down glow", UiLayout.At(UiAnchor.Centre, new(0, 90), new(100, 100)), Accent.WithAlpha(0.4f), Sprites.Circle);

        // The tilt scheme: the device's roll and pitch become the roll and pitch targets in the
        // axis registry. The roll one starts first and so is the shared instance whose flags the
        // HUD switches; pitch is always measured (the flight input only reads it in that scheme).
        var tilt = new SceneObject("Tilt input", canvas);
        tilt.Add<TiltInput>(t => t.mapping = new AxisMapping { type = MappingType.NamedAxis, axisName = FlightAxes.RollTarget });
        tilt.Add<TiltInput>(t =>
        {
            t.mapping = new AxisMapping { type = MappingType.NamedAxis, axisName = FlightAxes.PitchTarget };
            t.tiltAroundAxis = AxisOptions.SidewaysAxis;
        });

        // Helicopter controls.
        h.helicontroller = Hidden(h.gp_Control, "Helicopter controls", UiLayout.Fill());
        h.HeliBtns = Ui.Group(h.helicontroller, "Helicopter buttons", UiLayout.At(UiAnchor.BottomLeft, new(28, -24), new(110, 250)));
        Arrow(h.HeliBtns, "Climb", Sprites.ArrowUp, new(0, -70), b => b.Press = TouchBinding.ToKey(KeyCode.Space));
        h.HeliDownBtn = Arrow(h.HeliBtns, "Descend", Sprites.ArrowDown, new(0, 70), b => b.Press = TouchBinding.ToKey(KeyCode.C));
        h.HeliJoystick = Ui.Panel(h.helicontroller, "Joystick", UiLayout.At(UiAnchor.BottomRight, new(-40, -40), new(200, 200)), Glass, Sprites.Circle);
        h.HeliJoystickActive = Ui.Panel(h.HeliJoystick, "Stick", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(80, 80)), Soft, Sprites.Circle);
        h.HeliJoystickActive.Add<TouchJoystick>();
        h.helisound = new SceneObject("Helicopter sound", h.helicontroller);
        h.helisound.Add<AudioSource>(s => s.Loop = true);
        h.PauseControls = Ui.Group(h.helicontroller, "Pause-hidden helicopter controls", UiLayout.Fill());
    }

    static void Tutorials(SceneObject canvas, UIHandler h)
    {
        var tutorials = Ui.Group(canvas, "Tutorials", UiLayout.Fill());
        h.BgTutorial = Hidden(tutorials, "Tutorial backdrop", UiLayout.Fill(), new Color(0, 0, 0, 0.45f));
        h.Tut_sliderBg = Hidden(tutorials, "Throttle hint backdrop", UiLayout.At(UiAnchor.BottomLeft, new(18, -14), new(116, 350)), Accent.WithAlpha(0.25f), Sprites.Rounded);
        h.tut_speedUpSlider = Hint(tutorials, "Throttle hint", "SLIDE UP TO TAKE OFF", UiLayout.At(UiAnchor.BottomLeft, new(140, -250), new(300, 50)));
        h.tut_tiltLR = Hint(tutorials, "Tilt hint", "TILT TO TURN", UiLayout.At(UiAnchor.Centre, new(0, -60), new(320, 50)));
        h.tut_tiltUp = Hint(tutorials, "Tilt up hint", "TILT BACK TO CLIMB", UiLayout.At(UiAnchor.Centre, new(0, -60), new(320, 50)));
        h.Arrow_TutorialBtn = Hidden(tutorials, "Arrow pointer", UiLayout.At(UiAnchor.BottomRight, new(-110, -330), new(60, 60)), Accent, Sprites.ArrowDown);
        h.Arrow_TutorialBtndown = Hidden(tutorials, "Arrow pointer down", UiLayout.At(UiAnchor.BottomRight, new(-110, -20), new(60, 60)), Accent, Sprites.ArrowUp);
        h.HeliTutorial = Hint(tutorials, "Helicopter hint", "HOLD CLIMB TO LIFT OFF", UiLayout.At(UiAnchor.Centre, new(0, -60), new(360, 50)));
        h.HeliUpTutorial = Hidden(tutorials, "Helicopter up pointer", UiLayout.At(UiAnchor.BottomLeft, new(150, -180), new(60, 60)), Accent, Sprites.ArrowLeft);
        h.HeliDownTutorial = Hidden(tutorials, "Helicopter down pointer", UiLayout.At(UiAnchor.BottomLeft, new(150, -40), new(60, 60)), Accent, Sprites.ArrowLeft);
        h.HeliJoyStickTutorial = Hidden(tutorials, "Joystick pointer", UiLayout.At(UiAnchor.BottomRight, new(-260, -110), new(60, 60)), Accent, Sprites.ArrowRight);
    }

    static void Alerts(SceneObject canvas, UIHandler h)
    {
        h.warningEngineFailure = Notice(canvas, "Engine failure", "ENGINE FAILURE!", new(0, 190), Stop);
        h.Drop_ParatrooperBtn = Ui.Button(canvas, "Drop button", "DROP", UiLayout.At(UiAnchor.Right, new(-60, 60), new(130, 130)), Go, Sprites.Circle, 30).Owner;
        h.Drop_ParatrooperBtn.Hide();
        h.x_DropWaterBtn = Ui.Button(canvas, "Water drop button", "WATER", UiLayout.At(UiAnchor.Right, new(-60, 60), new(130, 130)), Color.FromHex("#2E86DE"), Sprites.Circle, 28);
        h.x_DropWaterBtn.Owner.Hide();
        h.SprayBtn = Ui.Button(canvas, "Spray button", "SPRAY", UiLayout.At(UiAnchor.Right, new(-60, 60), new(130, 130)), Go, Sprites.Circle, 28).Owner;
        h.SprayBtn.Hide();
        h.DropEffect = Hidden(canvas, "Drop effect", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(200, 200)), Soft.WithAlpha(0.3f), Sprites.Ring);
        h.x_fireMissileBtn = Ui.Button(canvas, "Missile button", "FIRE", UiLayout.At(UiAnchor.Right, new(-60, -80), new(120, 120)), Stop, Sprites.Circle, 28);
        h.x_fireMissileBtn.Owner.Hide();
        h.x_fireMissileBtnFill = Ui.Image(h.x_fireMissileBtn.Owner, "Reload", UiLayout.Fill(), new Color(0, 0, 0, 0.4f), Sprites.Circle, ImageFill.Radial, 0f).Owner;
        h.arrowsbtn = Hidden(canvas, "Missile extras", UiLayout.At(UiAnchor.Right, new(-200, -80), new(60, 60)), Soft, Sprites.ArrowRight);
    }

    static void Extras(SceneObject canvas, UIHandler h)
    {
        h.x_countDownPanel = Hidden(canvas, "Countdown", UiLayout.At(UiAnchor.Centre, new(0, -40), new(220, 160)), Glass, Sprites.Rounded);
        Ui.Label(h.x_countDownPanel, "Number", "3", UiLayout.Fill(), 96, TextAlign.Centre, Accent);
        h.x_cautionTextObj = Notice(canvas, "Race caution", "STAY ON THE COURSE", new(0, 240));
        h.x_lostRaceTextObj = Notice(canvas, "Race lost", "RACE LOST", new(0, 0), Stop);

        h.x_fuelSystem = Hidden(canvas, "Fuel system", UiLayout.At(UiAnchor.Top, new(0, 96), new(360, 60)), Glass, Sprites.Rounded);
        h.x_fuelBar = Ui.Panel(h.x_fuelSystem, "Fuel bar", UiLayout.At(UiAnchor.Left, new(14, 0), new(250, 22)), new Color(0, 0, 0, 0.5f));
        h.x_fuelBar.Add<AudioSource>(s => s.Loop = true);
        Ui.Image(h.x_fuelBar, "Fill", UiLayout.Fill(2), Go, null, ImageFill.Horizontal, 0f);
        h.x_fuelBarAmount = Ui.Group(h.x_fuelSystem, "Fuel amount", UiLayout.At(UiAnchor.Right, new(-14, 0), new(80, 40)));
        Ui.Label(h.x_fuelBarAmount, "Text", "0%", UiLayout.Fill(), 24);

        h.checkpoint_Effect = new SceneObject("Checkpoint effect", canvas);
        h.checkpoint_Effect.Add<AudioSource>(s => s.Loop = true);
        h.checkpoint_Effect.Hide();

        h.x_planeRequiredPanel = Hidden(canvas, "Aircraft required", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(620, 320)), PanelDark, Sprites.Rounded);
        Ui.Label(h.x_planeRequiredPanel, "Title", "THIS MISSION NEEDS ANOTHER AIRCRAFT", UiLayout.At(UiAnchor.Top, new(0, 20), new(580, 40)), 26);
        h.x_specificPlaneDescriptionPanel = Hidden(canvas, "Aircraft description", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(620, 320)), PanelDark, Sprites.Rounded);
        var pictures = new SceneObject[Aircraft.AircraftCatalog.All.Count];
        var particular = new SceneObject[Aircraft.AircraftCatalog.All.Count];
        for (int i = 0; i < pictures.Length; i++)
        {
            string name = Aircraft.AircraftCatalog.Get(i).Name.ToUpperInvariant();
            pictures[i] = Ui.Group(h.x_planeRequiredPanel, $"Aircraft {i}", UiLayout.At(UiAnchor.Centre, new(0, 30), new(400, 120)));
            Ui.Label(pictures[i], "Name", name, UiLayout.Fill(), 40, TextAlign.Centre, Accent);
            pictures[i].Hide();
            particular[i] = Ui.Group(h.x_specificPlaneDescriptionPanel, $"Aircraft {i}", UiLayout.At(UiAnchor.Centre, new(0, 30), new(400, 120)));
            Ui.Label(particular[i], "Name", name, UiLayout.Fill(), 40, TextAlign.Centre, Accent);
            particular[i].Hide();
        }
        h.x_specificAirplanes = pictures;
        h.particularAirplaneImage = particular;
    }

    static void Panels(SceneObject canvas, UIHandler h)
    {
        // Pause, with the two control-scheme buttons.
        var pause = Hidden(canvas, "Pause panel", UiLayout.Fill(), PanelDark);
        Ui.Label(pause, "Title", "PAUSED", UiLayout.At(UiAnchor.Top, new(0, 110), new(600, 80)), 60, TextAlign.Centre, Accent);
        h.pause_resume = Ui.Button(pause, "Resume", "RESUME", UiLayout.At(UiAnchor.Centre, new(0, -20), new(300, 70)), Go);
        h.pause_Home = Ui.Button(pause, "Menu", "MENU", UiLayout.At(UiAnchor.Centre, new(0, 70), new(300, 70)));
        h.PauseTiltBtn = Ui.Button(pause, "Tilt scheme", "TILT", UiLayout.At(UiAnchor.Centre, new(-90, 180), new(160, 60)), Glass).Owner;
        h.PauseArrowsBtn = Ui.Button(pause, "Arrows scheme", "ARROWS", UiLayout.At(UiAnchor.Centre, new(90, 180), new(160, 60)), Glass).Owner;

        var fail = Hidden(canvas, "Fail panel", UiLayout.Fill(), new Color(0.25f, 0.03f, 0.03f, 0.75f));
        Ui.Label(fail, "Title", "MISSION FAILED", UiLayout.At(UiAnchor.Top, new(0, 150), new(700, 90)), 64, TextAlign.Centre, Color.White);
        h.fail_Home = Ui.Button(fail, "Menu", "MENU", UiLayout.At(UiAnchor.Centre, new(0, 60), new(300, 70)));
        h.OnFail.BindScene(fail.Show);

        h.victoryPanal = Hidden(canvas, "Victory panel", UiLayout.Fill(), new Color(0, 0, 0, 0.25f));
        Ui.Label(h.victoryPanal, "Title", "MISSION COMPLETE", UiLayout.At(UiAnchor.Top, new(0, 160), new(800, 90)), 64, TextAlign.Centre, Accent);

        var results = Hidden(canvas, "Results panel", UiLayout.Fill(), PanelDark);
        Ui.Label(results, "Title", "RESULTS", UiLayout.At(UiAnchor.Top, new(0, 60), new(600, 70)), 54, TextAlign.Centre, Accent);
        h.levelnoText = Row(results, "Level", 0);
        h.up_missionScoreTxt = Row(results, "Mission reward", 1);
        h.up_bonusScoreTxt = Row(results, "Bonus", 2);
        h.totalDistanceText = Row(results, "Distance", 3);
        h.totalSpeedCalculate = Row(results, "Top speed", 4);
        h.totalAirTime = Row(results, "Air time", 5);
        h.TotalAirTimeDineroText = Row(results, "Air time Dinero", 6);
        h.totalCollectDinero = Row(results, "Dinero collected", 7);
        h.totalCollectAmountDinero = Row(results, "Dinero value", 8);
        h.TotalCoins = Row(results, "Total coins", 9);
        h.totalDinero = Row(results, "Total Dinero", 10);
        h.up_NoRetryTxt = Ui.Label(results, "No retry", "", UiLayout.At(UiAnchor.Bottom, new(0, -120), new(600, 30)), 20);
        h.up_Home = Ui.Button(results, "Menu", "CONTINUE", UiLayout.At(UiAnchor.Bottom, new(0, -40), new(300, 66)), Go);
        h.OnLevelUp.BindScene(results.Show);

        h.x_LoadingPanel = Hidden(canvas, "Loading panel", UiLayout.Fill(), Color.FromHex("#0B1422"));
        Ui.Label(h.x_LoadingPanel, "Text", "LOADING...", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(500, 80)), 48);
        h.loadingAD = Hidden(canvas, "Loading video", UiLayout.Fill(), PanelDark);
        Ui.Label(h.loadingAD, "Text", "LOADING VIDEO...", UiLayout.At(UiAnchor.Centre, Vector2.Zero, new(500, 80)), 40);
        h.rewardedAdUnavailable = Notice(canvas, "No video", "NO VIDEO AVAILABLE RIGHT NOW", new(0, 0));
    }

    static Label Row(SceneObject panel, string caption, int row)
    {
        float y = 150 + row * 38;
        Ui.Label(panel, caption, caption.ToUpperInvariant(), UiLayout.At(UiAnchor.Top, new(-160, y), new(320, 34)), 24, TextAlign.Left, Soft);
        return Ui.Label(panel, caption + " value", "0", UiLayout.At(UiAnchor.Top, new(160, y), new(320, 34)), 26, TextAlign.Right);
    }

    static SceneObject Arrow(SceneObject group, string name, string sprite, Vector2 offset, Action<TouchButton>? bind = null)
    {
        var o = Ui.Panel(group, name, UiLayout.At(UiAnchor.Centre, offset, new(88, 88)), Glass, Sprites.Circle);
        Ui.Image(o, "Arrow", UiLayout.Fill(18), Color.White, sprite);
        o.Add<TouchButton>(bind);
        return o;
    }

    static SceneObject Hidden(SceneObject parent, string name, UiLayout layout, Color? colour = null, string? sprite = null)
    {
        var o = colour is { } c ? Ui.Panel(parent, name, layout, c, sprite) : Ui.Group(parent, name, layout);
        o.Hide();
        return o;
    }

    static SceneObject Notice(SceneObject parent, string name, string text, Vector2 offset, Color? colour = null)
    {
        var o = Hidden(parent, name, UiLayout.At(UiAnchor.Top, offset, new(520, 52)), (colour ?? Accent).WithAlpha(0.9f), Sprites.Rounded);
        Ui.Label(o, "Text", text, UiLayout.Fill(), 28, TextAlign.Centre, Color.Black);
        return o;
    }

    static SceneObject Hint(SceneObject parent, string name, string text, UiLayout layout)
    {
        var o = Hidden(parent, name, layout, Accent.WithAlpha(0.92f), Sprites.Rounded);
        Ui.Label(o, "Text", text, UiLayout.Fill(), 24, TextAlign.Centre, Color.Black);
        return o;
    }
}
