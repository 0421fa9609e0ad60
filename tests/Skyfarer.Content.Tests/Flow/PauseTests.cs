/*
 * Checks that pausing mutes or hides certain scene objects and slows time, and that resuming
 * undoes both. Each row of Objects names an object and the mission in which to look for it; Target
 * finds it on the HUD or builds it, and Away says whether it is gone in the sense of its Kind. All
 * of it goes through PauseUnPause, with no frames run between pause and check.
 */
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Game;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Flow;

/// <summary>What goes quiet and what goes away while a mission is paused, and what comes back on resume.</summary>
public sealed class PauseTests
{
    /// <summary>
    /// A muted object stays active with its AudioSource silenced; a hidden one is made inactive.
    /// </summary>
    public enum Kind { Muted, Hidden }

    public static TheoryData<string, GameMode, int, int, Kind> Objects() => new()
    {
        { "checkpoint sound", GameMode.Easy, 5, 0, Kind.Muted },
        { "fuel gauge sound", GameMode.Easy, 5, 0, Kind.Muted },
        { "Easy clouds", GameMode.Easy, 5, 0, Kind.Hidden },
        { "Hard clouds", GameMode.Hard, 0, 0, Kind.Hidden },
        { "checkpoint sound", GameMode.Simulation, 0, 0, Kind.Muted },
        { "rotor sound", GameMode.Easy, 28, Fleet.Helicopter, Kind.Muted },
        { "helicopter buttons", GameMode.Easy, 28, Fleet.Helicopter, Kind.Hidden },
        { "waterfall", GameMode.Hard, 0, 0, Kind.Muted },
    };

    static SceneObject Target(string name, UIHandler h, Runtime runtime) => name switch
    {
        "checkpoint sound" => h.checkpoint_Effect!,
        "fuel gauge sound" => h.x_fuelBar!,
        "Easy clouds" => h.clouds[0],
        "Hard clouds" => h.clouds[1],
        "rotor sound" => h.helisound!,
        "helicopter buttons" => h.HeliBtns!,
        "waterfall" => Waterfall(runtime),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such object"),
    };

    /// <summary>
    /// The HUD is never handed this object, so pausing has to find it in the scene, where its tag
    /// marks it.
    /// </summary>
    static SceneObject Waterfall(Runtime runtime)
    {
        var o = new SceneObject("Waterfall") { Tag = Tags.WaterFall };
        o.Add<AudioSource>();
        return runtime.Add(o);
    }

    /// <summary>
    /// Reads the object's own Active flag, so a hidden parent does not count. A Muted row needs an
    /// object with an AudioSource.
    /// </summary>
    static bool Away(SceneObject o, Kind kind) => kind == Kind.Muted ? o.Get<AudioSource>()!.Mute : !o.Active;

    [Theory]
    [MemberData(nameof(Objects))]
    public void PauseTakesItAwayAndResumeBringsItBack(string name, GameMode mode, int level, int aircraft, Kind kind)
    {
        var run = FlowRun.Start(mode, level, aircraft);
        var h = FlowRun.Hud;
        var target = Target(name, h, run.Runtime);
        // Starts from shown and unmuted, so what is missing after the pause is the pause's doing.
        target.Show();
        if (target.Get<AudioSource>() is { } source) source.Mute = false;

        h.PauseUnPause(true);
        Assert.True(Away(target, kind), $"{name} is still there while paused");
        Assert.Equal(UIHandler.PausedTimeScale, run.Runtime.Time.Scale);

        h.PauseUnPause(false);
        Assert.False(Away(target, kind), $"{name} did not come back");
        Assert.Equal(1f, run.Runtime.Time.Scale);
    }

    [Fact]
    public void PausingTwiceThenResumingOnceRunsTheGameAgain()
    {
        var run = FlowRun.Start(GameMode.Easy, 6, aircraft: 0);
        var h = FlowRun.Hud;
        h.PauseUnPause(true);
        h.PauseUnPause(true);
        // Pauses are not counted: one resume undoes both.
        h.PauseUnPause(false);
        Assert.Equal(1f, run.Runtime.Time.Scale);
        Assert.False(h.stopTimer);
    }
}
