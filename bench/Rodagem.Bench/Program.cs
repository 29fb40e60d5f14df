using BenchmarkDotNet.Running;
using Rodagem.Bench;

// dotnet run -c Release --project bench/Rodagem.Bench -- --filter '*'              the benchmarks
// dotnet run -c Release --project bench/Rodagem.Bench -- flat-out                 each level's bike ridden flat out
// dotnet run -c Release --project bench/Rodagem.Bench -- difficulty               the autopilot's results over levels and seeds
// dotnet run -c Release --project bench/Rodagem.Bench -- still-frame [frames]     one frame of the busiest race redrawn (in a window: see StillFrame)
// dotnet run -c Release --project bench/Rodagem.Bench -- race-speed [--runs N]     the busiest race timed run after run (see RaceSpeed)
switch (args.FirstOrDefault())
{
    case "flat-out": FlatOutTable.Print(Console.Out); break;
    case "difficulty": return DifficultyTable.Run(args, Console.Out);
    case "still-frame": return StillFrame.Run(args[1..]);
    case "race-speed": return RaceSpeed.Run(args, Console.Out);
    default: BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args); break;
}
return 0;

public partial class Program;
