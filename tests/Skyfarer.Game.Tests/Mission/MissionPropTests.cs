/*
 * Checks props placed in mission scenes: guided checkpoint chains, contact relays, wheel smoke and
 * the results counter. Each test builds small objects in a headless runtime, then moves a body or
 * lets time pass, and steps frames so that contacts and timers take effect before it asserts. The
 * constructor sets the frame time to 0.02 s, so two frames are 0.04 s.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Physics;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Mission;

public class MissionPropTests
{
    readonly HeadlessHost host;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so this setup runs again
    /// before each one.
    /// </summary>
    public MissionPropTests()
    {
        host = TestRuntime.Fresh().Host;
        host.FrameTime = 0.02f;
    }

    Runtime Runtime => host.Runtime;

    SceneObject Add(SceneObject o)
    {
        Runtime.Add(o);
        return o;
    }

    /// <summary>A body flying through whatever it is put into: the player's aircraft when tagged "Player".</summary>
    SceneObject Flyer(string tag, Vector3 at)
    {
        var o = new SceneObject(tag) { Tag = tag };
        o.Transform.Position = at;
        // Without gravity the body stays where a test puts it, so only the test's own moves cause
        // contacts.
        o.Add<RigidBody>(b => b.UseGravity = false);
        o.Add<BoxCollider>(b => b.Size = new Vector3(2f, 2f, 2f));
        return Add(o);
    }

    (CheckpointController Chain, Checkpoint[] Points, SceneObject Arrow) Chain(int count)
    {
        var root = new SceneObject("Chain");
        var points = new Checkpoint[count];
        for (int i = 0; i < count; i++)
        {
            var p = new SceneObject($"Point {i}", root);
            p.Transform.Position = new Vector3(0f, 0f, 100f * (i + 1));
            p.Add<BoxCollider>(b => { b.Size = new Vector3(10f, 10f, 10f); b.IsTrigger = true; });
            points[i] = p.Add<Checkpoint>();
        }
        var arrow = new SceneObject("Arrow", root);
        var look = arrow.Add<LookAtTargetController>();
        // The list and the arrow are assigned before the root enters the runtime, and one frame
        // runs before the chain is handed back, so tests see it after its first update.
        var chain = root.Add<CheckpointController>(c => { c.CheckpointsList = points; c.Arrow = look; });
        Add(root);
        host.RunFrame();
        return (chain, points, arrow);
    }

    [Fact]
    public void AGuidedChainShowsOnePointAtATimeWithTheArrowOnItAndEndsWithTheArrowGone()
    {
        var (chain, points, arrow) = Chain(3);
        // Starts well clear of the first trigger, which spans z = 95 to 105, so the chain is first
        // seen at point 0.
        var player = Flyer(Tags.Player, new Vector3(0f, 0f, -50f));

        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(i, chain.CheckpointId);
            for (int k = 0; k < 3; k++) Assert.Equal(k == i, points[k].Owner.Active);
            Assert.Same(points[i].Transform, arrow.Get<LookAtTargetController>()!.Target);
            // The player is moved by position, not flown; the two frames after it let the physics
            // report the entry and the chain move on.
            player.Transform.Position = points[i].Transform.Position;
            host.RunFrames(2);
        }

        Assert.Equal(3, chain.CheckpointId);
        Assert.All(points, p => Assert.False(p.Owner.Active));
        Assert.False(arrow.Active);
    }

    /// <summary>Only the player's aircraft moves the chain on: an opponent or a falling load flying through does not.</summary>
    [Fact]
    public void SomethingElseThroughAGuidedCheckpointLeavesTheChainWhereItIs()
    {
        var (chain, points, _) = Chain(2);
        // The opponent has the same body and collider as the player and sits inside the first
        // trigger, so the tag alone makes the difference.
        Flyer(Tags.Opponent, points[0].Transform.Position);
        host.RunFrames(2);

        Assert.Equal(0, chain.CheckpointId);
        Assert.True(points[0].Owner.Active);
    }

    [Fact]
    public void AnEmptyChainDoesNothing()
    {
        // The list is empty, not null: the id stays 0, there is no current point, and the arrow
        // stays visible, unlike after a finished chain.
        var (chain, _, arrow) = Chain(0);
        Assert.Equal(0, chain.CheckpointId);
        Assert.Null(chain.CurrentCheckpoint);
        Assert.True(arrow.Active);
    }

    [Theory]
    [InlineData("", 0)]
    [InlineData(Tags.Player, 1)]
    [InlineData(Tags.Opponent, 0)]
    public void TheRelayPassesOnContactsWithItsTagOnly(string tag, int relayed)
    {
        var relay = new SceneObject("Relay");
        relay.Add<BoxCollider>(b => { b.Size = new Vector3(10f, 10f, 10f); b.IsTrigger = true; });
        var handler = relay.Add<CollisionEventHandler>(h => h.tagToCompare_trigger = tag);
        int enters = 0, exits = 0;
        handler.onTriggerEnter.Listen(() => enters++);
        handler.onTriggerExit.Listen(() => exits++);
        Add(relay);
        var player = Flyer(Tags.Player, Vector3.Zero);
        host.RunFrames(2);
        // Lifting the player 100 m takes it out of the 10 m box and causes the exit. An empty tag
        // on the relay matches nothing; it does not let everything through.
        player.Transform.Position = new Vector3(0f, 100f, 0f);
        host.RunFrames(2);

        Assert.Equal((relayed, relayed), (enters, exits));
    }

    /// <summary>
    /// The runway rows lie on either side of the 10 m/s limit, and the third shows that speed on
    /// another surface gives no smoke.
    /// </summary>
    [Theory]
    [InlineData(Tags.Runway, 10.5f, true)]
    [InlineData(Tags.Runway, 9.5f, false)]
    [InlineData(Tags.FailPoint, 30f, false)]
    public void AWheelSmokesOnlyOnTheRunwayFromTenMetresASecond(string groundTag, float speed, bool smokes)
    {
        var ground = new SceneObject("Ground") { Tag = groundTag };
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // The centre at -0.5 and the height of 1 put the top of the ground at y = 0, just under
        // the wheel.
        ground.Add<BoxCollider>(b => b.Size = new Vector3(2000f, 1f, 2000f));
        Add(ground);
        var aircraft = new SceneObject("Aircraft");
        aircraft.Transform.Position = new Vector3(0f, 0.7f, 0f);
        var body = aircraft.Add<RigidBody>(b => b.Mass = 500f);
        var wheel = new SceneObject("Wheel", aircraft);
        wheel.Add<WheelCollider>(w => w.Radius = 0.5f);
        var smoke = new SceneObject("Smoke", wheel);
        // Hidden at the start, so smoke that is active at the end was switched on during the run.
        smoke.Hide();
        wheel.Add<WheelCollision>(w => w.wheelBurnSmoke = smoke);
        Add(aircraft);
        host.RunSeconds(1); // settled on its wheel

        body.Velocity = new Vector3(0f, 0f, speed);
        // Checked after a single frame, before rolling can take much off the speed and bring 10.5
        // under the limit.
        host.RunFrame();

        Assert.Equal(smokes, smoke.Active);
    }

    /// <summary>With no stop set, the reward counter counts up to the coin total, as nothing else sets it, before it stops the game.</summary>
    [Fact]
    public void TheRewardCounterGrantsItsCoinsOnceAndCountsUpToTheTotalBeforeStopping()
    {
        Runtime.Store.SetInt(StoreKeys.TotalScore, 40);
        var panel = new SceneObject("Results");
        var counting = new SceneObject("Counting", panel);
        counting.Add<AudioSource>(a => a.Clip = new AudioClip("count", new float[1000], 1000));
        var timer = panel.Add<LevelTimer>(t =>
        {
            t.totalreward = new SceneObject("Total", panel).Add<Label>();
            t.timerbonus = new SceneObject("Bonus", panel).Add<Label>();
            t.countaudio = counting;
        });
        Add(panel);

        // Just past the delay the coins are already stored, 40 + 60 = 100, while the visible count
        // has only begun: time still runs and the sound plays.
        host.RunSeconds(timer.delay + 0.05);
        Assert.Equal(100, Runtime.Store.GetInt(StoreKeys.TotalScore));
        Assert.Equal(1f, Runtime.Time.Scale);
        Assert.True(counting.Get<AudioSource>()!.IsPlaying);

        // Counting to 100 takes 100 / CountPerSecond seconds. The stored total is still 100
        // afterwards, so the count only shows the coins and does not grant them again.
        host.RunSeconds(100 / LevelTimer.CountPerSecond + 0.1);
        Assert.Equal(0f, Runtime.Time.Scale);
        Assert.Equal(100, Runtime.Store.GetInt(StoreKeys.TotalScore));
        // Compares the first three characters only, which leaves open whatever follows the number.
        Assert.Equal("100", timer.totalreward!.Text[..3]);
        Assert.False(counting.Get<AudioSource>()!.IsPlaying);
        Assert.Equal("0", timer.timerbonus!.Text);
    }
}
