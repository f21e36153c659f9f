using Fernhollow.Engine.Storage;

namespace Fernhollow.Engine.Tests.Storage;

/// <summary>
/// The values of one numbered generation, shared by the writer program and the tests that check what it left:
/// every key derives from the number, so a mix of two generations is easy to spot.
/// </summary>
internal static class WriterGeneration
{
    /// <summary>The key holding the generation number.</summary>
    public const string CounterKey = "generation";

    /// <summary>How many filler texts each generation writes; they make a save large enough to be cut in the middle.</summary>
    public const int FillerCount = 64;

    /// <summary>Stores every value of <paramref name="generation"/>.</summary>
    public static void Fill(PreferenceStore store, int generation)
    {
        store.SetInt(CounterKey, generation);
        store.SetFloat("ratio", Ratio(generation));
        for (var i = 0; i < FillerCount; i++)
            store.SetString(FillerKey(i), Filler(generation, i));
    }

    /// <summary>The float of <paramref name="generation"/>, chosen to need every digit to round-trip.</summary>
    public static float Ratio(int generation) => generation / 7f;

    /// <summary>The key of filler <paramref name="index"/>.</summary>
    public static string FillerKey(int index) => $"filler{index:D2}";

    /// <summary>The text of filler <paramref name="index"/> in <paramref name="generation"/>.</summary>
    public static string Filler(int generation, int index) => $"{generation}:{index}:" + new string((char)('a' + generation % 26), 16_000);
}
