using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Pilot;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Flight;

namespace Skyfarer.Benchmarks.Flight;

/// <summary>
/// Measures every aircraft's tuning headless on the proving ground, flown by the test pilot:
/// take-off run and lift-off speed, top level speed at power 25, time for a 180° turn, what it
/// does with the throttle closed, how it holds up at the boosted powers; the helicopter's climb.
/// Prints a Markdown table.
/// </summary>
public static class FlightTable
{
    static readonly float[] BoostPowers = { 75f, 100f, 300f, 400f };

    public static void Run()
    {
        Console.WriteLine("| # | take-off run m | lift-off m/s | top speed @25 m/s | 180° turn s | throttle closed 20 s | boosted 75/100/300/400: speed m/s, height kept ±m |");
        Console.WriteLine("|---|---|---|---|---|---|---|");
        for (int i = 0; i < AircraftCatalog.All.Count; i++)
        {
            if (AircraftCatalog.All[i].IsHelicopter) { Console.WriteLine(HelicopterRow(i)); continue; }
            var (run, liftOff) = TakeOff(i);
            float top = TopSpeed(i);
            float turn = HalfTurn(i);
            string idle = ThrottleClosed(i);
            var boosts = string.Join(" / ", BoostPowers.Select(p => Boosted(i, p)));
            Console.WriteLine($"| {i} | {run:0} | {liftOff:0} | {top:0} | {turn:0.0} | {idle} | {boosts} |");
        }
    }

    static ProvingGround Ground(int aircraft, out TestPilot pilot, params Vector3[] route)
    {
        var ground = new ProvingGround(aircraft);
        pilot = ground.Fly(route, land: false);
        return ground;
    }

    static (float Run, float Speed) TakeOff(int aircraft)
    {
        var ground = Ground(aircraft, out _, new Vector3(0f, 150f, 20000f));
        var plane = ground.Aircraft.Get<AeroplaneController>()!;
        var wheels = ground.Aircraft.FindAllInChildren<WheelCollider>();
        float start = ground.Body.Position.Z;
        ground.Host.RunUntil(() => ground.Body.Position.Y > 3f && wheels.TrueForAll(w => !w.IsGrounded), 120);
        return (ground.Body.Position.Z - start, plane.ForwardSpeed);
    }

    static float TopSpeed(int aircraft)
    {
        var ground = Ground(aircraft, out var pilot, new Vector3(0f, 150f, 100000f));
        pilot.CruiseSpeed = 1000f; // never reached: full throttle
        ground.Host.RunSeconds(150);
        return ground.Aircraft.Get<AeroplaneController>()!.ForwardSpeed;
    }

    /// <summary>Seconds from the moment the pilot turns for a point behind it until the heading has reversed.</summary>
    static float HalfTurn(int aircraft)
    {
        var ground = Ground(aircraft, out var pilot, new Vector3(0f, 150f, 4000f), new Vector3(0f, 150f, -20000f));
        ground.Host.RunUntil(() => pilot.NextWaypoint == 1, 200);
        float heading = Heading(ground.Body.Velocity);
        double start = ground.Runtime.Time.Now;
        ground.Host.RunUntil(() => MathF.Abs(Wrap(Heading(ground.Body.Velocity) - heading)) > 175f, 120);
        return (float)(ground.Runtime.Time.Now - start);
    }

    /// <summary>
    /// In cruise at 600 m the pilot lets go and the throttle is wound shut; the input keeps the
    /// nose level. The speed and sink rate 20 s later (the flight model has no nose drop: it sinks flat).
    /// </summary>
    static string ThrottleClosed(int aircraft)
    {
        var ground = Ground(aircraft, out var pilot, new Vector3(0f, 600f, 100000f));
        ground.Host.RunUntil(() => ground.Body.Position.Y > 590f, 200);
        ground.Host.RunSeconds(20);
        pilot.Enabled = false;
        ground.Runtime.Axes.SetAxisValue(FlightAxes.Throttle, -1f);
        ground.Host.RunSeconds(20);
        var plane = ground.Aircraft.Get<AeroplaneController>()!;
        return $"{plane.ForwardSpeed:0} m/s, sinking {-ground.Body.Velocity.Y:0} m/s";
    }

    /// <summary>Cruise at 150 m, then the power ceiling is raised and the pilot flies a turn: the speed reached and the worst height error.</summary>
    static string Boosted(int aircraft, float power)
    {
        var ground = Ground(aircraft, out _, new Vector3(0f, 150f, 5000f), new Vector3(3000f, 150f, 5000f), new Vector3(3000f, 150f, 100000f));
        ground.Host.RunSeconds(45);
        var plane = ground.Aircraft.Get<AeroplaneController>()!;
        plane.m_MaxEnginePower = power;
        float worst = 0f, fastest = 0f;
        for (int f = 0; f < 40 * 60; f++)
        {
            ground.Host.RunFrame();
            worst = MathF.Max(worst, MathF.Abs(ground.Body.Position.Y - 150f));
            fastest = MathF.Max(fastest, plane.ForwardSpeed);
        }
        return $"{fastest:0}, ±{worst:0}";
    }

    static string HelicopterRow(int index)
    {
        var ground = Ground(index, out var pilot, new Vector3(0f, 150f, 2000f));
        var heli = ground.Aircraft.Get<HelicopterController>()!;
        float best = 0f;
        double reached = 0;
        for (int f = 0; f < 120 * 60 && reached == 0; f++)
        {
            ground.Host.RunFrame();
            best = MathF.Max(best, ground.Body.Velocity.Y);
            if (ground.Body.Position.Y >= 148f) reached = ground.Runtime.Time.Now;
        }
        float forward = 0f;
        for (int f = 0; f < 20 * 60; f++) { ground.Host.RunFrame(); forward = MathF.Max(forward, new Vector2(ground.Body.Velocity.X, ground.Body.Velocity.Z).Length()); }
        return $"| {index} helicopter | vertical | — | forward {forward:0} | — | climb to 150 m in {reached:0} s, best climb {best:0.0} m/s (pilot asks ≤ 6) | engine force {heli.EngineForce:0.0} |";
    }

    static float Heading(Vector3 v) => MathF.Atan2(v.X, v.Z) * 180f / MathF.PI;

    static float Wrap(float degrees)
    {
        while (degrees > 180f) degrees -= 360f;
        while (degrees < -180f) degrees += 360f;
        return degrees;
    }
}
