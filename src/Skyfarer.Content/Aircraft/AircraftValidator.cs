using Skyfarer.Game.Flight;
using Skyfarer.Game.Mission;

namespace Skyfarer.Content.Aircraft;

/// <summary>
/// Checks the aircraft list at load: each record at its own index with a name, ratings within
/// 0–10, prices that never fall with the index, a helicopter look exactly where the tuning is a
/// helicopter's, and the aircraft the level roles require able to fly their tasks.
/// </summary>
public static class AircraftValidator
{
    /// <summary>Every problem of the list, each as "aircraft N (name): problem".</summary>
    public static List<string> Check(IReadOnlyList<AircraftDefinition> aircraft)
    {
        var problems = new List<string>();
        for (int i = 0; i < aircraft.Count; i++)
        {
            var a = aircraft[i];
            void Require(bool ok, string problem) { if (!ok) problems.Add($"aircraft {i} ({a.Name}): {problem}"); }
            Require(a.Index == i, $"record carries index {a.Index}");
            Require(!string.IsNullOrWhiteSpace(a.Name), "has no name");
            Require(a.SpeedRating is >= 0 and <= 10 && a.HandlingRating is >= 0 and <= 10 && a.WeightRating is >= 0 and <= 10, "has a rating outside 0–10");
            Require(i == 0 || (a.PriceCoins >= aircraft[i - 1].PriceCoins && a.PriceDinero >= aircraft[i - 1].PriceDinero), "costs less than the aircraft before it");
            Require(a.IsHelicopter == (a.Look.Kind == AirframeKind.Helicopter), "has a helicopter look without a helicopter tuning, or the other way round");
            Require(!(a.IsHelicopter && a.Has(AircraftCapabilities.RetractableGear)), "is a helicopter with retractable wheels");
        }
        void Fits(int index, Func<AircraftDefinition, bool> able, string what)
        {
            if (index >= aircraft.Count) problems.Add($"the levels require aircraft {index}, but there are only {aircraft.Count}");
            else if (!able(aircraft[index])) problems.Add($"aircraft {index} ({aircraft[index].Name}): the levels require it as {what}");
        }
        Fits(Fleet.Helicopter, a => a.IsHelicopter, "the helicopter");
        Fits(Fleet.Airliner, a => a.Has(AircraftCapabilities.AirlinerIntro | AircraftCapabilities.RetractableGear), "the airliner");
        Fits(Fleet.WaterBomber, a => a.Has(AircraftCapabilities.WaterBomber), "the water bomber");
        Fits(Fleet.Fighter, a => a.Tuning is AeroplaneTuning, "the fighter");
        if (aircraft.Count(a => a.IsHelicopter) > 1) problems.Add("more than one aircraft is a helicopter: the helicopter's rules and controls assume one");
        return problems;
    }

    /// <summary>The list itself, or a <see cref="ContentDataException"/> naming every problem.</summary>
    public static IReadOnlyList<AircraftDefinition> Require(IReadOnlyList<AircraftDefinition> aircraft)
    {
        var problems = Check(aircraft);
        return problems.Count == 0 ? aircraft : throw new ContentDataException("Aircraft data", problems);
    }
}
