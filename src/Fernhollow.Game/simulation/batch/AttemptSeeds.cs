namespace Fernhollow.Game.Simulation.Batch;

/// <summary>Derives each attempt's seed from the run's seed and the attempt's level, user and number, so results never depend on which worker ran it.</summary>
public static class AttemptSeeds
{
    /// <summary>The seed of attempt <paramref name="attempt"/> of user <paramref name="userIndex"/> on level index <paramref name="levelIndex"/>.</summary>
    public static int For(int runSeed, int levelIndex, int userIndex, int attempt)
    {
        var x = (ulong)(uint)runSeed;
        x = Mix(x ^ ((ulong)(uint)levelIndex << 32));
        x = Mix(x ^ (uint)userIndex);
        x = Mix(x ^ ((ulong)(uint)attempt << 16));
        return (int)(x ^ (x >> 32));
    }

    private static ulong Mix(ulong z)
    {
        z += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
