/*
 * Chooses a run by the first argument: a named run gets the arguments after its name, and anything
 * else goes to BenchmarkDotNet's switcher unchanged.
 */
using BenchmarkDotNet.Running;
using HundredDays.Benchmarks.Storage;

if (args is ["figures", .. var figureArgs])
{
    HundredDays.Benchmarks.Figures.FiguresRun.Run(figureArgs);
    return;
}

if (args is ["alloc-profile", .. var profileArgs])
{
    HundredDays.Benchmarks.Figures.AllocationProfile.Run(profileArgs);
    return;
}

if (args is ["store-steps", .. var rest])
{
    StoreStepsRun.Run(rest);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
