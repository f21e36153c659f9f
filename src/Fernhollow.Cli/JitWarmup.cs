using System.Diagnostics.CodeAnalysis;
using System.Diagnostics.Tracing;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Fernhollow.Cli;

/// <summary>
/// Compiles the game's methods that the last run of the same command compiled, in the order it first needed them, on
/// every core but one, while the command starts. The runtime's compile profile (<see cref="JitProfile"/>) replays on a
/// single background thread, so a run with one worker on seven cores otherwise spends about half a second of a
/// one-second batch waiting for the compiler while six cores stand idle. Each run writes the list for the next one.
/// </summary>
public static class JitWarmup
{
    private const string Header = "fernhollow methods 1";

    // Methods are found by their metadata tokens and types by name, which trimming would change; only a program that
    // compiles at run time (and is not trimmed) gets past the first check of Start.
    private const string NotTrimmed = "Only a program compiled at run time, which is never trimmed, reads or writes the list.";

    /// <summary>Starts compiling the last run's list (when it belongs to this build) and recording this run's; any failure only costs the speed-up.</summary>
    public static void Start(string[] args, Func<string, string?> environment)
    {
        // A natively compiled program has nothing left to compile.
        if (!RuntimeFeature.IsDynamicCodeCompiled)
            return;
        var folder = JitProfile.FolderOf(environment, OperatingSystem.IsLinux(), Environment.GetFolderPath);
        if (folder is null)
            return;
        var file = Path.Combine(folder, Path.ChangeExtension(JitProfile.FileNameOf(args), ".methods"));
        var assemblies = GameAssemblies();
        var recorder = new Recorder(assemblies);
        try
        {
            var known = Read(File.Exists(file) ? File.ReadAllLines(file) : [], assemblies);
            recorder.KeepFirst(known);
            Compile(assemblies, known, Environment.ProcessorCount - 1);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No list to read: this run only records one.
        }

        AppDomain.CurrentDomain.ProcessExit += (_, _) => recorder.Save(file);
    }

    /// <summary>
    /// The methods named in <paramref name="lines"/> (assembly index and method token, in compile order): none when the
    /// list was written by another build (a line per assembly with its version id heads it); damaged lines are skipped.
    /// </summary>
    public static IReadOnlyList<(int Assembly, int Token)> Read(IReadOnlyList<string> lines, IReadOnlyList<Assembly> assemblies)
    {
        var expected = HeadOf(assemblies);
        if (lines.Count < expected.Count || !lines.Take(expected.Count).SequenceEqual(expected))
            return [];
        var methods = new List<(int, int)>();
        foreach (var line in lines.Skip(expected.Count))
        {
            var parts = line.Split('\t');
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var index) && (uint)index < (uint)assemblies.Count
                && int.TryParse(parts[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var token))
                methods.Add((index, token));
        }

        return methods;
    }

    /// <summary>
    /// The method <paramref name="entry"/> names, or null when this build has no such method or it cannot be compiled
    /// ahead (only the game's non-generic methods with a body can).
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NotTrimmed)]
    public static MethodBase? Resolve(IReadOnlyList<Assembly> assemblies, (int Assembly, int Token) entry)
    {
        try
        {
            return assemblies[entry.Assembly].ManifestModule.ResolveMethod(entry.Token) is { } method && CanCompileAhead(method) ? method : null;
        }
        catch (ArgumentException)
        {
            // A token this build does not have: the list is stale, the rest still helps.
            return null;
        }
    }

    /// <summary>The list's lines for <paramref name="compiled"/> (assembly index and method token, in compile order) under the head of <paramref name="assemblies"/>.</summary>
    public static IEnumerable<string> Lines(IReadOnlyList<Assembly> assemblies, IEnumerable<(int Assembly, int Token)> compiled) =>
        HeadOf(assemblies).Concat(compiled.Distinct().Select(m => string.Create(CultureInfo.InvariantCulture, $"{m.Assembly}\t{m.Token:x8}")));

    private static List<string> HeadOf(IReadOnlyList<Assembly> assemblies) =>
        [Header, .. assemblies.Select(a => a.GetName().Name + "\t" + a.ManifestModule.ModuleVersionId.ToString("N"))];

    private static bool CanCompileAhead(MethodBase method) =>
        !method.IsAbstract
        && (method.MethodImplementationFlags & MethodImplAttributes.CodeTypeMask) == MethodImplAttributes.IL
        && (method.Attributes & MethodAttributes.PinvokeImpl) == 0
        && !method.ContainsGenericParameters
        && method.DeclaringType is { ContainsGenericParameters: false };

    /// <summary>Compiles <paramref name="method"/> (one that <see cref="Resolve"/> found) on the calling thread, so its first call runs compiled code.</summary>
    public static void CompileNow(MethodBase method)
    {
        // A virtual method (an override, an interface's, a routine's MoveNext) has no entry point until one is asked
        // for, and until then preparing it compiles nothing: the worker would compile it on its first call.
        _ = method.MethodHandle.GetFunctionPointer();
        RuntimeHelpers.PrepareMethod(method.MethodHandle);
    }

    // The warm-up threads take the methods in list order, each finding and compiling the next one not yet taken.
    private static void Compile(IReadOnlyList<Assembly> assemblies, IReadOnlyList<(int Assembly, int Token)> methods, int threads)
    {
        if (methods.Count == 0 || threads < 1)
            return;
        var next = -1;
        for (var t = 0; t < threads; t++)
        {
            new Thread(() =>
            {
                for (var i = Interlocked.Increment(ref next); i < methods.Count; i = Interlocked.Increment(ref next))
                {
                    try
                    {
                        if (Resolve(assemblies, methods[i]) is { } method)
                            CompileNow(method);
                    }
                    catch (Exception error) when (error is ArgumentException or TypeLoadException or MissingMethodException or BadImageFormatException)
                    {
                        // The worker compiles it when it needs it.
                    }
                }
            })
            {
                IsBackground = true,
                Name = "compile ahead " + (t + 1),
            }.Start();
        }
    }

    // The game's own assemblies, loaded now (their methods are what a run compiles most), in a fixed order.
    private static List<Assembly> GameAssemblies() =>
        [typeof(Program).Assembly, typeof(Fernhollow.Game.Data.GameContent).Assembly, typeof(Fernhollow.Engine.EngineServices).Assembly];

    // Listens to the runtime's compile events and keeps, in order, the game methods compiled.
    private sealed class Recorder : EventListener
    {
        private const string RuntimeSource = "Microsoft-Windows-DotNETRuntime";
        private const long JitKeyword = 0x10;
        private readonly List<(int Assembly, int Token)> compiled = [];
        private readonly Dictionary<string, int> assemblyOfType = [];
        private IReadOnlyList<Assembly>? assemblies;
        private IReadOnlyList<(int Assembly, int Token)> earlier = [];

        public Recorder(IReadOnlyList<Assembly> assemblies)
        {
            lock (compiled)
                this.assemblies = assemblies;
        }

        // The last run's list keeps its order and this run's new methods go after it: the methods compiled ahead at the
        // very start come before the runtime's events reach this listener, and must not fall to the end of the list.
        public void KeepFirst(IReadOnlyList<(int Assembly, int Token)> known)
        {
            lock (compiled)
                earlier = known;
        }

        public void Save(string file)
        {
            Dispose();
            List<(int, int)> snapshot;
            lock (compiled)
                snapshot = [.. earlier, .. compiled];
            if (assemblies is null || snapshot.Count == 0)
                return;
            try
            {
                // Written beside and moved into place, so shards started together on one machine never leave a list
                // made of two runs' halves.
                Directory.CreateDirectory(Path.GetDirectoryName(file)!);
                var written = file + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture);
                File.WriteAllLines(written, Lines(assemblies, snapshot));
                File.Move(written, file, overwrite: true);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // A read-only cache: the next run compiles as this one did.
            }
        }

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == RuntimeSource)
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)JitKeyword);
        }

        [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = NotTrimmed)]
        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is null || !e.EventName.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) || e.PayloadNames is null)
                return;
            var type = e.Payload?[e.PayloadNames.IndexOf("MethodNamespace")] as string;
            var token = e.Payload?[e.PayloadNames.IndexOf("MethodToken")];
            if (type is null || token is null || !type.StartsWith("Fernhollow.", StringComparison.Ordinal) || type.Contains('['))
                return;
            lock (compiled)
            {
                if (assemblies is null)
                    return;
                if (!assemblyOfType.TryGetValue(type, out var index))
                {
                    index = -1;
                    for (var i = 0; i < assemblies.Count && index < 0; i++)
                    {
                        if (assemblies[i].GetType(type) is not null)
                            index = i;
                    }

                    assemblyOfType[type] = index;
                }

                if (index >= 0)
                    compiled.Add((index, Convert.ToInt32(token, CultureInfo.InvariantCulture)));
            }
        }
    }
}
