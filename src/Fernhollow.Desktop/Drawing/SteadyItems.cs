namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Follows the interface's items from frame to frame by their fingerprints and tells how many, counted from the first
/// drawn, have looked the same for <see cref="Frames"/> frames in a row.
/// </summary>
internal sealed class SteadyItems
{
    private readonly int[] runs;
    private List<int> hashes = new();
    private List<int> lastHashes = new();

    /// <summary>Follows items that must look the same for <paramref name="frames"/> frames (at least two) to count as steady.</summary>
    public SteadyItems(int frames)
    {
        Frames = frames;
        runs = new int[frames - 2];
    }

    /// <summary>Frames in a row an item must look the same.</summary>
    public int Frames { get; }

    /// <summary>This frame's fingerprints, one per item.</summary>
    public IReadOnlyList<int> Hashes => hashes;

    /// <summary>Takes this frame's <paramref name="items"/> fingerprints and returns how many leading items are steady.</summary>
    public int Next(IReadOnlyList<int> items)
    {
        (hashes, lastHashes) = (lastHashes, hashes);
        hashes.Clear();
        for (var i = 0; i < items.Count; i++)
            hashes.Add(items[i]);
        var same = 0;
        var count = Math.Min(hashes.Count, lastHashes.Count);
        while (same < count && hashes[same] == lastHashes[same])
            same++;
        var steady = same;
        for (var i = 0; i < runs.Length; i++)
            steady = Math.Min(steady, runs[i]);
        for (var i = runs.Length - 1; i > 0; i--)
            runs[i] = runs[i - 1];
        runs[0] = same;
        return steady;
    }

    /// <summary>A sum of the fingerprints of this frame's first <paramref name="count"/> items.</summary>
    public int Fingerprint(int count)
    {
        var hash = new HashCode();
        hash.Add(count);
        for (var i = 0; i < count; i++)
            hash.Add(hashes[i]);
        return hash.ToHashCode();
    }
}
