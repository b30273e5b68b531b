using BenchmarkDotNet.Running;
using Gummora.Benchmarks;

// dotnet run -c Release --project bench/Gummora.Benchmarks -- --filter '*'
// dotnet run -c Release --project bench/Gummora.Benchmarks -- --frames rest 1000   (for callgrind; see FrameRun)
if (args.Length > 0 && args[0] == "--frames") return FrameRun.Run(args[1..]);
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

public partial class Program;
