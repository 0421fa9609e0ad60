using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Hud;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The first-time tutorials' hints, pointers and backdrop. A hint that freezes the game is its own
// way out: a click on it, or the back key, lets the game run on.
public static partial class HudBuilder
{
    /// <summary>Seconds the roll hint stays, and the helicopter's (its pointers then carry on alone).</summary>
    const float TiltHintSeconds = 3.2f, HeliHintSeconds = 6f;

    static void Tutorials(SceneObject canvas, UIHandler h)
    {
        var tutorials = Ui.Group(canvas, "Tutorials", UiLayout.Fill());
        // The backdrop dims the game but lets the pointer through to the control a hint points at.
        h.BgTutorial = Hidden(tutorials, "Tutorial backdrop", UiLayout.Fill(), new Color(0, 0, 0, 0.45f));
        h.BgTutorial.Get<Image>()!.RaycastTarget = false;

        h.Tut_sliderBg = Hidden(tutorials, "Throttle hint backdrop", UiLayout.At(UiAnchor.BottomLeft, new(18, -14), new(116, 350)), Accent.WithAlpha(0.25f), Sprites.Rounded);
        h.Tut_sliderBg.Get<Image>()!.RaycastTarget = false;
        h.tut_speedUpSlider = Hint(h.Tut_sliderBg, "Throttle hint", "SLIDE UP TO TAKE OFF", UiLayout.At(UiAnchor.Left, new(128, -100), new(300, 50)));
        h.tut_speedUpSlider.Show();
        HudAnimations.Pulse(h.tut_speedUpSlider);

        // The hints sit under the counter, clear of the notices and of the aircraft in the middle.
        var hintPlace = UiLayout.At(UiAnchor.Top, new(0, 90), new(440, 50));
        h.tut_tiltLR = Hint(tutorials, "Tilt hint", "TILT TO TURN", hintPlace);
        HudAnimations.ShowForAWhile(h.tut_tiltLR, TiltHintSeconds);
        h.tut_tiltUp = FrozenHint(h, Hint(tutorials, "Tilt up hint", "TILT BACK TO CLIMB  -  CLICK OR ESC", hintPlace));

        h.Arrow_TutorialBtn = FrozenHint(h, Pointer(tutorials, "Arrow pointer", Sprites.ArrowDown, new(-124, -295), new(0, 12)));
        Caption(h.Arrow_TutorialBtn, "PRESS TO CLIMB", new(-190, 0));
        h.Arrow_TutorialBtndown = FrozenHint(h, Pointer(tutorials, "Arrow pointer down", Sprites.ArrowRight, new(-210, -34), new(12, 0)));
        Caption(h.Arrow_TutorialBtndown, "PRESS TO DIVE", new(-190, 0));

        h.HeliTutorial = Hint(tutorials, "Helicopter hint", "HOLD CLIMB TO LIFT OFF", hintPlace);
        HudAnimations.ShowForAWhile(h.HeliTutorial, HeliHintSeconds);
        h.HeliUpTutorial = Pointer(tutorials, "Helicopter up pointer", Sprites.ArrowLeft, new(150, -189), new(-12, 0), UiAnchor.BottomLeft);
        h.HeliDownTutorial = Pointer(tutorials, "Helicopter down pointer", Sprites.ArrowLeft, new(150, -49), new(-12, 0), UiAnchor.BottomLeft);
        h.HeliJoyStickTutorial = Pointer(tutorials, "Joystick pointer", Sprites.ArrowRight, new(-250, -110), new(12, 0));
    }

    /// <summary>A pointer at a control, nudging towards it: it moves also while a tutorial has frozen the game.</summary>
    static SceneObject Pointer(SceneObject parent, string name, string sprite, Vector2 offset, Vector2 nudge, UiAnchor anchor = UiAnchor.BottomRight)
    {
        var o = Hidden(parent, name, UiLayout.At(anchor, offset, new(60, 60)), Accent, sprite);
        HudAnimations.Nudge(o, nudge);
        return o;
    }

    /// <summary>What a pointer asks for, in words beside it.</summary>
    static void Caption(SceneObject pointer, string text, Vector2 offset)
    {
        var label = Ui.Label(pointer, "Caption", text, UiLayout.At(UiAnchor.Centre, offset, new(300, 40)), 24, TextAlign.Right, Accent);
        label.Shadow = true;
        label.Wrap = false;
    }

    /// <summary>A hint that may freeze the game: clicking it, or the back key, resumes (<see cref="UIHandler.ResumeTutorial"/>).</summary>
    static SceneObject FrozenHint(UIHandler h, SceneObject hint)
    {
        var button = hint.Add<Button>(b => b.ShortcutId = HudShortcuts.Back);
        button.Clicked.BindScene(() => h.ResumeTutorial(hint));
        return hint;
    }
}
