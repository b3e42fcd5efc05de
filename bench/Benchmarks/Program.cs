using Benchmarks.People;
using Benchmarks.Rendering;

// The walker and people benchmarks need a window and time real frames; everything else is BenchmarkDotNet's.
if (args.Length > 0 && args[0] == WalkerWindowBenchmark.SWITCH) return WalkerWindowBenchmark.Run(args);
if (args.Length > 0 && args[0] == PeopleWindowBenchmark.SWITCH) return PeopleWindowBenchmark.Run(args);
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
