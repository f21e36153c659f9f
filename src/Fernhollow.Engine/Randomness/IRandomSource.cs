namespace Fernhollow.Engine.Randomness;

/// <summary>A source of random numbers; every one in the game is seeded so a run can be replayed.</summary>
public interface IRandomSource
{
    /// <summary>A whole number in the half-open range [min, max); returns min when max &lt;= min.</summary>
    int Range(int min, int max);

    /// <summary>A number in the closed range [min, max].</summary>
    float Range(float min, float max);

    /// <summary>A number in [0, 1).</summary>
    double NextDouble();
}
