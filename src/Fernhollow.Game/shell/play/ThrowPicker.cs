using Fernhollow.Engine.Randomness;

namespace Fernhollow.Game.Shell.Play;

/// <summary>
/// Chooses where the headless player releases each stack: the given positions first, then a random row centre among
/// the rows that accept a throw. A given position over a row that would refuse it is passed over, as a real release
/// there would be sent back without costing a move.
/// </summary>
public sealed class ThrowPicker
{
    // The throws draw from a source of their own, so choosing a throw never shifts the game's own draws.
    private const int SeedSalt = 0x5A17;

    private readonly Queue<float> scripted;
    private readonly IRandomSource random;

    /// <summary>Creates a picker that throws <paramref name="throws"/> first and then draws from <paramref name="seed"/>.</summary>
    public ThrowPicker(IEnumerable<float> throws, int seed)
    {
        scripted = new Queue<float>(throws);
        random = new SeededRandom(seed ^ SeedSalt);
    }

    /// <summary>
    /// The next release position among <paramref name="rowCentres"/>, of which <paramref name="accepts"/> tells the ones
    /// that take a throw; null when no row takes one.
    /// </summary>
    public float? Next(IReadOnlyList<float> rowCentres, Func<float, bool> accepts)
    {
        while (scripted.Count > 0)
        {
            var x = scripted.Dequeue();
            if (accepts(x))
                return x;
        }

        var open = rowCentres.Where(accepts).ToList();
        return open.Count == 0 ? null : open[random.Range(0, open.Count)];
    }
}
