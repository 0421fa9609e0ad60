using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Aircraft;

/// <summary>
/// The airliners' retractable wheels: an animation controller on the aircraft with the states
/// "wheeloff" (the wheels fold up into the body and are stowed, their colliders with them) and
/// "wheelon" (they come out and drop back to their mounts), for an aircraft that has the capability. The aircraft starts in "gear down",
/// which leaves the wheels where they are.
/// </summary>
public static class RetractableGear
{
    public const string Retract = GearStates.Retract;
    public const string Extend = GearStates.Extend;
    public const string Down = "gear down";
    public const float Seconds = 1.2f;

    public static AnimationController Add(SceneObject aircraft, SceneObject wheels)
    {
        var retract = new AnimationClip(Retract);
        var extend = new AnimationClip(Extend);
        foreach (var child in wheels.Transform.Children)
        {
            string path = $"{wheels.Name}/{child.Owner.Name}";
            var down = child.LocalPosition;
            var up = down + Vector3.UnitY * 1.2f;
            retract.Track(path, TrackProperty.Position).Key(0f, down).Key(Seconds, up);
            retract.Track(path, TrackProperty.Active).Key(0f, true).Key(Seconds, false);
            extend.Track(path, TrackProperty.Active).Key(0f, true);
            extend.Track(path, TrackProperty.Position).Key(0f, up).Key(Seconds, down);
        }
        return aircraft.Add<AnimationController>(c => c
            .AddState(Down, new AnimationClip(Down))
            .AddState(Retract, retract)
            .AddState(Extend, extend));
    }
}
