using BenchmarkDotNet.Running;
using Skyfarer.Benchmarks.Flight;

// Headless measurements that are whole runs rather than micro-benchmarks.
switch (args.FirstOrDefault())
{
    case "flight-probe":
        FlightProbe.Run(int.Parse(args[1]), args.Length > 2 ? float.Parse(args[2]) : 200f);
        return;
    case "pilot-speed":
        PilotSpeedRun.Run(args.Length > 1 ? int.Parse(args[1]) : 0);
        return;
    case "flight-table":
        FlightTable.Run();
        return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
