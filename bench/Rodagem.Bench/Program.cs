using BenchmarkDotNet.Running;
using Rodagem.Bench;

// dotnet run -c Release --project bench/Rodagem.Bench -- --filter '*'     the benchmarks
// dotnet run -c Release --project bench/Rodagem.Bench -- flat-out         each level's bike ridden flat out
switch (args.FirstOrDefault())
{
    case "flat-out": FlatOutTable.Print(Console.Out); break;
    default: BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args); break;
}

public partial class Program;
