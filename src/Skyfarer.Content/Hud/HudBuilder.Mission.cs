using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.UI;
using Skyfarer.Game;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Settings;
using static Skyfarer.Content.Hud.HudWidgets;

namespace Skyfarer.Content.Hud;

// The mission's timed sequences on the HUD: the victory panel's animation and the refuelling's.
public static partial class HudBuilder
{
    /// <summary>Seconds of the victory animation, at whose end the results follow.</summary>
    public const float VictorySeconds = 3.4f;
    /// <summary>Seconds from the refuelling stop to the hose taking: the fuel then starts to flow.</summary>
    public const float HoseSeconds = 1.2f;

    /// <summary>
    /// The victory panel plays its wing sound, shows three gold star medals one by one with their sounds
    /// (drawn, since the UI font holds no star glyph), and at its end shows the effects camera and
    /// raises the level-up (the results panel).
    /// The refuelling's fuel gauge, when it appears, cuts to <paramref name="refuelCamera"/> and
    /// starts the fuel once the hose has reached the aircraft.
    /// </summary>
    public static void AddMissionSequences(UIHandler h, SceneObject? refuelCamera)
    {
        if (h.victoryPanal is { } victory) VictoryAnimation(victory, h);
        if (h.x_fuelSystem is { } fuel) RefuelAnimation(fuel, refuelCamera);
    }

    static void VictoryAnimation(SceneObject panel, UIHandler h)
    {
        var clip = new AnimationClip("victory");
        clip.Event(0.2f, TimedCalls.wingSound);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.9f + i * 0.45f;
            var star = Ui.Image(panel, $"Star {i + 1}", UiLayout.At(UiAnchor.Centre, new((i - 1) * 120, -40), new(90, 90)), Accent, Sprites.Circle).Owner;
            Ui.Image(star, "Shine", UiLayout.Fill(14), Soft, Sprites.Ring);
            star.Hide();
            clip.Track(star.Name, TrackProperty.Active).Key(0f, false).Key(at, true);
            clip.Event(at, TimedCalls.StarSound);
        }
        clip.Event(VictorySeconds, TimedCalls.SetMeOffWinner);
        panel.Add<SetMeOff>(s => s.FxCamera = h.fxCamera);
        panel.Add<AnimationController>(a => a.AddState(clip.Name, clip));
    }

    static void RefuelAnimation(SceneObject fuel, SceneObject? refuelCamera)
    {
        var clip = new AnimationClip("refuel");
        clip.Event(0f, TimedCalls.SetMeOffActive);
        clip.Event(HoseSeconds, TimedCalls.RefillAnimationEvent);
        fuel.Add<SetMeOff>(s => s.efect = refuelCamera);
        fuel.Add<AnimationEvents>();
        fuel.Add<AnimationController>(a => a.AddState(clip.Name, clip));
    }
}
