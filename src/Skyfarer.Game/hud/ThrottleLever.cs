using Skyfarer.Engine;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Hud;

/// <summary>
/// The on-screen throttle: its slider is the lever. Moved by the pointer, or by the throttle keys
/// through the kit axis <see cref="KitAxis"/>, it sets the throttle the engine winds towards
/// through the flight model's throttle axis; at rest it shows the throttle, whoever set it (the
/// test pilot flies the throttle axis itself). A throttle axis written by anything else takes over
/// at once.
/// </summary>
public sealed class ThrottleLever : Component
{
    /// <summary>The touch-control kit's axis the throttle keys push the lever with (+ up).</summary>
    public const string KitAxis = "Throttle lever";

    /// <summary>Lever travel per second of game time with a key held.</summary>
    public float keyRate = 0.5f;

    /// <summary>How close the throttle must come to the lever before it stops winding.</summary>
    const float CloseEnough = 0.02f;

    Slider? slider;
    /// <summary>The lever winds the throttle (it was moved, and nothing else has taken the throttle since).</summary>
    bool driving;
    float written;

    protected override void OnCreate() => slider = Owner.Get<Slider>();

    /// <summary>The slider moved (its scene binding, before the HUD's): a lever position to wind to, and the slider hint's hand-shake.</summary>
    public void Moved(float value)
    {
        driving = true;
        Runtime.Store.SetInt(StoreKeys.off_slider, 1);
    }

    protected override void OnFrame()
    {
        if (slider is null || MissionContext.Current is not { Aircraft.IsHelicopter: false } || AeroplaneController.ins is not { IsDestroyed: false } plane) return;
        float push = Runtime.TouchControls.AxisValue(KitAxis);
        if (push != 0f) slider.Value += push * keyRate * Time.Delta;

        var axes = Runtime.Axes;
        if (driving)
        {
            if (axes.AxisValue(FlightAxes.Throttle) != written) driving = false; // something else moved the throttle
            else
            {
                written = Reached(slider, plane.Throttle) ? 0f : MathF.Sign(slider.Value - plane.Throttle);
                axes.SetAxisValue(FlightAxes.Throttle, written);
                // A key still pushing keeps the lever ahead of the throttle, however small its steps.
                if (written == 0f && push == 0f) driving = false;
            }
        }
        if (!driving) slider.SetValueQuietly(plane.Throttle);
    }

    /// <summary>The throttle is where the lever asks: close to it, or right at the end the lever is pushed to (idle is idle).</summary>
    static bool Reached(Slider lever, float throttle) =>
        lever.Value <= lever.MinValue ? throttle <= lever.MinValue
        : lever.Value >= lever.MaxValue ? throttle >= lever.MaxValue
        : MathF.Abs(lever.Value - throttle) <= CloseEnough;
}
