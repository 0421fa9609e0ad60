/*
 * Measures each catalogue aircraft that is not a helicopter and prints its row before starting the
 * next, so the table grows in catalogue order while the probe runs.
 */
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Pilot;

namespace Skyfarer.Benchmarks.Flight;

/// <summary>How every aeroplane answers a held and a tapped arrow (<see cref="HandlingProbe"/>), as a Markdown table.</summary>
public static class HandlingTable
{
    public static void Run()
    {
        Console.WriteLine("| # | aircraft | pitch after 1 s up ° | peak ° | nose stops rising s | 0.6 s tap: peak ° | bank after 1 s right ° | peak ° | bank stops growing s |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var a in AircraftCatalog.All)
        {
            if (a.IsHelicopter) continue;
            var f = HandlingProbe.Measure(a.Index);
            // The cells follow the header's column order, so a change to one needs the same change
            // in the other.
            Console.WriteLine($"| {a.Index} | {a.Name} | {f.PitchAfterHold:0} | {f.PeakPitch:0} | {f.PitchStop:0.00} | {f.TapPeakPitch:0} | {f.BankAfterHold:0} | {f.PeakBank:0} | {f.BankStop:0.00} |");
        }
    }
}
