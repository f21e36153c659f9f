namespace Fernhollow.Engine.Randomness;

/// <summary>The engine's shared random source for the current game (seeded by the host).</summary>
public static class Rng
{
    /// <summary>A whole number in [min, max).</summary>
    public static int Range(int min, int max) => EngineServices.Current.Random.Range(min, max);

    /// <summary>A number in [min, max].</summary>
    public static float Range(float min, float max) => EngineServices.Current.Random.Range(min, max);

    /// <summary>A number in [0, 1).</summary>
    public static float Value => (float)EngineServices.Current.Random.NextDouble();
}
