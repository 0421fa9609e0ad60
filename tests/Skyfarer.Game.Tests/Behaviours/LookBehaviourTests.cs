/*
 * Runs the visual behaviours in a headless runtime and reads the results from materials, images
 * and the active state of objects. Live puts an object into the runtime; a behaviour is added
 * before or after that, and RunFrame or RunSeconds then moves time on. Watch does the same frame
 * by frame and records when an emission and a halo change. Time-based checks allow for the frame
 * length, while behaviours driven by direct calls are checked without running time.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Audio;
using Skyfarer.Engine.Rendering;
using Skyfarer.Engine.UI;
using Skyfarer.Game.Behaviours;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Behaviours;

/// <summary>The behaviours that change how things look: lights, scrolling textures, the objects shown in turn, highlights.</summary>
public class LookBehaviourTests
{
    /// <summary>
    /// Changes are seen only at the end of a 0.05 s frame, so one can show up to that much late;
    /// the 0.051 margins below depend on this length.
    /// </summary>
    readonly HeadlessHost host = new(frameTime: 0.05f);

    SceneObject Live(SceneObject o)
    {
        host.Runtime.Add(o);
        return o;
    }

    [Fact]
    public void EmissionOnOffBlinksEveryPointSixSecondsAfterARandomStartAndRestartsWhenEnabledAgain()
    {
        var material = new Material("Strobe", Color.White);
        var o = new SceneObject("Strobe");
        // The behaviour is never handed the halo: being a child of its object is all that links
        // them.
        var halo = new SceneObject("Halo", o);
        halo.Hide();
        var blink = o.Add<emissionOnOff>(b => { b.emitionMaterial = material; b.emitionColor = new[] { Color.Black, Color.White }; });
        Live(o);

        // Long enough for several changes: even after the longest wait they come at about 1.3 and
        // 1.9 s.
        var changes = Watch(material, halo, seconds: 2.6);
        // The first change comes 0.6 s after a random start of 0.1 to 0.7 s, and sets entry 1 with the halo on.
        Assert.InRange(changes[0].At, emissionOnOff.FirstDelayMin + emissionOnOff.BlinkSeconds - 0.001, emissionOnOff.FirstDelayMax + emissionOnOff.BlinkSeconds + 0.051);
        Assert.Equal((Color.White, true), (changes[0].Glow, changes[0].Halo));
        for (int i = 1; i < changes.Count; i++)
        {
            Assert.InRange(changes[i].At - changes[i - 1].At, emissionOnOff.BlinkSeconds - 0.001, emissionOnOff.BlinkSeconds + 0.051); // within a frame
            // Glow and halo must both flip at every change, so they can never drift out of step.
            Assert.Equal((changes[i - 1].Glow == Color.White ? Color.Black : Color.White, !changes[i - 1].Halo), (changes[i].Glow, changes[i].Halo));
        }

        blink.Enabled = false;
        // Set to black by hand so that the first change, to white, differs from what Watch starts
        // with. A material left white could hide it.
        material.Emission = Color.Black;
        blink.Enabled = true; // from the start again, with a new wait: the first change sets entry 1
        var again = Watch(material, halo, seconds: 1.5);
        Assert.True(again[0].At >= emissionOnOff.FirstDelayMin + emissionOnOff.BlinkSeconds - 0.001);
        Assert.Equal(Color.White, again[0].Glow);
    }

    List<(double At, Color Glow, bool Halo)> Watch(Material material, SceneObject halo, double seconds)
    {
        var changes = new List<(double, Color, bool)>();
        double start = host.Runtime.Time.Now;
        // Starting state for the comparison, so what is already lit is not reported as a change.
        var last = (material.Emission, halo.Active);
        while (host.Runtime.Time.Now - start < seconds)
        {
            host.RunFrame();
            var now = (material.Emission, halo.Active);
            // Times count from the start of this watch and are taken after the frame has run.
            if (now != last) changes.Add((host.Runtime.Time.Now - start, now.Emission, now.Active));
            last = now;
        }
        return changes;
    }

    [Fact]
    public void EmissionLightTogglesItsLightsOnceASecondInRealTimeWithOneTimer()
    {
        var lights = new[] { new Material("Roof light", Color.White), new Material("Mast light", Color.White) };
        Live(new SceneObject("Town lights")).Add<EmissionLight>(e => e._lightMaterials = lights);
        host.Runtime.Time.Scale = 0f; // paused or frozen: the lights blink on
        var seen = new List<bool>();
        for (int second = 0; second < 4; second++)
        {
            host.RunSeconds(1);
            seen.Add(lights.All(m => m.Emits));
            // All is also false when just one light is off, so this makes sure that both switch
            // together.
            Assert.Equal(lights[0].Emits, lights[1].Emits);
        }
        Assert.Equal(new[] { true, false, true, false }, seen);
    }

    [Fact]
    public void OffsetScrollerScrollsTheSharedTextureVerticallyAndPutsItBackWhenSwitchedOff()
    {
        var shared = new Material("Sea", Color.White) { TextureOffset = new Vector2(0.25f, 0f) };
        var a = Live(new SceneObject("Sea A"));
        a.Add<MeshRenderer>(r => r.SharedMaterial = shared);
        var scroller = a.Add<OffsetScroller>(s => s.scrollSpeed = 0.1f);
        host.RunSeconds(2);
        Assert.Equal(0.25f, shared.TextureOffset.X);
        // 2 s at 0.1 a second gives 0.2, compared to two decimals because the time run may not end
        // exactly there. X keeps its starting 0.25.
        Assert.Equal(0.2f, shared.TextureOffset.Y, 2);
        scroller.Enabled = false;
        // The material is shared, so an offset left behind would show on whatever else uses it.
        Assert.Equal(new Vector2(0.25f, 0f), shared.TextureOffset);
    }

    /// <summary>
    /// Both cases run 2 s at 0.25 a second, giving 0.5 on one axis and nothing on the other.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f, 0f)]  // sideways
    [InlineData(false, 0f, 0.5f)] // both flags off: upwards
    public void OffsetScriptScrollsItsOwnMaterialSidewaysOrElseUpwards(bool sideways, float x, float y)
    {
        var shared = new Material("Glow", Color.White);
        var o = Live(new SceneObject("Ring"));
        var renderer = o.Add<MeshRenderer>(r => r.SharedMaterial = shared);
        o.Add<offsetScript>(s => { s.scrollSpeed = 0.25f; s.useOffsetX = sideways; });
        host.RunSeconds(2);
        Assert.Equal(x, renderer.Material!.TextureOffset.X, 2);
        Assert.Equal(y, renderer.Material.TextureOffset.Y, 2);
        Assert.Equal(Vector2.Zero, shared.TextureOffset); // its own instance, not the shared one
    }

    [Fact]
    public void WaterMoveDriftsItsOwnMaterialOnBothAxesWithinOneLength()
    {
        var o = Live(new SceneObject("Lake"));
        var renderer = o.Add<MeshRenderer>(r => r.SharedMaterial = new Material("Water", Color.White));
        o.Add<waterMove>(); // half a length a second on both axes
        host.RunSeconds(3);
        // 3 s at half a length a second is 1.5, which wraps round to 0.5.
        Assert.Equal(new Vector2(0.5f, 0.5f), renderer.Material!.TextureOffset);
    }

    [Theory]
    [InlineData(2, 0)] // after the last comes the first
    [InlineData(0, 1)]
    public void RandomObjectShowsItsObjectsOneAtATimeInListOrder(int index, int next)
    {
        var root = Live(new SceneObject("Billboard"));
        var items = Enumerable.Range(0, 3).Select(i => new SceneObject($"Ad {i}", root)).ToArray();
        // Starts with only the object at the given index on show, matching the Index handed to the
        // behaviour.
        foreach (var item in items) item.Active = item == items[index];
        var cycle = root.Add<RandomObject>(r => { r.ObjetRandomActive = items; r.Index = index; r.startcall = 0.5f; r.Timecall = 1f; });
        // The first step is due at 0.5 s and the next a second later, so the checks fall at 0.45,
        // 0.55 and 1.55 s. Starting from index 2 they find 2, 0 and 1.
        host.RunSeconds(0.45);
        Assert.Equal(index, cycle.Index);
        host.RunSeconds(0.1); // the first step
        Assert.Equal(next, cycle.Index);
        // Collects the indexes of the active objects, so it fails if the old one stays on as well
        // as if the new one is not shown.
        Assert.Equal(new[] { next }, items.Select((o, i) => (o, i)).Where(p => p.o.Active).Select(p => p.i));
        host.RunSeconds(1);
        Assert.Equal((next + 1) % 3, cycle.Index);
    }

    [Fact]
    public void ChangeSortingOrderGivesItsOwnMaterialTheOrder()
    {
        var o = Live(new SceneObject("Streaks"));
        var renderer = o.Add<MeshRenderer>(r => r.SharedMaterial = new Material("Streak", Color.White));
        // Added with no settings, so the 8 expected below is the behaviour's own default.
        o.Add<ChangeSortingOrder>();
        host.RunFrame();
        Assert.Equal(8, renderer.Material!.SortingOrder);
    }

    [Fact]
    public void HighLightButtonLightsTheChosenButtonOfItsGroupOnly()
    {
        var canvas = Ui.Canvas("Panel");
        var buttons = new[] { Ui.Button(canvas, "Arrows", "ARROWS", UiLayout.Fill()), Ui.Button(canvas, "Tilt", "TILT", UiLayout.Fill()) };
        var light = canvas.Add<HighLightButton>(h => { h.settingBnt = buttons; (h.Unpress, h.Press) = (Color.Black, Color.White); (h.ButtonImg, h.PressBtnImg) = ("plain", "lit"); });
        Live(canvas);
        // Tilt is chosen first so that choosing Arrows has to turn it back to plain; otherwise it
        // might pass just by never having been lit.
        light.settingOption(buttons[1]);
        light.settingOption(buttons[0]);
        Assert.Equal(new[] { (Color.White, "lit"), (Color.Black, "plain") }, buttons.Select(b => (b.Owner.Get<Image>()!.Color, b.Owner.Get<Image>()!.Sprite!)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheVictoryStarsComeOnWithTheirChimesSilentWhenSoundIsOff(int soundOff, bool muted)
    {
        // The stored value runs opposite to what its key suggests: 1 mutes the chimes and 0 lets
        // them sound.
        host.Runtime.Store.SetInt(StoreKeys.sound, soundOff);
        var stars = new SceneObject("Stars");
        for (int i = 0; i < 3; i++) new SceneObject($"Star {i}", stars).Add<AudioSource>();
        stars.Hide();
        var tilt = new SceneObject("Tilt hint");
        var hooks = Live(new SceneObject("Victory")).Add<AnimationComplete>(c => { c.starts = stars; c.tiltLR = tilt; });
        Live(stars);
        Live(tilt);
        hooks.Stars_Active();
        hooks.set_me_false();
        Assert.True(stars.Active);
        // Each star carries its own audio source, so the mute has to reach every child.
        Assert.All(stars.Transform.Children, c => Assert.Equal(muted, c.Owner.Get<AudioSource>()!.Mute));
        Assert.False(tilt.Active);
    }

    [Fact]
    public void ActiveButtonBringsItsPanelAfterItsDelayAndAnimExitHidesItsObject()
    {
        var buttons = Live(new SceneObject("Fail buttons"));
        buttons.Hide();
        var show = Live(new SceneObject("Fail panel")).Add<ActiveButton>(a => { a.ButtonsPanal = buttons; a.delaytime = 1f; });
        // Only starts the wait: with a delay of 1 s the buttons are still hidden at 0.9 s and on
        // show at 1.1 s.
        show.show_int();
        host.RunSeconds(0.9);
        Assert.False(buttons.Active);
        host.RunSeconds(0.2);
        Assert.True(buttons.Active);

        var hint = Live(new SceneObject("Hint"));
        // No target is set, as the behaviour hides the object it sits on.
        hint.Add<AnimExit>().OnAnimEnd();
        Assert.False(hint.Active);
    }
}
