/*
 * Checks the rules that events, sliders and images keep for themselves: who is called and in what
 * order, and which values are accepted. Most of it works on a lone event or component, by setting
 * a value and reading it back. Only the slider drag needs a headless runtime, because pointer
 * events reach a slider through a live canvas.
 */
using Skyfarer.Engine.UI;

namespace Skyfarer.Engine.Tests.UI;

public class UiWidgetTests
{
    [Fact]
    public void ClearingCodeListenersKeepsTheScenesBindings()
    {
        var log = new List<string>();
        var e = new UiEvent();
        e.BindScene(() => log.Add("scene"));
        e.Listen(() => log.Add("code1"));
        e.Listen(() => log.Add("code2"));
        e.Invoke();
        // Drops both code listeners and adds this one, leaving the scene's binding in place and
        // still called first.
        e.ReplaceCodeListeners(() => log.Add("next"));
        e.Invoke();
        e.ClearCodeListeners();
        e.Invoke();
        Assert.Equal(new[] { "scene", "code1", "code2", "scene", "next", "scene" }, log);
    }

    [Fact]
    public void AListenerMayChangeTheListWhileItIsBeingCalled()
    {
        var log = new List<string>();
        var e = new UiEvent();
        e.Listen(() => { log.Add("first"); e.ReplaceCodeListeners(() => log.Add("replacement")); });
        e.Listen(() => log.Add("second"));
        e.Invoke(); // runs the list as it stood when the call began
        e.Invoke();
        // "second" is still called once although the first listener has just removed it, and
        // "replacement" has to wait for the second Invoke.
        Assert.Equal(new[] { "first", "second", "replacement" }, log);
    }

    /// <summary>
    /// With whole numbers on, 4.6 becomes 5. NaN falls back to the minimum, here 2, which tells it
    /// apart from falling back to zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f, false, 4.4f, 4.4f)]
    [InlineData(0f, 10f, true, 4.6f, 5f)]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 1000f, false, -3f, 0f)]
    [InlineData(2f, 4f, false, float.NaN, 2f)]
    public void SliderValueIsClampedAndRounded(float min, float max, bool whole, float set, float expected)
    {
        var s = new SceneObject("s").Add<Slider>(x => { x.MinValue = min; x.MaxValue = max; x.WholeNumbers = whole; });
        s.Value = set;
        Assert.Equal(expected, s.Value, 4);
    }

    [Fact]
    public void SliderRaisesValueChangedOnlyForRealChanges()
    {
        var seen = new List<float>();
        var s = new SceneObject("s").Add<Slider>();
        s.ValueChanged.Listen(seen.Add);
        s.Value = 0.5f;
        s.Value = 0.5f;        // unchanged
        // Changes the value without telling listeners, which is why 0.7 is absent from the list
        // below.
        s.SetValueQuietly(0.7f);
        s.Value = 2f;          // clamped to 1
        // The value 1 no longer fits, so it drops to 0.8 and listeners hear of it as of any other
        // change.
        s.MaxValue = 0.8f;     // shrinking the range moves the value
        Assert.Equal(new[] { 0.5f, 1f, 0.8f }, seen);
    }

    /// <summary>
    /// The slider is 100×100 and y grows downwards, so y 20 is 0.2 from the top and 0.8 from the
    /// bottom. At x 500 the drag is far outside but still held, and the value stops at 1.
    /// </summary>
    [Theory]
    [InlineData(SliderDirection.LeftToRight, 75, 50, 0.75f)]
    [InlineData(SliderDirection.RightToLeft, 75, 50, 0.25f)]
    [InlineData(SliderDirection.BottomToTop, 50, 20, 0.8f)]
    [InlineData(SliderDirection.TopToBottom, 50, 20, 0.2f)]
    [InlineData(SliderDirection.LeftToRight, 500, 50, 1f)]
    public void DraggingASliderFollowsItsDirection(SliderDirection dir, float x, float y, float expected)
    {
        var host = new HeadlessHost();
        var canvas = Ui.Canvas("c");
        var s = Ui.Slider(canvas, "s", UiLayout.At(UiAnchor.TopLeft, new(0, 0), new(100, 100)), direction: dir);
        // Outside the slider's range, so it cannot be mistaken for a reported value if no event
        // comes.
        float last = -1;
        s.ValueChanged.Listen(v => last = v);
        host.Runtime.Add(canvas);
        host.Runtime.Ui.PointerDown(0, new(10, 90));
        host.Runtime.Ui.PointerMove(0, new(x, y));
        host.Runtime.Ui.PointerUp(0, new(x, y));
        Assert.Equal(expected, s.Value, 4);
        Assert.Equal(expected, last, 4);
    }

    /// <summary>
    /// NaN needs its own case because comparisons with it are false, so an ordinary clamp lets it
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void ImageFillAmountStaysWithinZeroAndOne(float set, float expected)
    {
        var i = new SceneObject("i").Add<Image>();
        i.FillAmount = set;
        Assert.Equal(expected, i.FillAmount);
    }
}
