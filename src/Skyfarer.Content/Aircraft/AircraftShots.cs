using System.Numerics;
using Skyfarer.Content.Meshes;
using Skyfarer.Engine;
using Skyfarer.Game.Camera;

namespace Skyfarer.Content.Aircraft;

/// <summary>
/// Where the cameras stand round an aircraft, as empty objects under it that ride with it:
/// the landing camera's poses and the final shot's positions, each turned to look at the aircraft.
/// Distances scale with the aircraft's chase distance, so an airliner is framed as a trainer is.
/// </summary>
static class AircraftShots
{
    /// <summary>The landing camera's poses: 0 low beside the wheels (the airliners' wheel change), 1 low behind and to the left (the auto-landing).</summary>
    public static SceneObject[] LandingPoses(SceneObject aircraft, AircraftModel model, float distance)
    {
        var centre = model.FuselageCentre;
        return new[]
        {
            Shot(aircraft, "Wheel view", centre + new Vector3(model.WingSize.X * 0.45f, -model.FuselageSize.Y * 0.9f, -distance * 0.25f), centre - Vector3.UnitY * model.FuselageSize.Y * 0.6f),
            Shot(aircraft, "Landing view", centre + new Vector3(-distance * 0.5f, distance * 0.12f, -distance * 1.1f), centre + Vector3.UnitZ * distance * 0.3f),
        };
    }

    /// <summary>How fast a final shot cranes up, in chase distances per second, and for how long.</summary>
    const float CraneRisePerDistance = 0.12f, CraneSeconds = 5f;

    /// <summary>
    /// The final shot's positions: ahead and to the left, the right side, and high behind (which
    /// also watches a destroyed opponent). Each glides in from the player's view, then cranes up
    /// over the aircraft, keeping it in the middle.
    /// </summary>
    public static SceneObject[] FinalShots(SceneObject aircraft, AircraftModel model, float distance, SceneObject landingView)
    {
        var centre = model.FuselageCentre;
        var subject = new SceneObject("Final shot subject", aircraft);
        subject.Transform.LocalPosition = centre;
        var shots = new[]
        {
            Shot(aircraft, "Final shot ahead", centre + new Vector3(-distance * 0.7f, distance * 0.3f, distance * 0.9f), centre),
            Shot(aircraft, "Final shot side", centre + new Vector3(distance, distance * 0.15f, 0f), centre),
            Shot(aircraft, "Final shot behind", centre + new Vector3(0f, distance * 0.45f, -distance * 1.2f), centre),
        };
        foreach (var shot in shots)
        {
            var crane = shot.Add<RotateCameraAround>(c => { c.speed = distance * CraneRisePerDistance; c.Enabled = false; });
            shot.Add<FinalShot>(f =>
            {
                f.aircraft = aircraft;
                f.subject = subject.Transform;
                f.landingView = landingView;
                f.crane = crane;
                f.craneSeconds = CraneSeconds;
            });
        }
        return shots;
    }

    static SceneObject Shot(SceneObject aircraft, string name, Vector3 at, Vector3 lookAt)
    {
        var o = new SceneObject(name, aircraft);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = Transform.LookRotation(lookAt - at, Vector3.UnitY);
        return o;
    }
}
