using BenchmarkDotNet.Running;
using Skyfarer.Benchmarks.Flight;

if (args.Length >= 2 && args[0] == "flight-probe")
{
    FlightProbe.Run(int.Parse(args[1]), args.Length > 2 ? float.Parse(args[2]) : 200f);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
