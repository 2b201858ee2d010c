using BenchmarkDotNet.Running;

// Pick benchmarks on the command line, e.g. --filter '*SaveFile*' --job short; without arguments it asks.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
