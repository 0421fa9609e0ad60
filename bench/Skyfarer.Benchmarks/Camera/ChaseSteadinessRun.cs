using System.Numerics;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

using ViewCamera = Skyfarer.Engine.Rendering.Camera;

namespace Skyfarer.Benchmarks.Camera;

/// <summary>
/// Where the player's aircraft appears on a 1280×720 screen, frame by frame at 60 frames per
/// second over the 50 Hz physics step, while the test pilot climbs out after take-off: the pose
/// the renderer draws the aircraft with, seen through the camera that draws the mission, and where
/// a fixed point of the world appears (on the ground 300 m ahead and 60 m to the side of where the
/// aircraft was when the probe began): a camera that follows the aircraft step by step keeps the
/// aircraft still on screen and makes the world shudder instead. A steady view moves both
/// smoothly; a shudder shows as a jump back and forth from one frame to the next. Prints the
/// positions and the frame-to-frame change of the motion (the second difference: 0 for motion at
/// an even pace). With <c>stepwise</c> the aircraft's body does not interpolate, so it is drawn at
/// its last step's pose: the view as it is without the blend between steps, for comparison.
/// </summary>
public static class ChaseSteadinessRun
{
    const float Width = 1280f, Height = 720f;

    public static void Run(GameMode mode, int level, int aircraft, double fromSeconds, int frames, bool stepwise)
    {
        var options = new LaunchOptions { Headless = true, Autopilot = true, Seconds = fromSeconds + frames / 60.0 + 1, Mission = new MissionStart(mode, level, aircraft) };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunSeconds(fromSeconds);

        var plane = GameManager.ins!.SelectedPlane.Transform;
        if (stepwise) plane.Owner.Get<Skyfarer.Engine.Physics.RigidBody>()!.Interpolate = false;
        var heading = Vector3.Normalize(plane.Forward with { Y = 0f });
        var side = new Vector3(heading.Z, 0f, -heading.X);
        var landmark = (plane.Position + heading * 300f + side * 60f) with { Y = 0f };
        var aircraftPoints = new List<Vector2>(frames);
        var worldPoints = new List<Vector2>(frames);
        Console.WriteLine("frame  aircraft x, y px   landmark x, y px   climb m/s  speed m/s");
        for (int f = 0; f < frames; f++)
        {
            host.RunFrame();
            var camera = DrawingCamera(runtime);
            var p = Project(camera, plane.Position);
            var w = Project(camera, landmark);
            aircraftPoints.Add(p);
            worldPoints.Add(w);
            var v = plane.Owner.Get<Skyfarer.Engine.Physics.RigidBody>()!.Velocity;
            Console.WriteLine($"{f,5} {p.X,8:0.00} {p.Y,8:0.00}  {w.X,8:0.00} {w.Y,8:0.00} {v.Y,9:0.0} {v.Length(),9:0.0}");
        }
        var (aircraftRms, aircraftWorst) = Unevenness(aircraftPoints);
        var (worldRms, worldWorst) = Unevenness(worldPoints);
        Console.WriteLine($"{mode} level {level} aircraft {aircraft}, {frames} frames from {fromSeconds} s{(stepwise ? ", drawn at the last step's pose" : "")}: second difference of the screen position — " +
                          $"aircraft rms {aircraftRms:0.00} px, worst {aircraftWorst:0.00} px; landmark rms {worldRms:0.00} px, worst {worldWorst:0.00} px");
    }

    static (float Rms, float Worst) Unevenness(List<Vector2> points)
    {
        float worst = 0f, sum = 0f;
        for (int i = 1; i + 1 < points.Count; i++)
        {
            float jerk = (points[i + 1] - 2f * points[i] + points[i - 1]).Length();
            worst = MathF.Max(worst, jerk);
            sum += jerk * jerk;
        }
        return (MathF.Sqrt(sum / Math.Max(1, points.Count - 2)), worst);
    }

    /// <summary>The camera whose picture is seen: the last to clear the screen (the highest depth among those on).</summary>
    static ViewCamera DrawingCamera(Runtime runtime)
    {
        ViewCamera? best = null;
        foreach (var c in runtime.FindAll<ViewCamera>())
            if (c.IsActiveAndEnabled && c.ClearToSky && (best is null || c.Depth > best.Depth)) best = c;
        return best ?? throw new InvalidOperationException("no camera draws the mission");
    }

    static Vector2 Project(ViewCamera camera, Vector3 world)
    {
        var t = camera.Transform;
        var local = Vector3.Transform(world - t.Position, Quaternion.Inverse(t.Rotation));
        float f = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        float aspect = Width / Height;
        float x = local.X / local.Z * f / aspect, y = local.Y / local.Z * f;
        return new Vector2((x + 1f) * 0.5f * Width, (1f - y) * 0.5f * Height);
    }
}
