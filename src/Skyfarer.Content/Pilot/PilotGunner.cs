using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Content.Levels;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Combat;
using Skyfarer.Game.Hud;

namespace Skyfarer.Content.Pilot;

/// <summary>
/// The test pilot's trigger finger on a fight level: it presses the fire key, as a player does,
/// whenever the fire button is on show and armed and the next target standing is within
/// <see cref="FireRange"/> with nothing solid in the way. The missiles home on their own. Once
/// the route is flown it leads the pilot over the next target standing.
/// </summary>
public sealed class PilotGunner : Component
{
    /// <summary>How near the next target must be before the pilot fires, in metres.</summary>
    public float FireRange = 2500f;

    /// <summary>Height over a ground target at which the pilot passes it: steep enough to see it over roofs and ridges.</summary>
    public float OverTargetHeight = 220f;
    /// <summary>A target farther than this, in metres, is flown to; a nearer one is circled.</summary>
    public float HuntBeyond = 1200f;

    protected override void OnFrame()
    {
        if (MissileMover.NextTarget() is not { } target) return;
        var aim = target.Transform.Position;
        Hunt(target, aim);
        if (UIHandler.ins?.x_fireMissileBtn is not { Interactable: true } button || !button.Owner.ActiveInHierarchy) return;
        if (Vector3.Distance(aim, Transform.Position) > FireRange || !InSight(target, aim)) return;
        Runtime.Ui.PressShortcut(HudShortcuts.Fire);
    }

    /// <summary>
    /// Once the route is flown, the pilot sets off over the next target standing when it is more
    /// than <see cref="HuntBeyond"/> away; nearer, it circles where it is and fires when it sees it
    /// (turning back over a target just passed would mean flying on, straight, into the hills).
    /// </summary>
    void Hunt(SceneObject target, Vector3 aim)
    {
        pilot ??= Owner.Get<TestPilot>();
        if (pilot is null || pilot.NextWaypoint < pilot.Waypoints.Count || pilot.Landed) return;
        if (Vector3.Distance(aim with { Y = 0f }, Transform.Position with { Y = 0f }) < HuntBeyond) return;
        bool flies = target.Get<RigidBody>() is not null;
        pilot.FlyOn(flies ? aim : aim with { Y = HighestGround(Transform.Position, aim) + OverTargetHeight });
    }

    /// <summary>The highest ground on the straight way from <paramref name="start"/> to <paramref name="end"/>, sampled every 50 m: the pilot crosses ridges on the way, not only the one under the target.</summary>
    static float HighestGround(Vector3 start, Vector3 end)
    {
        float distance = Vector3.Distance(start with { Y = 0f }, end with { Y = 0f });
        int samples = Math.Max(1, (int)(distance / 50f));
        float highest = float.MinValue;
        for (int i = 0; i <= samples; i++)
        {
            var at = Vector3.Lerp(start, end, i / (float)samples);
            highest = MathF.Max(highest, CourseBuilder.Ground(at.X, at.Z));
        }
        return highest;
    }

    TestPilot? pilot;

    /// <summary>Nothing solid between the aircraft and the target: a missile fired now reaches it.</summary>
    bool InSight(SceneObject target, Vector3 aim)
    {
        body ??= Owner.Get<RigidBody>();
        if (body is null) return false;
        if (!Runtime.Physics.Linecast(Transform.Position, aim, body, out var hit)) return true;
        return hit.Collider.Owner == target || hit.Collider.AttachedRigidBody?.Owner == target;
    }

    RigidBody? body;
}
