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
}
