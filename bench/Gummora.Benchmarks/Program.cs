using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Gummora.Benchmarks -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program;
