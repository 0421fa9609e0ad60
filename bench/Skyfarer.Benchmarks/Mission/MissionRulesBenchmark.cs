using System.Numerics;
using BenchmarkDotNet.Attributes;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Benchmarks.Mission;

/// <summary>
/// The aircraft controller's rules at work in a real mission scene, one physics step a frame.
/// <see cref="VolumePass"/> flies the aircraft into a low valley, a storm cloud and a wrong-way
/// wall at once, holds it there a step and takes it out: enter, stay and leave of three rows.
/// <see cref="CheckpointPass"/> flies it through an Easy checkpoint (the count, the counter, the
/// sound, the respawn pose, the burst timer) and shows the checkpoint again for the next pass.
/// <see cref="AutoLandStep"/> is a frame of the auto-landing's glide with the landing camera on.
/// The goal is 0 bytes allocated by the rules; a checkpoint pass also switches the checkpoint's
/// collider off and on in the physics world, which the engine pays for (about 1.1 KB).
/// </summary>
[MemoryDiagnoser]
public class MissionRulesBenchmark
{
    HeadlessHost checkpoints = null!, landing = null!, volumes = null!;
    SceneObject volumeAircraft = null!;
    Vector3 inVolumes, outOfVolumes;
    PlayerController player = null!;
    GameManager game = null!;
    Collider checkpoint = null!;
    Vector3 outside;

    static (HeadlessHost Host, Runtime Runtime) Mission(int level)
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(GameMode.Easy, level, 0) };
        var runtime = GameLaunch.CreateRuntime(options);
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime, frameTime: SceneExit.StandardPhysicsStep);
        host.RunSeconds(1);
        return (host, runtime);
    }

    [GlobalSetup]
    public void Setup()
    {
        (checkpoints, _) = Mission(6);
        game = GameManager.ins!;
        player = PlayerController.ins!;
        player.rigidBody.IsKinematic = true;
        checkpoint = game.currentLevelCPs[1];
        outside = checkpoint.Transform.Position + new Vector3(0f, 500f, 0f);
        // Warm the caches a first pass fills (counter texts, timed-call lists).
        for (int i = 0; i < 20; i++) CheckpointPass();

        (volumes, var valley) = Mission(21);
        volumeAircraft = GameManager.ins!.SelectedPlane;
        volumeAircraft.Get<RigidBody>()!.IsKinematic = true;
        var low = valley.FindAllByTag(Tags.LowAltitude)[0];
        inVolumes = low.Transform.Position;
        outOfVolumes = inVolumes + new Vector3(0f, 800f, 0f);
        foreach (var tag in new[] { Tags.Clouds, Tags.WrongWay })
        {
            var extra = new SceneObject(tag) { Tag = tag };
            extra.Transform.Position = inVolumes;
            extra.Add<BoxCollider>(b => { b.Size = new Vector3(60f, 60f, 60f); b.IsTrigger = true; });
            if (tag == Tags.Clouds) extra.Add<Skyfarer.Engine.Audio.AudioSource>(a => a.Enabled = false);
            valley.Add(extra);
        }
        for (int i = 0; i < 20; i++) VolumePass();

        (landing, var runtime) = Mission(1);
        var gate = runtime.FindAllByTag(Tags.AutoLand)[0];
        GameManager.ins!.SelectedPlane.Transform.Position = gate.Transform.Position;
        landing.RunSeconds(2);
        if (!PlayerController.ins!.autoLandNow) throw new InvalidOperationException("the auto-landing did not start");
    }

    [Benchmark]
    public void CheckpointPass()
    {
        game.currentCP = 1;
        player.triggerCounter = 0;
        checkpoint.Owner.Show();
        player.Transform.Position = checkpoint.Transform.Position;
        checkpoints.RunFrame();
        player.Transform.Position = outside;
        checkpoints.RunFrame();
    }

    [Benchmark]
    public void VolumePass()
    {
        volumeAircraft.Transform.Position = inVolumes;
        volumes.RunFrame();
        volumes.RunFrame();
        volumeAircraft.Transform.Position = outOfVolumes;
        volumes.RunFrame();
    }

    [Benchmark]
    public void AutoLandStep() => landing.RunFrame();
}
