using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Game.Combat;

namespace Skyfarer.Content.Combat;

/// <summary>
/// Arms every player aircraft: a <see cref="FightController"/> with the missile and two launch
/// points, under the wings of an aeroplane and beside the fuselage of the helicopter. Any aircraft
/// may be flown on a fight level, so each carries them; only the one flown starts its controller.
/// </summary>
public static class FightKit
{
    public static void Arm(IReadOnlyList<AircraftObjects> fleet)
    {
        var missile = CombatTemplates.Missile();
        for (int i = 0; i < fleet.Count; i++)
        {
            var a = fleet[i];
            var points = LaunchPoints(a.Root, AircraftMeshes.For(i), a.Data.IsHelicopter);
            a.Root.Add<FightController>(f => { f.missile = missile; f.missileStartPos = points; });
        }
    }

    static SceneObject[] LaunchPoints(SceneObject root, AircraftModel model, bool helicopter)
    {
        var points = new SceneObject[2];
        for (int k = 0; k < points.Length; k++)
        {
            float side = k == 0 ? -1f : 1f;
            var at = helicopter
                ? model.FuselageCentre + new Vector3(side * (model.FuselageSize.X * 0.5f + 0.6f), -model.FuselageSize.Y * 0.3f, 0.5f)
                : model.WingCentre + new Vector3(side * model.WingSize.X * 0.3f, -model.WingSize.Y - 0.4f, 0.6f);
            points[k] = new SceneObject(k == 0 ? "Left launch point" : "Right launch point", root);
            points[k].Transform.LocalPosition = at;
        }
        return points;
    }
}
