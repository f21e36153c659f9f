using System.Reflection;
using Fernhollow.Engine;
using Fernhollow.Game.Data;

namespace Fernhollow.Cli.Tests;

/// <summary>The list of methods a run leaves for the next run to compile ahead: read only by the same build, and only what can be compiled ahead.</summary>
public sealed class JitWarmupTests
{
    private static readonly IReadOnlyList<Assembly> Assemblies = [typeof(JitWarmup).Assembly, typeof(GameContent).Assembly, typeof(EngineServices).Assembly];
    private static readonly MethodInfo Folder = typeof(JitProfile).GetMethod(nameof(JitProfile.FolderOf))!;
    private static readonly MethodInfo Load = typeof(GameContent).GetMethod(nameof(GameContent.Load), [typeof(Fernhollow.Game.Data.ContentLoading.ContentLoader)])!;
    private static readonly MethodInfo OfGenericType = typeof(PerGameSlot<>).GetMethod(nameof(PerGameSlot<object>.Get))!;

    public static TheoryData<string, Func<List<string>, List<string>>, MethodBase[]> Lists => new()
    {
        { "as written", lines => lines, [Load, Folder] },
        { "from another build", lines => [.. lines.Select(l => l.StartsWith("Fernhollow.Game\t", StringComparison.Ordinal) ? "Fernhollow.Game\t" + Guid.NewGuid().ToString("N") : l)], [] },
        { "without its head", lines => [.. lines.Skip(2)], [] },
        { "with damaged lines", lines => [.. lines.Take(4), "1\tnot-a-token", "9\t06000001", "1\t7fffffff", "", .. lines.Skip(4)], [Load, Folder] },
        { "empty", _ => [], [] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void A_list_names_its_methods_in_compile_order_only_to_the_build_that_wrote_it(string name, Func<List<string>, List<string>> change, MethodBase[] expected)
    {
        // Written as a run records it: a method compiled twice counts once, and a method of a generic type (which
        // needs its type's arguments to be compiled) is left to the worker.
        var lines = JitWarmup.Lines(Assemblies, [(1, Load.MetadataToken), (2, OfGenericType.MetadataToken), (0, Folder.MetadataToken), (1, Load.MetadataToken)]).ToList();

        var read = JitWarmup.Read(change(lines), Assemblies).Select(entry => JitWarmup.Resolve(Assemblies, entry)).OfType<MethodBase>();

        Assert.True(expected.SequenceEqual(read), name);
    }

    public static TheoryData<string> NeverCalled => new() { nameof(Steps.Plain), nameof(Steps.Overridden), nameof(Steps.CompareTo), "MoveNext" };

    [Theory]
    [MemberData(nameof(NeverCalled))]
    public void A_method_compiled_ahead_is_compiled_then_and_not_again_at_its_first_call(string name)
    {
        var method = name == "MoveNext"
            ? typeof(Steps).GetNestedTypes(BindingFlags.NonPublic).Single(t => t.Name.Contains(nameof(Steps.Routine), StringComparison.Ordinal)).GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public)!
            : typeof(Steps).GetMethod(name)!;
        var before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        JitWarmup.CompileNow(method);
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        // Made only now, as in a run, where the methods are compiled before any of their objects exist.
        var steps = new Steps();
        var routine = Steps.Routine();
        var made = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        _ = name switch
        {
            nameof(Steps.Plain) => steps.Plain(1),
            nameof(Steps.Overridden) => ((StepsBase)steps).Overridden(1),
            nameof(Steps.CompareTo) => ((IComparable<int>)steps).CompareTo(1),
            _ => routine.MoveNext() ? 1 : 0,
        };
        var called = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.True(compiled > before, $"{name} was not compiled ahead");
        Assert.True(called == made, $"{name} was compiled again at its first call");
    }

    // Methods nothing else calls, so the test is the first to ask for them.
    private class StepsBase
    {
        public virtual int Overridden(int x) => x;
    }

    private sealed class Steps : StepsBase, IComparable<int>
    {
        public static System.Collections.IEnumerator Routine()
        {
            yield return null;
        }

        public int Plain(int x) => x + 1;

        public override int Overridden(int x) => x + 2;

        public int CompareTo(int other) => other;
    }
}
