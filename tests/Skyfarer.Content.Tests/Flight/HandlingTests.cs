using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Pilot;

namespace Skyfarer.Content.Tests.Flight;

/// <summary>
/// Every aeroplane answers the arrows (their keys) in a way a player can read: a tap nudges it, a
/// second's hold pitches or banks it by a clear amount without looping it, and it stops turning
/// soon after the arrow is let go.
/// </summary>
public sealed class HandlingTests
{
    public static TheoryData<int> Aeroplanes()
    {
        var data = new TheoryData<int>();
        foreach (var a in AircraftCatalog.All) if (!a.IsHelicopter) data.Add(a.Index);
        return data;
    }

    [Theory]
    [MemberData(nameof(Aeroplanes))]
    public void AHeldArrowTurnsTheAeroplaneByAReadableAmountAndATapNeverLoopsIt(int aircraft)
    {
        var f = HandlingProbe.Measure(aircraft);
        string figures = f.ToString();
        Assert.InRange(f.TapPeakPitch, 5f, 30f);   // a 0.6 s tap: a nudge (it used to loop the trainer)
        Assert.InRange(f.PitchAfterHold, 8f, 35f);
        Assert.InRange(f.PeakPitch, f.PitchAfterHold, 45f);
        Assert.InRange(f.BankAfterHold, 15f, 65f);
        Assert.InRange(f.PeakBank, f.BankAfterHold, 75f);
        Assert.True(f.PitchStop is > 0f and < 0.6f, figures); // the arrow eases back over 0.3 s of that
        Assert.True(f.BankStop is > 0f and < 0.6f, figures);
    }
}
