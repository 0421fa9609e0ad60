/*
 * Times three stages of bringing up a mission scene, once for each listed game mode. The set-up
 * builds the shared world geometry and loads the mode's scene into one long-lived runtime, which
 * the full-load benchmark then reloads on every call. The objects-only benchmark makes a throwaway
 * runtime per call instead and never lets its scene activate. Each benchmark returns what it
 * built, so the work cannot be optimised away.
 */
using BenchmarkDotNet.Attributes;
using Skyfarer.Content;
using Skyfarer.Content.Scenes;
using Skyfarer.Content.World;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.Scenes;
using Skyfarer.Game;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Content;

/// <summary>
/// Building a mission scene (goal ≤ 300 ms): the scene objects alone over the shared world
/// geometry, a full load that also brings the scene to life (colliders into the physics world,
/// components created), and the one-off world geometry a run pays for its first mission scene.
/// The set-up prints the scene's object, mesh, triangle and collider counts.
/// </summary>
[MemoryDiagnoser]
public class MissionSceneBenchmark
{
    [Params(GameMode.Easy, GameMode.Hard, GameMode.Simulation, GameMode.Racing)]
    public GameMode Mode { get; set; }

    Runtime runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Read here so that the one-off geometry build falls in the set-up and not in the first
        // timed call.
        _ = WorldGeometry.Shared;
        runtime = NewRuntime();
        // Write stores the mission choice and returns the scene name to load; LoadAndActivate
        // later loads by name alone, over the same store.
        runtime.Loader.Load(MissionChoice.Write(runtime.Store, ContentDefinitions.All, Mode, 0, 0));
        Console.WriteLine($"// {GameModes.SceneName(Mode)}: {Counts(runtime.ActiveScene)}");
    }

    [Benchmark]
    public Scene BuildObjects()
    {
        var catalogue = new SceneCatalogue();
        Scene? built = null;
        catalogue.Register("probe", scene => { MissionScenes.Build(Mode, scene); built = scene; });
        var probe = new Runtime(catalogue);
        // With activation held back, the frame below runs the builder but does not bring the scene
        // to life, so the callback has to hand the scene out through the captured variable.
        probe.Loader.LoadInBackground("probe").AllowActivation = false;
        probe.RunFrame(1f / 60f);
        return built!;
    }

    [Benchmark]
    public Scene LoadAndActivate()
    {
        runtime.Loader.Load(GameModes.SceneName(Mode));
        runtime.RunFrame(1f / 60f);
        return runtime.ActiveScene;
    }

    [Benchmark]
    public WorldGeometry WorldGeometryFirstBuild() => WorldGeometry.Create();

    static Runtime NewRuntime()
    {
        var catalogue = new SceneCatalogue();
        MissionScenes.Register(catalogue);
        var rt = new Runtime(catalogue);
        GameRuntime.Prepare(rt, ContentDefinitions.All);
        return rt;
    }

    static string Counts(Scene scene)
    {
        int objects = 0, renderers = 0, drawnAtStart = 0, colliders = 0;
        long triangles = 0;
        // Meshes already counted: two renderers sharing a mesh of 36 indices add 2 to the
        // renderers but only 12 triangles, not 24.
        var seen = new HashSet<Mesh>();
        void Visit(SceneObject o)
        {
            objects++;
            foreach (var c in o.Components)
                switch (c)
                {
                    case MeshRenderer r:
                        renderers++;
                        if (o.ActiveInHierarchy) drawnAtStart++;
                        if (r.Mesh is { } m && seen.Add(m)) triangles += m.Indices.Length / 3;
                        break;
                    case Collider: colliders++; break;
                }
            // Inactive children are walked too, so the totals cover objects hidden at the start;
            // only drawnAtStart leaves them out.
            foreach (var child in o.Transform.Children) Visit(child.Owner);
        }
        foreach (var root in scene.Roots) Visit(root);
        return $"{objects} objects, {renderers} mesh renderers ({drawnAtStart} shown at start), {seen.Count} distinct meshes, {triangles:N0} triangles, {colliders} colliders";
    }
}
