using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Fernhollow.Benchmarks.TweenBenchmarks).Assembly).Run(args);
