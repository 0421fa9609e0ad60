using Skyfarer.Engine.Audio;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

// The two ways a mission ends on the HUD, as the aircraft controller's rules call them.
public sealed partial class UIHandler
{
    /// <summary>From this stored level index on, a failure marks the ending as reached once.</summary>
    const int FailMarksFromLevel = 5;

    /// <summary>
    /// The helicopter's finish: its flight figures from its forward force, the level's content
    /// goes, the helicopter holds still and the victory panel shows.
    /// </summary>
    public void Win()
    {
        var mission = MissionContext.Require(nameof(UIHandler));
        var heli = PlayerController.ins?.Owner.Get<HelicopterController>();
        WriteFlightFigures((int)MathF.Floor(heli?.ForwardForce ?? 0f));
        if (mission.Mode is GameMode.Simulation or GameMode.Racing && checkpoint_Effect?.Get<AudioSource>() is { } effect) effect.Mute = true;
        ModeManager.For(mission.Mode)?.CurrentLevel.levelItem.Hide();
        if (HelicopterController.ins is { } model) model.HelicopterModel.IsKinematic = true;
        arrows_option?.Hide();
        victoryPanal?.Show();
        if (helisound?.Get<AudioSource>() is { } rotor) rotor.Mute = true;
    }

    /// <summary>The HUD's part of a failure: the clock stops, and past the first levels the ending counts as reached.</summary>
    public void FailAdDelay()
    {
        stopTimer = true;
        var store = Runtime.Store;
        foreach (var mode in GameModes.ReadingOrder)
            if (store.GetInt(GameModes.CurrentLevelKey(mode)) >= FailMarksFromLevel)
            {
                isoncefail2 = true;
                return;
            }
    }
}
