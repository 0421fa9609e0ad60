using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game;
using Skyfarer.Game.Combat;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Combat;

/// <summary>
/// A frame of Hard 4, a desert fight, with both of its launchers firing: each aims at a point in
/// the sky within its reach, so its rockets fly on until their lifetime ends and about a dozen
/// are in the air at any time. One frame per operation, at the standard physics step. Firing, a
/// launcher takes a rocket from the scene's pool every 4.5 s and the pool takes back the rockets
/// whose lifetime is over; the set-up runs past a lifetime first, so the pool holds every rocket it
/// will need and a frame allocates nothing. Holding fire, it is the rockets' flight alone.
/// </summary>
[MemoryDiagnoser]
public class FightFrameBenchmark
{
    HeadlessHost host = null!;

    /// <summary>Off: the launchers hold their fire after the set-up, so only the rockets already in the air fly on.</summary>
    [Params(true, false)]
    public bool Firing;

    [GlobalSetup]
    public void Setup()
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(GameMode.Hard, 4, 7) };
        var runtime = GameLaunch.CreateRuntime(options);
        UIHandler.setContol = ControlSchemes.Arrows; // chosen already: the scheme question would hold the game
        GameLaunch.Start(runtime, options);
        host = new HeadlessHost(runtime, frameTime: SceneExit.StandardPhysicsStep);
        host.RunSeconds(1);
        GameManager.ins!.SelectedPlane.Get<RigidBody>()!.IsKinematic = true;
        var launchers = runtime.FindAll<EnemyMissileController>();
        if (launchers.Count == 0) throw new InvalidOperationException("Hard 4 has no launchers");
        foreach (var launcher in launchers)
        {
            var aim = new SceneObject("Aim");
            aim.Transform.Position = launcher.Transform.Position + new Vector3(0f, 1500f, 1500f);
            runtime.Add(aim);
            launcher.enemyTarget = aim;
        }
        // Past a rocket's lifetime, so rockets leave as fast as they come.
        host.RunSeconds(30);
        int inFlight = runtime.FindAll<DestroyEnemyMissile>().Count(r => !ShotPool.IsIdle(r.Owner));
        if (inFlight < 8) throw new InvalidOperationException($"only {inFlight} rockets in flight");
        Console.WriteLine($"// {inFlight} rockets in flight");
        if (!Firing) foreach (var launcher in launchers) launcher.nextFire = float.MaxValue;
    }

    [Benchmark]
    public void FightFrame() => host.RunFrame();
}
