using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Game.Combat;

namespace Skyfarer.Content.Combat;

/// <summary>
/// Enemy launchers: a launch point on top of a target, with the controller that fires at the
/// player's aircraft. It goes quiet with its target: a hidden target's components do not run.
/// </summary>
public static class Launchers
{
    /// <summary>Seconds between a launcher's shots.</summary>
    public const float FireRate = 4.5f;

    static readonly Lazy<Template> rocket = new(CombatTemplates.EnemyMissile);

    public static void Mount(SceneObject target, float height)
    {
        var point = new SceneObject("Launch point", target);
        point.Transform.LocalPosition = new Vector3(0f, height + 2f, 0f);
        target.Add<EnemyMissileController>(c =>
        {
            c.enemyMissileStartPos = point;
            c.enemyMissile = rocket.Value;
            c.fireRate = FireRate;
        });
    }
}
