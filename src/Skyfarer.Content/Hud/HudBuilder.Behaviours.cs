using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Settings;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The HUD's animated pieces: the start countdown, the refuelling panel and the victory stars.
public static partial class HudBuilder
{
    /// <summary>The start countdown: "3", "2", "1", "GO", ending in the race start.</summary>
    static SceneObject Countdown(SceneObject canvas)
    {
        var panel = Hidden(canvas, "Countdown", UiLayout.At(UiAnchor.Centre, new(0, -60), new(220, 160)), Glass, Sprites.Rounded);
        foreach (var step in new[] { "3", "2", "1", "GO" })
            Ui.Label(panel, step, step, UiLayout.Fill(), 96, TextAlign.Centre, step == "GO" ? Go : Accent);
        HudAnimations.Countdown(panel, SoundNames.Click);
        return panel;
    }

    /// <summary>The refuelling panel shown at the tanker: its boom slides in and refuelling starts.</summary>
    static SceneObject RefuelPanel(SceneObject canvas)
    {
        var panel = Hidden(canvas, "Fuel system", UiLayout.At(UiAnchor.Top, new(0, 160), new(360, 70)), Glass, Sprites.Rounded);
        Ui.Label(panel, "Text", "REFUELLING", UiLayout.At(UiAnchor.Left, new(20, 0), new(200, 40)), 26, TextAlign.Left, Accent);
        var boom = Ui.Panel(panel, "Boom", UiLayout.At(UiAnchor.Right, new(-20, 0), new(100, 10)), Soft, Sprites.Rounded);
        HudAnimations.Refuel(panel, boom);
        return panel;
    }

    /// <summary>Three stars on the victory panel, each with its chime; the panel's animation brings them in one by one.</summary>
    static void VictoryStars(SceneObject victory)
    {
        var stars = Ui.Group(victory, "Stars", UiLayout.At(UiAnchor.Top, new(0, 270), new(360, 110)));
        for (int i = 0; i < 3; i++)
        {
            var star = Ui.Panel(stars, $"Star {i + 1}", UiLayout.At(UiAnchor.Centre, new((i - 1) * 120, i == 1 ? -10 : 10), new(96, 96)), Accent, Sprites.Circle);
            Ui.Label(star, "Mark", "★", UiLayout.Fill(), 64, TextAlign.Centre, Color.White);
            star.Add<AudioSource>();
        }
        stars.Hide();
        HudAnimations.VictoryStars(victory, stars);
    }
}
