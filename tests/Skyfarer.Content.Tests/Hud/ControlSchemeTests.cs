/*
 * Checks, row by row, what each control-scheme operation leaves in the handler, the stored keys,
 * the tilt input and the arrow buttons. A row sets up a mission, optionally releases the steering,
 * clears the arrow bindings, runs one operation and compares everything it wrote as a single
 * record. The same result must also decide which input source the aircraft reads. A separate test
 * covers the helicopter, where the scheme buttons change only the chosen scheme and not the stored
 * keys.
 */
using Skyfarer.Content.Tests.Scenes;
using Skyfarer.Engine.Input;
using Skyfarer.Game.Flight;
using Skyfarer.Game.Hud;
using Skyfarer.Game.Progress;

namespace Skyfarer.Content.Tests.Hud;

/// <summary>The scheme table: what each scheme operation writes, before and after the aircraft's steering is released.</summary>
public sealed class ControlSchemeTests
{
    /// <summary>
    /// Each value stands for one UIHandler call in the switch of the test. A new value needs its
    /// own case there, because the switch has no default and the row would run no operation at all.
    /// </summary>
    public enum Operation { TiltButton, ArrowsButton, Confirm, Release, Disable }

    /// <summary>What the flight input and the arrows read after an operation: "tilt" and "btn", the two tilt flags, and the left, right and down arrows' bindings.</summary>
    public sealed record Writes(int SetContol, int Tilt, int Btn, bool UpDown, bool LeftRight, bool LeftArrow, bool RightArrow, bool DownArrow);

    /// <summary>
    /// Short names keep the rows readable. In a row the lone flag says whether the steering was
    /// released beforehand; the five inside the record are up-down tilt, left-right tilt, then the
    /// left, right and down arrows.
    /// </summary>
    const bool T = true, F = false;

    // Before each operation the arrow bindings are switched off, so "on" means the operation put them on.
    public static TheoryData<string, GameMode, int, int, bool, Operation, Writes> Table() => new()
    {
        { "tilt button before the release", GameMode.Easy, 6, 2, F, Operation.TiltButton, new(1, 1, 0, T, F, F, F, F) },
        { "tilt button after it", GameMode.Easy, 6, 2, T, Operation.TiltButton, new(1, 1, 0, T, T, F, F, F) },
        { "arrows button before the release", GameMode.Easy, 6, 1, F, Operation.ArrowsButton, new(2, 0, 1, F, F, F, F, F) },
        { "arrows button after it", GameMode.Easy, 6, 1, T, Operation.ArrowsButton, new(2, 0, 1, F, F, T, T, T) },
        { "panel confirms tilt before the release", GameMode.Easy, 6, 1, F, Operation.Confirm, new(1, 1, 0, T, F, F, F, F) },
        { "panel confirms tilt after it", GameMode.Easy, 6, 1, T, Operation.Confirm, new(1, 1, 0, T, T, F, F, F) },
        { "panel confirms arrows after the release", GameMode.Easy, 6, 2, T, Operation.Confirm, new(2, 0, 1, F, F, T, T, T) },
        { "panel confirms with no scheme chosen", GameMode.Easy, 6, 0, T, Operation.Confirm, new(0, 0, 1, F, F, F, F, F) },
        { "release in the tilt scheme", GameMode.Easy, 6, 1, F, Operation.Release, new(1, 1, 0, T, T, F, F, F) },
        { "release in the arrows scheme", GameMode.Easy, 6, 2, F, Operation.Release, new(2, 0, 1, F, F, T, T, T) },
        { "release on the first take-off: the side arrows wait", GameMode.Easy, 0, 2, F, Operation.Release, new(2, 0, 1, F, F, F, F, T) },
        { "release in Hard", GameMode.Hard, 0, 2, F, Operation.Release, new(2, 0, 1, F, F, T, T, T) },
        { "refuelling level in the tilt scheme", GameMode.Easy, 6, 1, F, Operation.Disable, new(1, 0, 0, T, F, F, F, F) },
    };

    /// <summary>
    /// Take "panel confirms arrows after the release": scheme 2 is set and SetControls releases the
    /// steering, the three bindings are switched off, then Select_ must store tilt 0 and btn 1 and
    /// switch all three on again. Before a release, the same choice stores the keys but leaves the
    /// bindings off.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void EachSchemeOperationWritesItsRowOfTheTable(string row, GameMode mode, int level, int scheme, bool released, Operation operation, Writes expected)
    {
        var run = new MissionRun(mode, level, aircraft: 0);
        run.Host.RunFrames(3);
        var h = UIHandler.ins!;
        UIHandler.setContol = scheme;
        if (scheme == ControlSchemes.Tilt) h.Select_Tilt_Pause(); // in the tilt scheme to begin with
        if (released) h.SetControls();
        // This has to come after the release above, which switches these bindings on in the arrows
        // scheme. Otherwise an operation that did nothing would still seem to have bound them.
        foreach (var arrow in new[] { h.left!, h.Right! }) arrow.Get<TouchButton>()!.Press.Enabled = false;
        h.Down!.Get<TouchButton>()!.Pressure.Enabled = false;
        // Set again so that the operation starts from the row's scheme, whatever the setup calls
        // wrote to this static field.
        UIHandler.setContol = scheme;

        switch (operation)
        {
            case Operation.TiltButton: h.Select_Tilt_Pause(); break;
            case Operation.ArrowsButton: h.Select_Arrows_Pause(); break;
            case Operation.Confirm: h.Select_(); break;
            case Operation.Release: h.SetControls(); break;
            // Both keys end at 0 here, so the source check below expects the touch controls
            // although setContol still says tilt.
            case Operation.Disable: h.DisableControls(); break;
        }

        var store = run.Runtime.Store;
        var actual = new Writes(UIHandler.setContol, store.GetInt(StoreKeys.tilt), store.GetInt(StoreKeys.btn),
            TiltInput.ins.isUpDownEnable, TiltInput.ins.isLeftRightEnable,
            h.left!.Get<TouchButton>()!.Press.Enabled, h.Right!.Get<TouchButton>()!.Press.Enabled, h.Down.Get<TouchButton>()!.Pressure.Enabled);
        // Records compare by value, so this one check covers all eight fields, and the message
        // prints both sides to show which one differs.
        Assert.True(expected == actual, $"{row}: expected {expected}, found {actual}");
        // The flight input follows the keys at once: "btn" wins, then "tilt", else the on-screen controls.
        Assert.Same(actual.Btn == 0 && actual.Tilt == 1 ? run.Runtime.Axes : run.Runtime.TouchControls, AeroplaneUserControl4Axis.ChooseSource(run.Runtime));
    }

    [Fact]
    public void TheHelicopterRecordsTheSchemeButtonsButFliesItsOwnControls()
    {
        var run = new MissionRun(GameMode.Easy, 7, aircraft: 5);
        run.Host.RunFrames(3);
        // The keys are compared with what the mission start left in them, so the test does not
        // depend on which scheme that was.
        var before = (run.Runtime.Store.GetInt(StoreKeys.tilt), run.Runtime.Store.GetInt(StoreKeys.btn));
        UIHandler.ins!.Select_Tilt_Pause();
        Assert.Equal(ControlSchemes.Tilt, UIHandler.setContol);
        Assert.Equal(before, (run.Runtime.Store.GetInt(StoreKeys.tilt), run.Runtime.Store.GetInt(StoreKeys.btn)));
        Assert.True(UIHandler.ins.HeliBtns!.ActiveInHierarchy);
    }
}
