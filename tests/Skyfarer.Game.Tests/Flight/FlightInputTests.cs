/*
 * Follows steering input from the device to the aeroplane. TiltInput turns an accelerometer
 * reading into an angle and then an axis value, which it publishes in the runtime's axis registry;
 * AeroplaneUserControl4Axis picks either that registry or the touch controls as its source and
 * flies the plane with it. The choice comes from SteeringSetting.Current, and TiltInput.ins is
 * shared in the same static way, so tests that depend on a particular value set it first. Most
 * tests build their own runtime and step it by hand, because components act only when a frame
 * runs.
 */
using System.Numerics;
using Skyfarer.Engine;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Progress;

namespace Skyfarer.Game.Tests.Flight;

public sealed class FlightInputTests
{
    /// <summary>
    /// The angle's place between −full and +full is spread over −1 to 1: 12.5 of 25 lies at 37.5 ÷
    /// 50 = 0.75, which becomes 0.5. A fraction of 0 therefore means −1, not the centre, as the
    /// last row shows.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 25f, 0.5f)]
    [InlineData(40f, 25f, 1f)]
    [InlineData(-30f, 25f, -1f)]
    [InlineData(0f, 25f, 0f)]
    [InlineData(-12.5f, 25f, -0.5f)]
    [InlineData(10f, 0f, -1f)] // no full-tilt angle: the fraction is taken as 0
    public void TiltAnglesMapOntoTheAxisRange(float angle, float fullTiltAngle, float expected) =>
        Assert.Equal(expected, TiltInput.TiltValue(angle, fullTiltAngle), 5);

    /// <summary>
    /// The rows fit the angle of x against −y for the forward axis and of z against −y for the
    /// sideways axis: x = 1, y = −1 gives 45°. Both enable flags get the same value, so a row does
    /// not show which flag belongs to which axis.
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.ForwardAxis, true, 1f, -1f, 0f, 45f)]
    [InlineData(AxisOptions.ForwardAxis, false, 1f, -1f, 0f, 7f)]   // switched off: newAngle, not the device
    [InlineData(AxisOptions.SidewaysAxis, true, 0f, -1f, -1f, -45f)]
    [InlineData(AxisOptions.SidewaysAxis, false, 0f, -1f, -1f, 7f)]
    [InlineData(AxisOptions.ForwardAxis, true, 0f, 0f, 0f, 0f)]     // no reading at all
    public void TiltAngleReadsTheChosenTiltOfTheDevice(AxisOptions axis, bool enabled, float x, float y, float z, float expected)
    {
        var tilt = new TiltInput { tiltAroundAxis = axis, isLeftRightEnable = enabled, isUpDownEnable = enabled, newAngle = 7f };
        Assert.Equal(expected, tilt.TiltAngle(new Vector3(x, y, z)), 3);
    }

    [Theory]
    [InlineData(0, 0, "kit")]
    [InlineData(1, 0, "kit")]
    [InlineData(0, 1, "registry")]
    [InlineData(1, 1, "kit")]
    public void TheArrowsSchemeWinsAndNeitherSchemeMeansTheTouchControls(int btn, int tilt, string expected)
    {
        var runtime = new Runtime();
        // The source is chosen from the shared setting, so each row writes it before asking. Only
        // tilt without buttons leads to the axis registry.
        SteeringSetting.Current.Write(runtime.Store, tilt: tilt == 1, buttons: btn == 1);

        Assert.Same(expected == "kit" ? runtime.TouchControls : runtime.Axes, AeroplaneUserControl4Axis.ChooseSource(runtime));
        Assert.Equal((btn, tilt), (runtime.Store.GetInt(StoreKeys.btn), runtime.Store.GetInt(StoreKeys.tilt)));
        // A fresh read of the saved keys (a mission start) gives the same choice.
        var reloaded = new SteeringSetting();
        reloaded.Load(runtime.Store);
        Assert.Equal((SteeringSetting.Current.Tilt, SteeringSetting.Current.Buttons), (reloaded.Tilt, reloaded.Buttons));
    }

    /// <summary>
    /// A target is a fraction of 80°, and the result is the angle still to go in radians: −0.25
    /// asks for −20°, and from a bank of 10° that leaves −30°, or −0.5236.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.69813f)]   // level, asked for 40° of bank: 0.698 rad still to go
    [InlineData(0.5f, 40f, 0f)]        // already banked 40°
    [InlineData(1f, 0f, 1f)]           // 80° to go saturates at 1
    [InlineData(-0.25f, 10f, -0.52360f)]
    public void RollAndPitchTargetsBecomeAttitudeErrors(float target, float currentDegrees, float expected)
    {
        var f = new FlightFixture(rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -currentDegrees * MathF.PI / 180f));
        var input = f.Aircraft.Add<AeroplaneUserControl4Axis>();
        // The adjustment subtracts the angles the plane measures in Move, so a step has to run
        // before it is called.
        f.Fly(1, roll: 0.0001f, pitch: 0.0001f);

        float roll = target, pitch = target;
        input.AdjustInputForMobileControls(ref roll, ref pitch, 0.7f);
        Assert.Equal(expected, roll, 4);
        Assert.Equal(Math.Clamp(target * 80f * MathF.PI / 180f, -1f, 1f), pitch, 4); // the nose is level
    }

    [Fact]
    public void TheInputStepFliesWithTheChosenSourceAndTheThrottleFromTheRegistry()
    {
        // Fly is not used here and the driver has no action, so the inputs that reach the plane
        // come from the user control alone.
        var f = new FlightFixture();
        f.Aircraft.Add<AeroplaneUserControl4Axis>();
        var kit = f.Runtime.TouchControls;
        kit.FeedAxis(FlightAxes.Yaw, 0.4f);
        kit.FeedButton(FlightAxes.AirBrakes, true);
        f.Runtime.Axes.SetAxisValue(FlightAxes.Yaw, -0.9f); // not read: the buttons scheme is in use
        // The throttle is taken from the registry even while the touch controls supply yaw and the
        // air brakes.
        f.Runtime.Axes.SetAxisValue(FlightAxes.Throttle, 1f);

        f.Runtime.RunFrame(FlightFixture.Step);
        Assert.Equal(0.4f, f.Plane.YawInput);
        Assert.True(f.Plane.AirBrakes);
        Assert.Equal(1f, f.Plane.ThrottleInput);

        // The input follows the setting, not the store: a stray write of the key changes nothing…
        f.Runtime.Store.SetInt(StoreKeys.tilt, 1);
        f.Runtime.RunFrame(FlightFixture.Step);
        Assert.Equal(0.4f, f.Plane.YawInput);

        // …the setting's own write takes effect at the next step.
        SteeringSetting.Current.Write(f.Runtime.Store, tilt: true, buttons: null);
        f.Runtime.RunFrame(FlightFixture.Step);
        Assert.Equal(-0.9f, f.Plane.YawInput);
        // The touch button is still held; the brakes go off because the registry, where nothing
        // pressed them, is now the source.
        Assert.False(f.Plane.AirBrakes);
    }

    [Fact]
    public void ATiltComponentDrivesItsAxisOnlyIfItRegisteredTheName()
    {
        var runtime = new Runtime();
        runtime.Accelerometer.Acceleration = new Vector3(MathF.Sin(0.2f), -MathF.Cos(0.2f), 0f); // tilted 11.46° right
        var first = MakeTilt(runtime, "Mouse X");
        runtime.RunFrame(0.02f);
        // The reading is 0.2 rad, or 11.46°, and against a full tilt of 25° that gives 0.458. The
        // second component below would saturate at 1, so an unchanged value proves it did not
        // write.
        Assert.Equal(0.2f * 180f / MathF.PI / 25f, runtime.Axes.AxisValue("Mouse X"), 4);

        var second = MakeTilt(runtime, "Mouse X");
        second.fullTiltAngle = 5f; // would give 1 if it reached the axis
        runtime.RunFrame(0.02f);
        Assert.Equal(0.2f * 180f / MathF.PI / 25f, runtime.Axes.AxisValue("Mouse X"), 4);

        first.Owner.Hide(); // disabling removes the axis, whoever registered it
        Assert.False(runtime.Axes.IsRegistered("Mouse X"));
    }

    [Fact]
    public void ThePlaceholderTakesFlagWritesUntilTheFirstTiltComponentStarts()
    {
        // Replaces whatever instance an earlier test left in the shared field with one that has no
        // owner.
        TiltInput.ins = new TiltInput();
        Assert.False(TiltInput.ins.IsPresent);
        TiltInput.ins.isUpDownEnable = false;

        var runtime = new Runtime();
        var tilt = MakeTilt(runtime, "Mouse Y");
        runtime.RunFrame(0.02f);
        Assert.Same(tilt, TiltInput.ins);
        Assert.True(tilt.isUpDownEnable); // keeps its own editor values

        var later = MakeTilt(runtime, "Mouse X");
        runtime.RunFrame(0.02f);
        // Only a placeholder gives way: once a live component holds the field, one that starts
        // later leaves it alone.
        Assert.Same(tilt, TiltInput.ins);
    }

    /// <summary>
    /// The mapping is set while the component is being added, before the object joins the runtime,
    /// because the axis name is registered under it at start. The caller must run a frame before
    /// the axis carries a value.
    /// </summary>
    static TiltInput MakeTilt(Runtime runtime, string axis)
    {
        var o = new SceneObject("Tilt " + axis);
        var tilt = o.Add<TiltInput>(t =>
        {
            t.mapping.type = MappingType.NamedAxis;
            t.mapping.axisName = axis;
            t.isLeftRightEnable = true;
        });
        runtime.Add(o);
        return tilt;
    }
}
