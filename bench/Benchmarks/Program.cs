using Benchmarks.Rendering;

// The walker benchmark needs a window and times real frames; everything else is BenchmarkDotNet's.
if (args.Length > 0 && args[0] == WalkerWindowBenchmark.SWITCH) return WalkerWindowBenchmark.Run(args);
BenchmarkDotNet.Running.BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
