using BenchmarkDotNet.Running;
using Rodagem.Bench;

// dotnet run -c Release --project bench/Rodagem.Bench -- --filter '*'
// dotnet run -c Release --project bench/Rodagem.Bench -- still-frame [frames]   (in a window: see StillFrame)
if (args.Length > 0 && args[0] == "still-frame") return StillFrame.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;
