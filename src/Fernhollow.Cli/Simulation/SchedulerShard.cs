using System.Globalization;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// Reads this process's shard of a simulation plan from the batch scheduler that started it: a Kubernetes indexed Job
/// or a Slurm job array. Both number their tasks from a first id; shards are numbered from 1.
/// </summary>
public static class SchedulerShard
{
    /// <summary>Kubernetes: this pod's index in an indexed Job, from 0.</summary>
    public const string KubernetesIndex = "JOB_COMPLETION_INDEX";

    /// <summary>Slurm: this task's id in the job array.</summary>
    public const string SlurmTaskId = "SLURM_ARRAY_TASK_ID";

    /// <summary>Slurm: the number of tasks in the job array.</summary>
    public const string SlurmTaskCount = "SLURM_ARRAY_TASK_COUNT";

    /// <summary>Slurm: the smallest task id of the job array (0 for --array=0-7, 1 for --array=1-8).</summary>
    public const string SlurmTaskMin = "SLURM_ARRAY_TASK_MIN";

    /// <summary>
    /// The shard (K of N, K from 1) named by the scheduler's variables read through <paramref name="environment"/>;
    /// <paramref name="shards"/> is the count given on the command line, which a Kubernetes pod needs because a Job
    /// does not tell its pods how many completions it has. Throws <see cref="FormatException"/> with what to fix.
    /// </summary>
    public static (int Index, int Count) Resolve(Func<string, string?> environment, int? shards)
    {
        var podIndex = environment(KubernetesIndex);
        var taskId = environment(SlurmTaskId);
        if (!string.IsNullOrEmpty(podIndex) && !string.IsNullOrEmpty(taskId))
            throw new FormatException($"--shard auto: both {KubernetesIndex} and {SlurmTaskId} are set, so it is not clear which scheduler started this run; give --shard K/N");
        if (!string.IsNullOrEmpty(podIndex))
            return FromKubernetes(podIndex, shards);
        if (!string.IsNullOrEmpty(taskId))
            return FromSlurm(taskId, environment(SlurmTaskCount), environment(SlurmTaskMin), shards);
        throw new FormatException($"--shard auto: neither {KubernetesIndex} (a Kubernetes indexed Job) nor {SlurmTaskId} (a Slurm job array) is set; run it from one of them or give --shard K/N");
    }

    private static (int, int) FromKubernetes(string podIndex, int? shards)
    {
        var index = Integer(KubernetesIndex, podIndex);
        if (shards is not { } count)
            throw new FormatException($"--shard auto: a Kubernetes indexed Job does not tell its pods the number of completions; give it as --shards N");
        return Checked(index, count, $"{KubernetesIndex}={podIndex}");
    }

    private static (int, int) FromSlurm(string taskId, string? taskCount, string? taskMin, int? shards)
    {
        if (string.IsNullOrEmpty(taskCount) || string.IsNullOrEmpty(taskMin))
            throw new FormatException($"--shard auto: {SlurmTaskId} is set but {(string.IsNullOrEmpty(taskCount) ? SlurmTaskCount : SlurmTaskMin)} is not; run it from a job array (sbatch --array=0-N)");
        var count = Integer(SlurmTaskCount, taskCount);
        if (shards is { } given && given != count)
            throw new FormatException($"--shard auto: --shards {given} does not match the job array's {SlurmTaskCount}={count}");
        var index = Integer(SlurmTaskId, taskId) - Integer(SlurmTaskMin, taskMin);
        return Checked(index, count, $"{SlurmTaskId}={taskId} with {SlurmTaskMin}={taskMin}");
    }

    // A task outside 0..count-1 would silently run nothing or repeat another shard's attempts, and the merge would
    // only notice after every machine had run; an array with gaps or a step (--array=0-15:2) ends up here too.
    private static (int, int) Checked(int index, int count, string source)
    {
        if (count < 1)
            throw new FormatException($"--shard auto: the number of shards must be at least 1, got {count}");
        if (index < 0 || index >= count)
            throw new FormatException($"--shard auto: {source} gives task {index}, outside 0 to {count - 1} for {count} shards; the job's task ids must run from the first without gaps (e.g. --array=0-{count - 1})");
        return (index + 1, count);
    }

    private static int Integer(string name, string text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormatException($"--shard auto: {name}=\"{text}\" is not a whole number");
}
