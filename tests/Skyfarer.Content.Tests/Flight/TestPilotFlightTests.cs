/*
 * Flies every aircraft of the catalogue with the test pilot on a ProvingGround, away from any
 * mission. Fly hands the pilot its waypoints and says whether to land; the host then steps the
 * simulation until the pilot reports progress or the time limit runs out. NextWaypoint is the
 * index of the waypoint being flown to, so it equals the route's length once all are passed.
 */
using System.Numerics;
using Skyfarer.Content.Aircraft;
using Skyfarer.Content.Pilot;
using Skyfarer.Game.Flight;

namespace Skyfarer.Content.Tests.Flight;

public sealed class TestPilotFlightTests
{
    /// <summary>
    /// Runs over the catalogue's indices with no filter, so helicopters are flown too and a new
    /// aircraft is covered without a change here.
    /// </summary>
    public static TheoryData<int> AllAircraft()
    {
        var data = new TheoryData<int>();
        for (int i = 0; i < AircraftCatalog.All.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllAircraft))]
    public void FromTheRunwayThePilotReachesAPointTwoKilometresAwayAtOneHundredAndFiftyMetres(int aircraft)
    {
        var ground = new ProvingGround(aircraft);
        // Off to one side, so the flight has to turn as well as climb.
        var target = ground.Runway.Threshold + new Vector3(900f, 150f, 1800f);
        var pilot = ground.Fly(new[] { target }, land: false);

        bool reached = ground.Host.RunUntil(() => pilot.NextWaypoint > 0, maxSeconds: 180);

        Assert.True(reached, $"aircraft {aircraft} is at {ground.Body.Position} in phase {pilot.Phase} after 180 s");
        // The target is 150 above the threshold but this range is in world height, so it relies on
        // a runway near height zero.
        Assert.InRange(ground.Body.Position.Y, 130f, 170f);
    }

    [Theory]
    [MemberData(nameof(AllAircraft))]
    public void ThePilotFliesItsWaypointsInOrderAndLandsOnTheRunway(int aircraft)
    {
        var ground = new ProvingGround(aircraft);
        var route = new[] { new Vector3(0f, 120f, 2500f), new Vector3(1200f, 150f, 3000f), new Vector3(1500f, 120f, 0f) };
        var pilot = ground.Fly(route, land: true);
        var order = new List<int>();
        // Notes the index at a physics step only when it differs from the last one noted, so a
        // skipped or revisited waypoint would show in the list.
        ground.Aircraft.Add<Recorder>(r => r.Step = () => { if (order.Count == 0 || order[^1] != pilot.NextWaypoint) order.Add(pilot.NextWaypoint); });

        bool landed = ground.Host.RunUntil(() => pilot.Landed, maxSeconds: 600);

        Assert.True(landed, $"aircraft {aircraft} is at {ground.Body.Position} in phase {pilot.Phase}");
        // Three waypoints give indices 0 to 2, and the closing 3 means that none is left.
        Assert.Equal(new[] { 0, 1, 2, 3 }, order);
        var at = ground.Body.Position;
        Assert.InRange(ground.Runway.Along(at), 0f, ground.Runway.Length);
        Assert.InRange(MathF.Abs(ground.Runway.Across(at)), 0f, ProvingGround.RunwayWidth / 2f);
    }

    sealed class Recorder : Engine.Component
    {
        public Action? Step;
        protected override void OnPhysicsStep() => Step?.Invoke();
    }
}
