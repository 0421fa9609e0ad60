/*
 * Flies a three-waypoint route with a landing, one frame at a time, printing the aircraft's state
 * once per simulated second and a summary at the end. The flight stops when the pilot reports Done
 * or the time limit runs out, so the summary may describe an unfinished flight.
 */
using System.Numerics;
using Skyfarer.Content.Pilot;
using Skyfarer.Game.Flight;

namespace Skyfarer.Benchmarks.Flight;

/// <summary>Prints a trace of one test-pilot flight on the proving ground (for tuning by eye).</summary>
public static class FlightProbe
{
    public static void Run(int index, float seconds)
    {
        var ground = new ProvingGround(index);
        var pilot = ground.Fly(new[] { new Vector3(0f, 150f, 2500f), new Vector3(1500f, 150f, 3500f), new Vector3(1500f, 120f, -1500f) }, land: true);
        var plane = ground.Aircraft.Get<AeroplaneController>();
        var heli = ground.Aircraft.Get<HelicopterController>();
        // Here s counts frames, 60 to the second: a limit of 2.5 gives frames 0 to 149, with lines
        // printed at 0, 60 and 120.
        for (int s = 0; s < seconds * 60; s++)
        {
            ground.Host.RunFrame();
            if (s % 60 == 0)
            {
                var p = ground.Body.Position;
                var v = ground.Body.Velocity;
                // A controller the aircraft lacks is null and leaves its columns blank; 57.3 turns
                // radians into degrees.
                Console.WriteLine($"t={s / 60,4} {pilot.Phase,-8} wp={pilot.NextWaypoint} pos=({p.X,7:0},{p.Y,6:0.0},{p.Z,7:0}) v={v.Length(),6:0.0} vy={v.Y,6:0.0} fs={plane?.ForwardSpeed,6:0.0} thr={plane?.Throttle,4:0.00} roll={plane?.RollAngle * 57.3f,6:0} pitch={plane?.PitchAngle * 57.3f,6:0} force={heli?.EngineForce,5:0.0} move={heli?.hMove}");
            }
            if (pilot.Phase == PilotPhase.Done) break;
        }
        Console.WriteLine($"landed={pilot.Landed} distance={pilot.DistanceFlown:0} maxAlt={pilot.MaxAltitude:0}");
    }
}
