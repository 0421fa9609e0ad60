using Raylib_cs;
using Skyfarer.Content;
using Skyfarer.Content.Launch;
using Skyfarer.Desktop.Input;
using Skyfarer.Engine;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Mission;
using Skyfarer.Game.Progress;

namespace Skyfarer.Desktop.Tests.Input;

/// <summary>
/// The keyboard reaches the flight axes of a real mission scene in both control schemes: the
/// names the control table holds, the arrow buttons' bindings and the tilt components must all
/// line up, or the aeroplane does not answer its keys.
/// </summary>
public class FlightControlsTests
{
    [Theory]
    [InlineData(ControlSchemes.Arrows, KeyboardKey.Right, FlightAxes.RollTarget, 1f)]
    [InlineData(ControlSchemes.Arrows, KeyboardKey.Left, FlightAxes.RollTarget, -1f)]
    [InlineData(ControlSchemes.Arrows, KeyboardKey.Up, FlightAxes.PitchTarget, -1f)]
    [InlineData(ControlSchemes.Arrows, KeyboardKey.Down, FlightAxes.PitchTarget, 1f)]
    [InlineData(ControlSchemes.Tilt, KeyboardKey.Right, FlightAxes.RollTarget, 1f)]
    [InlineData(ControlSchemes.Tilt, KeyboardKey.Left, FlightAxes.RollTarget, -1f)]
    [InlineData(ControlSchemes.Tilt, KeyboardKey.Up, FlightAxes.PitchTarget, -1f)]
    [InlineData(ControlSchemes.Tilt, KeyboardKey.Down, FlightAxes.PitchTarget, 1f)]
    public void ArrowKeysSteerTheAeroplaneInEitherScheme(int scheme, KeyboardKey key, string axis, float sign)
    {
        var host = StartMission(aircraft: 0, level: 6); // past the first levels, whose side arrows wait
        var runtime = host.Runtime;
        if (scheme == ControlSchemes.Tilt) UIHandler.ins!.Select_Tilt_Pause(); else UIHandler.ins!.Select_Arrows_Pause();
        UIHandler.ins.SetControls(); // past the take-off gate: full steering
        var source = AeroplaneUserControl4Axis.ChooseSource(runtime);
        Assert.Same(scheme == ControlSchemes.Tilt ? runtime.Axes : runtime.TouchControls, source);

        var frame = new InputFrame();
        string other = axis == FlightAxes.RollTarget ? FlightAxes.PitchTarget : FlightAxes.RollTarget;
        for (int i = 0; i < 60; i++) // the emulated device takes a moment to tilt
        {
            frame.Apply(runtime, InputMap.Default, row => row.Device == InputDevice.Keyboard && row.Code == (int)key ? 1f : 0f, 1f / 60f);
            host.RunFrames(1);
        }
        Assert.Equal(sign, source.AxisValue(axis), 2);
        Assert.Equal(0f, source.AxisValue(other), 2);

        for (int i = 0; i < 60; i++)
        {
            frame.Apply(runtime, InputMap.Default, _ => 0f, 1f / 60f);
            host.RunFrames(1);
        }
        Assert.Equal(0f, source.AxisValue(axis), 2); // let go: the wings come level again
    }

    [Fact]
    public void TheSchemeButtonsOfThePausePanelSwitchTheSchemeAndShowTheArrowsOnlyForTheArrows()
    {
        var host = StartMission(aircraft: 0);
        var runtime = host.Runtime;
        var h = UIHandler.ins!;

        h.Select_Tilt_Pause();
        Assert.Equal((1, 0), (runtime.Store.GetInt(StoreKeys.tilt), runtime.Store.GetInt(StoreKeys.btn)));
        Assert.False(h.ArrowBtns!.Active);

        h.Select_Arrows_Pause();
        Assert.Equal((0, 1), (runtime.Store.GetInt(StoreKeys.tilt), runtime.Store.GetInt(StoreKeys.btn)));
        Assert.True(h.ArrowBtns.Active);
    }

    [Fact]
    public void ThrottleKeyReleasesTheRunwayStartAndTheAeroplaneRolls()
    {
        var host = StartMission(aircraft: 0);
        host.RunSeconds(1);
        var body = GameManager.ins!.SelectedPlane.Get<Skyfarer.Engine.Physics.RigidBody>()!;
        Assert.True(body.IsKinematic); // frozen on the runway until the throttle moves
        var start = body.Owner.Transform.Position;

        var frame = new InputFrame();
        for (int i = 0; i < 600; i++)
        {
            frame.Apply(host.Runtime, InputMap.Default, row => row.Device == InputDevice.Keyboard && row.Code == (int)KeyboardKey.W ? 1f : 0f, 1f / 60f);
            host.RunFrames(1);
        }
        Assert.False(body.IsKinematic);
        Assert.True(System.Numerics.Vector3.Distance(start, body.Owner.Transform.Position) > 20f);
        Assert.True(UIHandler.ins!.speedSlider!.Get<Skyfarer.Engine.UI.Slider>()!.Value > 0.9f); // the slider shows the throttle
    }

    [Theory]
    [InlineData(GameMode.Easy, 1, 0)]
    [InlineData(GameMode.Easy, 19, 3)]
    [InlineData(GameMode.Hard, 22, 0)]
    public void AnAirborneStartFliesOnWhileTheThrottleWindsToFull(GameMode mode, int level, int aircraft)
    {
        var host = StartMission(aircraft, mode, level);
        var body = GameManager.ins!.SelectedPlane.Get<Skyfarer.Engine.Physics.RigidBody>()!;
        var plane = AeroplaneController.ins!;
        Assert.True(plane.Throttle < 0.5f); // wound up by the throttle input, not written at once

        float startHeight = body.Owner.Transform.Position.Y;
        host.RunSeconds(4);

        Assert.False(body.IsKinematic);
        Assert.True(plane.Throttle > 0.95f);
        Assert.Equal(0f, host.Runtime.Axes.AxisValue(FlightAxes.Throttle)); // the axis is at rest once there
        Assert.True(body.Owner.Transform.Position.Y > startHeight - 5f); // handed over flying, not dropped from a standstill
    }

    [Fact]
    public void DraggingTheThrottleSliderWindsTheThrottleToItAndAKeyTakesOver()
    {
        var host = StartMission(aircraft: 0);
        host.RunSeconds(1);
        var slider = UIHandler.ins!.speedSlider!.Get<Skyfarer.Engine.UI.Slider>()!;
        var body = GameManager.ins!.SelectedPlane.Get<Skyfarer.Engine.Physics.RigidBody>()!;

        slider.Value = 0.6f; // as a drag does
        host.RunSeconds(4);
        Assert.False(body.IsKinematic);
        Assert.Equal(0.6f, AeroplaneController.ins!.Throttle, 1);
        Assert.Equal(0f, host.Runtime.Axes.AxisValue(FlightAxes.Throttle)); // held there, axis at rest

        var frame = new InputFrame();
        for (int i = 0; i < 240; i++)
        {
            frame.Apply(host.Runtime, InputMap.Default, row => row.Device == InputDevice.Keyboard && row.Code == (int)KeyboardKey.S ? 1f : 0f, 1f / 60f);
            host.RunFrames(1);
        }
        Assert.True(AeroplaneController.ins.Throttle < 0.05f);
        Assert.Equal(AeroplaneController.ins.Throttle, slider.Value, 2);
    }

    [Theory]
    [InlineData(1.0)] // after the start freeze, as a player's first press comes
    [InlineData(0.0)] // held from the first moments, before the start freeze
    public void TheHelicopterShowsItsOwnControlsAndLiftsOnItsKey(double pressAfter)
    {
        var host = StartMission(aircraft: 5);
        var h = UIHandler.ins!;
        Assert.True(h.HeliBtns!.ActiveInHierarchy);
        Assert.False(h.gp_mobileControls!.ActiveInHierarchy); // no aeroplane throttle or arrows

        host.RunSeconds(pressAfter);
        var heli = GameManager.ins!.SelectedPlane;
        float startHeight = heli.Transform.Position.Y;
        var frame = new InputFrame();
        for (int i = 0; i < 300; i++)
        {
            frame.Apply(host.Runtime, InputMap.Default, row => row.Device == InputDevice.Keyboard && row.Code == (int)KeyboardKey.Space ? 1f : 0f, 1f / 60f);
            host.RunFrames(1);
        }
        Assert.True(heli.Transform.Position.Y > startHeight + 5f);
    }

    /// <summary>A mission started as from the menu, by a player who chose the arrows there (so no scheme panel waits).</summary>
    static HeadlessHost StartMission(int aircraft, GameMode mode = GameMode.Easy, int level = 0)
    {
        var options = new LaunchOptions { Headless = true, Mission = new MissionStart(mode, level, aircraft) };
        var runtime = GameLaunch.CreateRuntime(options);
        UIHandler.setContol = ControlSchemes.Arrows;
        GameLaunch.Start(runtime, options);
        var host = new HeadlessHost(runtime);
        host.RunFrames(5);
        return host;
    }
}
