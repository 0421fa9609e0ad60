/*
 * Drives an AnimationController through whole frames of a headless host and checks what its clips
 * do to a small scene. Each test builds its clips first, then hands them to Build as states; that
 * puts the door, its hinge and its panel into the runtime. The host advances 0.1 s a frame, so
 * frame counts translate directly into clip times. Events in clips reach the Receiver on the door,
 * whose list of calls is what the event tests compare.
 */
using System.Numerics;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Tests.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// Logs each call with the game time at which it came, so tests can check both order and
    /// timing.
    /// </summary>
    sealed class Receiver : Component
    {
        public readonly List<(string Call, double At)> Calls = new();
        protected override void OnCreate()
        {
            // "Hit" is registered only without a text; the error test relies on this when its
            // event sends "loud".
            RegisterCall("Hit", () => Calls.Add(("Hit", Time.Now)));
            RegisterCall("Start", () => Calls.Add(("Start", Time.Now)));
            RegisterCall("Say", (string text) => Calls.Add(("Say " + text, Time.Now)));
        }
    }

    readonly HeadlessHost host = new(frameTime: 0.1f);
    readonly SceneObject door = new("heliDoor");
    readonly SceneObject panel = new("Panel");

    /// <summary>
    /// The hierarchy, the receiver and the controller are in place before the door joins the
    /// runtime, so the targets that tracks name by path exist by the first frame.
    /// </summary>
    AnimationController Build(Action<AnimationController> setup)
    {
        new SceneObject("Hinge", door);
        panel.Transform.SetParent(door.Transform, false);
        panel.Add<Image>();
        door.Add<Receiver>();
        var c = door.Add<AnimationController>(setup);
        host.Runtime.Add(door);
        return c;
    }

    [Fact]
    public void TracksMoveTurnScaleShowAndColourTheirTargets()
    {
        var open = new AnimationClip("Open");
        open.Track("Hinge", TrackProperty.Rotation).Key(0f, Vector3.Zero).Key(1f, new Vector3(0, 90, 0));
        // The empty path stands for the controller's own object, here the door.
        open.Track("", TrackProperty.Position).Key(0f, Vector3.Zero).Key(1f, new Vector3(2, 0, 0));
        open.Track("Panel", TrackProperty.Colour).Key(0f, Color.Black).Key(1f, Color.White);
        // A bool cannot be blended, so the track steps: still hidden at 0.4 s, shown at 0.6 s.
        open.Track("Panel", TrackProperty.Active).Key(0f, false).Key(0.5f, true);
        open.Track("Hinge", TrackProperty.Scale).Key(0f, Vector3.One).Key(1f, new Vector3(3, 3, 3));
        Build(c => c.AddState("Open", open));

        host.RunFrames(4); // 0.4 s
        // 0.4 of the way from 0 to 2 gives 0.8.
        Assert.Equal(0.8f, door.Transform.LocalPosition.X, 3);
        Assert.False(panel.Active);
        host.RunFrames(2);
        Assert.True(panel.Active); // steps at 0.5 s
        Assert.Equal(0.6f, panel.Get<Image>()!.Color.R, 3);
        host.RunFrames(10);        // held at the last key
        // 16 frames make 1.6 s, well past the last key at 1 s, and the clip does not loop.
        Assert.Equal(90f, door.Find("Hinge")!.Transform.LocalEulerAngles.Y, 2);
        Assert.Equal(new Vector3(3, 3, 3), door.Find("Hinge")!.Transform.LocalScale);
    }

    [Fact]
    public void EventsFireOnceAtTheirTimeAndOncePerLapOfALoop()
    {
        // The last event is at 0.45 s, so the lap's length of 1 s has to be set by hand.
        var spin = new AnimationClip("Spin", loop: true) { Length = 1f };
        spin.Event(0f, "Start").Event(0.45f, "Hit");
        var c = Build(x => x.AddState("Spin", spin));
        var r = door.Get<Receiver>()!;

        host.RunFrames(25); // 2.5 s: laps at 0, 1, 2
        Assert.Equal(new[] { "Start", "Hit", "Start", "Hit", "Start", "Hit" }, r.Calls.Select(x => x.Call));
        // Frames end at 0.4 s and 0.5 s, so the event at 0.45 s is heard at 0.5 s.
        Assert.Equal(0.5, r.Calls[1].At, 3); // the first frame past 0.45 s

        c.Enabled = false; // frozen
        host.RunFrames(20);
        Assert.Equal(6, r.Calls.Count);
        c.Enabled = true;
        // The lap goes on from where it was frozen; a restart would have fired "Start" again.
        host.RunFrames(4); // 0.5 → 0.9 s into the lap: no event there
        Assert.Equal(6, r.Calls.Count);
        host.RunFrames(2); // wraps: Start
        Assert.Equal("Start", r.Calls[^1].Call);
    }

    [Fact]
    public void TriggersBooleansAndClipEndsMoveBetweenStates()
    {
        var idle = new AnimationClip("Idle", loop: true) { Length = 1f };
        var inner = new AnimationClip("Inner") { Length = 0.3f };
        var glow = new AnimationClip("Glow", loop: true) { Length = 1f };
        var c = Build(x =>
        {
            x.AddState("Idle", idle).AddState("Inner", inner).AddState("Glow", glow);
            x.AddTransition("Idle", "Inner").OnTrigger("inner");
            x.AddTransition("Inner", "Idle").AtClipEnd();
            // A null source state lets the transition start from any state.
            x.AddTransition(null, "Glow").WhenBool("boost", true);
            x.AddTransition("Glow", "Idle").WhenBool("boost", false);
        });

        host.RunFrame();
        Assert.Equal("Idle", c.Current!.Name);
        c.SetTrigger("inner");
        host.RunFrame();
        Assert.Equal("Inner", c.Current!.Name);
        Assert.False(c.IsTriggerSet("inner")); // used up
        // Three frames of 0.1 s cover the 0.3 s of "Inner".
        host.RunFrames(3);
        Assert.Equal("Idle", c.Current!.Name);  // clip ended
        c.SetBool("boost", true);
        host.RunFrames(3);
        Assert.Equal("Glow", c.Current!.Name);   // from any state, and not re-entered every frame
        // Re-entering "Glow" every frame would hold its time at one frame, 0.1 s, at most; 0.15 s
        // tells the two apart.
        Assert.True(c.StateTime > 0.15f);
        c.SetBool("boost", false);
        host.RunFrame();
        Assert.Equal("Idle", c.Current!.Name);
        c.Play("Glow", 0.5f);
        Assert.Equal(0.5f, c.StateTime, 4);
        Assert.Throws<ArgumentException>(() => c.Play("Missing"));
    }

    [Theory]
    [InlineData("NoSuchCall", null, "'NoSuchCall'")]
    [InlineData("Hit", "loud", "'Hit' on 'heliDoor' finds no component that registered a call of that name taking a text")]
    public void AnEventWithoutAReceiverIsAClearError(string call, string? text, string expected)
    {
        // The event at 0.05 s lies within the first frame, so a single RunFrame must throw.
        var clip = new AnimationClip("Bad").Event(0.05f, call, text);
        Build(x => x.AddState("Bad", clip));
        var e = Assert.Throws<InvalidOperationException>(() => host.RunFrame());
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void AnEventWithATextCallsTheCallThatTakesOneAndAShownPanelCanPlayAgain()
    {
        // Two events share 0.15 s and must fire in the order they were added.
        var clip = new AnimationClip("Beeps").Event(0f, "Say", "three").Event(0.15f, "Say", "two").Event(0.15f, "Hit");
        Build(x => { x.RestartOnEnable = true; x.AddState("Beeps", clip); });
        var receiver = door.Get<Receiver>()!;
        host.RunFrames(3);
        door.Hide();
        door.Show(); // shown again: from the start again
        host.RunFrames(3);
        Assert.Equal(new[] { "Say three", "Say two", "Hit", "Say three", "Say two", "Hit" }, receiver.Calls.Select(x => x.Call));
    }
}
