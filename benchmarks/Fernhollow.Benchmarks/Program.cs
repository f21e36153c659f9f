/*
 * Runs a report when the first argument is exactly its name, passing on the remaining arguments
 * and returning its exit code; anything else goes to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Fernhollow.Benchmarks;

if (args.Length > 0 && args[0] == "frame-costs")
    return FrameCostReport.Run(args.Skip(1).ToList());
if (args.Length > 0 && args[0] == "alloc-sites")
    return AllocationSites.Run(args.Skip(1).ToList());
if (args.Length > 0 && args[0] == "window-bots")
    return WindowBotsReport.Run(args.Skip(1).ToList());
if (args.Length > 0 && args[0] == "path-search-sweep")
    return PathSearchSweep.Run(args.Skip(1).ToList());
if (args.Length > 0 && args[0] == "rules-share")
    return RulesShareReport.Run(args.Skip(1).ToList());
// TweenBenchmarks only locates the assembly to scan; the arguments arrive whole, so
// BenchmarkDotNet's own options such as --filter work.
BenchmarkSwitcher.FromAssembly(typeof(TweenBenchmarks).Assembly).Run(args);
return 0;
