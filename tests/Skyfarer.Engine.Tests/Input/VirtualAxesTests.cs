/*
 * Checks the table of named axes and buttons that a Runtime owns: what reads and writes do to it,
 * who holds a name, and what survives a scene load. The first two tests use a bare Runtime without
 * frames, and the last needs a host to carry out the load.
 */
using Skyfarer.Engine.Input;
using Skyfarer.Engine.Scenes;

namespace Skyfarer.Engine.Tests.Input;

public class VirtualAxesTests
{
    [Fact]
    public void UnknownNamesReadZeroAndAreRegisteredByTheRead()
    {
        var axes = new Runtime().Axes;
        Assert.False(axes.IsRegistered("Mouse X"));
        Assert.Equal(0f, axes.AxisValue("Mouse X"));
        Assert.True(axes.IsRegistered("Mouse X"));
        Assert.False(axes.IsHeld("Fire1"));
        // A write needs no earlier registration either.
        axes.SetAxisValue("Vertical", 0.4f);
        Assert.Equal(0.4f, axes.AxisValue("Vertical"));
    }

    [Fact]
    public void ARegistrationOfATakenNameIsRefusedAndItsWritesReachNoOne()
    {
        var axes = new Runtime().Axes;
        var first = new VirtualAxis("Mouse Y");
        var second = new VirtualAxis("Mouse Y");
        Assert.True(axes.Register(first));
        Assert.False(axes.Register(second));
        first.Value = 0.5f;
        // The refused object still takes the value, but reads of the name go to the first one.
        second.Value = -1f;
        Assert.Equal(0.5f, axes.AxisValue("Mouse Y"));

        // Removal is by name, so the later read gives 0 although first still holds 0.5.
        axes.Unregister("Mouse Y"); // whoever registered it
        Assert.False(axes.IsRegistered("Mouse Y"));
        Assert.Equal(0f, axes.AxisValue("Mouse Y"));
    }

    [Fact]
    public void ButtonsAndAxesOutliveSceneLoads()
    {
        var catalogue = new SceneCatalogue();
        catalogue.Register("A", _ => { });
        var host = new HeadlessHost(new Runtime(catalogue));
        var axes = host.Runtime.Axes;
        axes.SetHeld("Fire1", true);
        axes.SetAxisValue("Vertical", 1f);
        host.Runtime.Loader.Load("A");
        host.RunFrame();
        // The axes are fetched from the runtime again, so a load that swapped in a new table would
        // be noticed.
        Assert.True(host.Runtime.Axes.IsHeld("Fire1"));
        Assert.Equal(1f, host.Runtime.Axes.AxisValue("Vertical"));
    }
}
