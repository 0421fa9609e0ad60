using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// The test pilot's hands: it moves the same axes, buttons and keys a player's controls move.
/// Roll, pitch, yaw and air brakes go to the source the aircraft's input reads in the current
/// control scheme; the throttle axis always lives in the virtual-axis registry.
/// </summary>
internal sealed class PilotInputs
{
    readonly Runtime runtime;

    public PilotInputs(Runtime runtime) => this.runtime = runtime;

    public void Fly(float rollTarget, float pitchTarget, float yaw, float throttle, bool airBrakes)
    {
        var kit = runtime.TouchControls;
        if (AeroplaneUserControl4Axis.ChooseSource(runtime) == kit)
        {
            kit.FeedAxis(FlightAxes.RollTarget, rollTarget);
            kit.FeedAxis(FlightAxes.PitchTarget, pitchTarget);
            kit.FeedAxis(FlightAxes.Yaw, yaw);
            kit.FeedButton(FlightAxes.AirBrakes, airBrakes);
        }
        else
        {
            var axes = runtime.Axes;
            axes.SetAxisValue(FlightAxes.RollTarget, rollTarget);
            axes.SetAxisValue(FlightAxes.PitchTarget, pitchTarget);
            axes.SetAxisValue(FlightAxes.Yaw, yaw);
            axes.SetHeld(FlightAxes.AirBrakes, airBrakes);
        }
        runtime.Axes.SetAxisValue(FlightAxes.Throttle, throttle);
    }

    public void Hold(KeyCode key, bool held) => runtime.TouchControls.FeedKey(key, held);

    /// <summary>Lets go of everything (the axes back to rest).</summary>
    public void Release(ControlPanel? panel)
    {
        Fly(0f, 0f, 0f, 0f, false);
        if (panel is null) return;
        foreach (var key in panel.keyCodes) Hold(key, false);
    }
}
