using Skyfarer.Engine;

namespace Skyfarer.Game.Behaviours;

/// <summary>
/// Shows the objects of its list one at a time, in list order, moving on every
/// <see cref="Timecall"/> seconds after a first wait of <see cref="startcall"/> (or when an
/// animation calls <see cref="Eventanimation"/>); after the last it starts again at the first.
/// </summary>
public sealed class RandomObject : Component
{
    const string StepCall = "Eventanimation";

    public SceneObject[] ObjetRandomActive = Array.Empty<SceneObject>();
    /// <summary>The entry on show.</summary>
    public int Index;
    /// <summary>Seconds between steps (above 0).</summary>
    public float Timecall = 1f;
    /// <summary>Seconds before the first step.</summary>
    public float startcall;

    protected override void OnCreate() => RegisterCall(StepCall, Eventanimation);

    protected override void OnStart()
    {
        if (Timecall > 0f) ScheduleRepeating(StepCall, startcall, Timecall);
    }

    public void Eventanimation()
    {
        if (ObjetRandomActive.Length == 0) return;
        if ((uint)Index < (uint)ObjetRandomActive.Length) ObjetRandomActive[Index].Hide();
        Index = (uint)(Index + 1) < (uint)ObjetRandomActive.Length ? Index + 1 : 0;
        ObjetRandomActive[Index].Show();
    }
}
