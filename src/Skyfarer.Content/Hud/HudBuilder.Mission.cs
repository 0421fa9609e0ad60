using Skyfarer.Engine;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Hud;

// The cameras the HUD's victory and refuelling animations switch to (the clips themselves are the
// HUD's animations: their events call these switches by name).
public static partial class HudBuilder
{
    /// <summary>Seconds of the victory animation, at whose end the effects camera shows and the results follow.</summary>
    public const float VictorySeconds = 3.4f;

    /// <summary>
    /// The victory panel's end shows the effects camera and raises the level-up (the results panel);
    /// the refuelling panel, when it appears, cuts to <paramref name="refuelCamera"/>.
    /// </summary>
    public static void AddMissionSequences(UIHandler h, SceneObject? refuelCamera)
    {
        if (h.victoryPanal?.Get<SetMeOff>() is { } victory) victory.FxCamera = h.fxCamera;
        if (h.x_fuelSystem?.Get<SetMeOff>() is { } fuel) fuel.efect = refuelCamera;
    }
}
