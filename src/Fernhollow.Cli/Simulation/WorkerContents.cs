using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// One copy of the content for each worker of a run (a game changes its content as it plays, so no two share one).
/// PERF: the copies beyond the command's own are read on other threads from the start, while the command reads its
/// copy and checks the plan, so the workers do not each stop to read the files after the batch has begun.
/// </summary>
public sealed class WorkerContents
{
    private readonly string root;
    private readonly Queue<Task<GameContent>> spares;
    private GameContent? unused;

    private WorkerContents(string root, Queue<Task<GameContent>> spares, GameContent own)
    {
        this.root = root;
        this.spares = spares;
        Own = own;
        unused = own;
    }

    /// <summary>The command's own copy, read first: the plan is checked against it and the first worker plays on it.</summary>
    public GameContent Own { get; }

    /// <summary>Starts reading <paramref name="workers"/> − 1 copies below <paramref name="root"/> and reads the command's own; a content fault is thrown from here.</summary>
    public static WorkerContents Load(string root, int workers)
    {
        var spares = new Queue<Task<GameContent>>();
        for (var i = 1; i < workers; i++)
            spares.Enqueue(Task.Run(() => GameContent.Load(new ContentLoader(root))));
        return new WorkerContents(root, spares, GameContent.Load(new ContentLoader(root)));
    }

    /// <summary>A copy no other worker has: the command's own first, then the ones read ahead, then new ones.</summary>
    public GameContent Take()
    {
        if (Interlocked.Exchange(ref unused, null) is { } first)
            return first;
        Task<GameContent>? spare;
        lock (spares)
            spares.TryDequeue(out spare);
        return spare?.GetAwaiter().GetResult() ?? GameContent.Load(new ContentLoader(root));
    }
}
