using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Animation;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Settings;

namespace Skyfarer.Content.Hud;

/// <summary>The HUD's small animations: pointers that nudge, hints that pulse or leave, the boost rings, the countdown, the refuel and the victory stars.</summary>
static class HudAnimations
{
    /// <summary>Back and forth by <paramref name="by"/> canvas units, twice a second, in real time (it moves while a tutorial has frozen the game).</summary>
    public static void Nudge(SceneObject o, Vector2 by)
    {
        var home = o.Get<UiRect>()!.AnchoredPosition;
        var clip = new AnimationClip("nudge", loop: true);
        clip.Track("", TrackProperty.Position).Key(0f, new Vector3(home, 0)).Key(0.25f, new Vector3(home + by, 0)).Key(0.5f, new Vector3(home, 0));
        o.Add<AnimationController>(a => { a.UnscaledTime = true; a.AddState("nudge", clip); });
    }

    /// <summary>Breathes a little, in real time.</summary>
    public static void Pulse(SceneObject o)
    {
        var clip = new AnimationClip("pulse", loop: true);
        clip.Track("", TrackProperty.Scale).Key(0f, Vector3.One).Key(0.5f, new Vector3(1.06f, 1.06f, 1f)).Key(1f, Vector3.One);
        o.Add<AnimationController>(a => { a.UnscaledTime = true; a.AddState("pulse", clip); });
    }

    /// <summary>Shown, it pulses for <paramref name="seconds"/> of game time and then goes (<see cref="AnimExit"/>).</summary>
    public static void ShowForAWhile(SceneObject o, float seconds)
    {
        o.Add<AnimExit>();
        var clip = new AnimationClip("show");
        clip.Track("", TrackProperty.Scale).Key(0f, new Vector3(0.8f, 0.8f, 1f)).Key(0.2f, Vector3.One).Key(seconds, Vector3.One);
        clip.Event(seconds, nameof(AnimExit.OnAnimEnd));
        o.Add<AnimationController>(a => { a.RestartOnEnable = true; a.AddState("show", clip); });
    }

    /// <summary>The boost button's inner ring: spins while the boost runs ("inner"), settles back ("innerback").</summary>
    public static void NitroInner(SceneObject o)
    {
        var boosting = new AnimationClip("boosting", loop: true);
        boosting.Track("", TrackProperty.Scale).Key(0f, Vector3.One).Key(0.15f, new Vector3(1.25f, 1.25f, 1f)).Key(0.3f, Vector3.One);
        var back = new AnimationClip("back");
        back.Track("", TrackProperty.Scale).Key(0f, new Vector3(1.25f, 1.25f, 1f)).Key(0.2f, Vector3.One);
        BoostRing(o, boosting, "inner", back, "innerback");
    }

    /// <summary>The boost button's outer ring: grows out while the boost runs ("moveout"), comes back in ("moveoutInner").</summary>
    public static void NitroOuter(SceneObject o)
    {
        var outward = new AnimationClip("out");
        outward.Track("", TrackProperty.Scale).Key(0f, Vector3.One).Key(0.25f, new Vector3(1.3f, 1.3f, 1f));
        var inward = new AnimationClip("in");
        inward.Track("", TrackProperty.Scale).Key(0f, new Vector3(1.3f, 1.3f, 1f)).Key(0.25f, Vector3.One);
        BoostRing(o, outward, "moveout", inward, "moveoutInner");
    }

    /// <summary>A boost ring at rest until <paramref name="on"/> plays <paramref name="running"/>, then <paramref name="off"/> plays <paramref name="settle"/> back to rest.</summary>
    static void BoostRing(SceneObject o, AnimationClip running, string on, AnimationClip settle, string off)
    {
        var idle = new AnimationClip("idle");
        idle.Track("", TrackProperty.Scale).Key(0f, Vector3.One);
        o.Add<AnimationController>(a =>
        {
            a.AddState("idle", idle).AddState(running.Name, running).AddState(settle.Name, settle);
            a.AddTransition(null, running.Name).OnTrigger(on);
            a.AddTransition(running.Name, settle.Name).OnTrigger(off);
            a.AddTransition(settle.Name, "idle").AtClipEnd();
        });
    }

    /// <summary>Seconds from the countdown's first number to "GO", when the race starts.</summary>
    public const float CountdownSeconds = 3f;

    /// <summary>
    /// The start countdown on its panel's children "3", "2", "1" and "GO", one a second, a tick
    /// with each; at "GO" the race starts (<see cref="AnimationEvents.StartRace"/>) and a moment
    /// later the panel switches itself off.
    /// </summary>
    public static void Countdown(SceneObject panel, string tick)
    {
        var clip = new AnimationClip("countdown");
        string[] steps = { "3", "2", "1", "GO" };
        for (int i = 0; i < steps.Length; i++)
        {
            var track = clip.Track(steps[i], TrackProperty.Active);
            if (i > 0) track.Key(0f, false);
            track.Key(i, true).Key(i + 1f, false);
            if (i < 3) clip.Event(i, nameof(AnimationEvents.PlaySFXByName), tick);
        }
        clip.Event(CountdownSeconds, nameof(AnimationEvents.StartRace));
        clip.Event(CountdownSeconds + 0.8f, nameof(AnimationEvents.ActiveState));
        panel.Add<AnimationEvents>();
        panel.Add<AnimationController>(a => { a.RestartOnEnable = true; a.AddState("countdown", clip); });
    }

    /// <summary>Seconds the tanker's boom takes to reach the aircraft, when refuelling starts.</summary>
    public const float BoomSeconds = 1.5f;

    /// <summary>The refuelling panel's boom ("Boom") slides in, and once it connects refuelling starts (<see cref="AnimationEvents.RefillAnimationEvent"/>).</summary>
    public static void Refuel(SceneObject panel, SceneObject boom)
    {
        var home = boom.Get<UiRect>()!.AnchoredPosition;
        var clip = new AnimationClip("refuel");
        clip.Track(boom.Name, TrackProperty.Position).Key(0f, new Vector3(home + new Vector2(-120f, 0f), 0)).Key(BoomSeconds, new Vector3(home, 0));
        clip.Event(0f, Game.TimedCalls.SetMeOffActive); // the refuel camera
        clip.Event(BoomSeconds, Game.TimedCalls.RefillAnimationEvent);
        panel.Add<AnimationEvents>();
        panel.Add<SetMeOff>(); // cuts to the tanker's camera, which the mission builder hands it
        panel.Add<AnimationController>(a => { a.RestartOnEnable = true; a.AddState("refuel", clip); });
    }

    /// <summary>
    /// The victory panel's stars (<paramref name="stars"/>: three children) come on a moment after
    /// the panel with their chimes (<see cref="AnimationComplete.Stars_Active"/>), and pop in one by one.
    /// </summary>
    public static void VictoryStars(SceneObject panel, SceneObject stars)
    {
        var clip = new AnimationClip("victory");
        clip.Event(0.2f, Game.TimedCalls.wingSound);
        clip.Event(0.6f, nameof(AnimationComplete.Stars_Active));
        for (int i = 0; i < stars.Transform.ChildCount; i++)
        {
            string path = $"{stars.Name}/{stars.Transform.GetChild(i).Owner.Name}";
            float at = 0.6f + i * 0.25f;
            clip.Track(path, TrackProperty.Scale).Key(0f, Vector3.Zero).Key(at, Vector3.Zero).Key(at + 0.15f, new Vector3(1.3f, 1.3f, 1f)).Key(at + 0.3f, Vector3.One);
            clip.Event(at, Game.TimedCalls.StarSound);
        }
        clip.Event(HudBuilder.VictorySeconds, Game.TimedCalls.SetMeOffWinner); // the results follow
        panel.Add<AnimationComplete>(c => c.starts = stars);
        panel.Add<SetMeOff>(); // the sounds, the results and the cut to the effects camera the mission builder hands it
        panel.Add<AnimationController>(a => { a.RestartOnEnable = true; a.AddState("victory", clip); });
    }
}
