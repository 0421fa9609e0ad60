/*
 * Picks what to measure from the first command-line argument. A known name, matched
 * case-sensitively, starts that whole run and returns, which ends the program before the benchmark
 * switcher at the bottom. The arguments after the name are positional, so giving a later one means
 * giving those before it too.
 */
using BenchmarkDotNet.Running;
using Skyfarer.Benchmarks.Flight;
using Skyfarer.Benchmarks.Mission;
using Skyfarer.Game.Progress;

// Headless measurements that are whole runs rather than micro-benchmarks.
switch (args.FirstOrDefault())
{
    // The first number is required here; only the second has a default.
    case "flight-probe":
        FlightProbe.Run(int.Parse(args[1]), args.Length > 2 ? float.Parse(args[2]) : 200f);
        return;
    case "pilot-speed":
        PilotSpeedRun.Run(args.Length > 1 ? int.Parse(args[1]) : 0);
        return;
    // Seconds must exceed 5: the run flies 5 s before it counts allocations, so the default 300
    // leaves 295 s counted.
    case "mission-speed":
        // mission-speed [mode] [level] [aircraft] [seconds] [runs]
        MissionSpeedRun.Run(args.Length > 1 ? Enum.Parse<GameMode>(args[1], ignoreCase: true) : GameMode.Simulation,
            args.Length > 2 ? int.Parse(args[2]) : 0, args.Length > 3 ? int.Parse(args[3]) : 0,
            args.Length > 4 ? double.Parse(args[4]) : 300, args.Length > 5 ? int.Parse(args[5]) : 3);
        return;
    case "won-mission":
        // won-mission [mode] [level] [runs]
        WonMissionRun.Run(args.Length > 1 ? Enum.Parse<GameMode>(args[1], ignoreCase: true) : GameMode.Easy,
            args.Length > 2 ? int.Parse(args[2]) : 0, args.Length > 3 ? int.Parse(args[3]) : 3);
        return;
    // Needs at least one reload. Memory growth is taken from the tenth reload to the last, so 10
    // or fewer always show 0%.
    case "next-level":
        // next-level [reloads]
        NextLevelReloadRun.Run(args.Length > 1 ? int.Parse(args[1]) : 50);
        return;
    case "pilot-sweep":
        WonMissionRun.Sweep();
        return;
    // Only the exact word "stepwise" turns that option on.
    case "chase-steadiness":
        // chase-steadiness [mode] [level] [aircraft] [from seconds] [frames] [stepwise]
        Skyfarer.Benchmarks.Camera.ChaseSteadinessRun.Run(args.Length > 1 ? Enum.Parse<GameMode>(args[1], ignoreCase: true) : GameMode.Simulation,
            args.Length > 2 ? int.Parse(args[2]) : 0, args.Length > 3 ? int.Parse(args[3]) : 0,
            args.Length > 4 ? double.Parse(args[4]) : 20, args.Length > 5 ? int.Parse(args[5]) : 60,
            args.Length > 6 && args[6] == "stepwise");
        return;
    case "flight-table":
        FlightTable.Run();
        return;
    case "handling-table":
        HandlingTable.Run();
        return;
    case "sponsor-open":
        // sponsor-open [runs]
        Skyfarer.Benchmarks.Menu.SponsorOpenRun.Run(args.Length > 1 ? int.Parse(args[1]) : 200);
        return;
    case "cold-start":
        // cold-start [runs] [path to skyfarer.dll]
        Skyfarer.Benchmarks.Menu.ColdStartRun.Run(args.Length > 1 ? int.Parse(args[1]) : 5, args.Length > 2 ? args[2] : null);
        return;
}
// Reached with no arguments or an unknown first one; all arguments go on to BenchmarkDotNet, so
// its own options such as --filter work.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
