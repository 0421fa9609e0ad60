using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The first-time tutorials' hints, pointers and backdrop.
public static partial class HudBuilder
{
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
}
