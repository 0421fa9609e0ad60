using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>Brings a panel's buttons after a pause, so a tap meant for the game does not hit them as they appear.</summary>
public sealed class ActiveButton : Component
{
    const string ShowCall = "ShowButtons";

    public SceneObject? ButtonsPanal;
    /// <summary>Seconds before the buttons come, and again every so often after.</summary>
    public float delaytime = 1f;

    protected override void OnCreate() => RegisterCall(ShowCall, () => ButtonsPanal?.Show());

    public void show_int()
    {
        if (delaytime > 0f) ScheduleRepeating(ShowCall, delaytime, delaytime);
    }
}
