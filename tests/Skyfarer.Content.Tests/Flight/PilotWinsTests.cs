using System.Numerics;
using Skyfarer.Content.Launch;
using Skyfarer.Engine;
using Skyfarer.Engine.Physics;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Tests.Flight;

public sealed class PilotWinsTests
{
    /// <summary>A mission started as the command line starts it, with the aircraft the menu would choose.</summary>
    internal static (Runtime Runtime, HeadlessHost Host) Mission(GameMode mode, int level, bool autopilot)
    {
        var record = ContentDefinitions.All.Levels(mode)[level];
        var options = new LaunchOptions { Headless = true, Autopilot = autopilot, Mission = new MissionStart(mode, level, record.RequiredOrSuggestedAircraft) };
        var runtime = GameLaunch.CreateRuntime(options);
        UIHandler.setContol = ControlSchemes.Arrows; // chosen already: the scheme question would hold the game
        GameLaunch.Start(runtime, options);
        return (runtime, new HeadlessHost(runtime));
    }

    /// <summary>
    /// Levels of each mode and each way of winning by flying: a runway landing, an auto-landing,
    /// a race finish, the helicopter's rescue, balloons, a refuelling, a canyon's finish gate,
    /// a portal, a Hard course's last checkpoint; and the trainer's sharp turn that ends just
    /// inside Easy mode's turn-back angle.
    /// </summary>
    [Theory]
    [InlineData(GameMode.Easy, 0)]
    [InlineData(GameMode.Easy, 1)]
    [InlineData(GameMode.Easy, 2)]
    [InlineData(GameMode.Easy, 5)]
    [InlineData(GameMode.Easy, 7)]
    [InlineData(GameMode.Easy, 9)]
    [InlineData(GameMode.Easy, 19)]
    [InlineData(GameMode.Easy, 22)]
    [InlineData(GameMode.Hard, 5)]
    [InlineData(GameMode.Hard, 15)]
    [InlineData(GameMode.Simulation, 4)]
    [InlineData(GameMode.Simulation, 8)]
    [InlineData(GameMode.Racing, 4)]
    [InlineData(GameMode.Racing, 19)]
    public void TheTestPilotWinsTheLevelHeadless(GameMode mode, int level)
    {
        var (runtime, host) = Mission(mode, level, autopilot: true);

        host.RunUntil(() => GameLaunch.IsFinished(runtime), 600);

        var summary = GameLaunch.Summary(runtime, 0);
        Assert.True(summary.Result == "won", $"{mode} {level}: {summary.ToJson()}");
        Assert.Equal("the victory panel is shown", summary.Reason);
        Assert.True(UIHandler.ins!.victoryPanal!.ActiveInHierarchy);
    }

    [Fact]
    public void ADiveIntoTheGroundFailsTheMissionWithTheFailPanelAndItsSound()
    {
        var (runtime, host) = Mission(GameMode.Easy, 25, autopilot: false);
        host.RunSeconds(1);
        var body = GameManager.ins!.SelectedPlane.Get<RigidBody>()!;
        body.Velocity = new Vector3(0f, -70f, 20f);

        Assert.True(host.RunUntil(() => GameLaunch.IsFinished(runtime), 30), "the dive never ended");
        var summary = GameLaunch.Summary(runtime, 0);
        Assert.Equal("failed", summary.Result);
        Assert.Equal("the aircraft crashed", summary.Reason);
        Assert.True(UIHandler.ins!.Owner.Find("Fail panel")!.ActiveInHierarchy, "the fail panel shows");

        host.RunSeconds(PlayerController.CrashFailDelay + 0.1);
        var played = runtime.FindFirst<SFXHandler>()!.Owner.Get<Engine.Audio.AudioSource>()!.OneShots.Select(s => s.Clip.Name);
        Assert.Contains(SoundNames.Fail, played);
    }
}
