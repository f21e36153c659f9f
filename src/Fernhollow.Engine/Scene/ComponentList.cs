using System.Runtime.CompilerServices;

namespace Fernhollow.Engine.Scene;

/// <summary>
/// Live components in the order they became live. Adding appends; removing only marks the list, and entries no
/// longer current are dropped in one pass when <see cref="CompactIfMarked"/> runs between frame phases, so a removal
/// costs O(1) and a pass iterating by index never sees the list shift under it.
/// </summary>
internal sealed class ComponentList
{
    private readonly List<Entry> entries;
    private int stale;

    /// <summary>Creates an empty list with room for <paramref name="capacity"/> entries.</summary>
    public ComponentList(int capacity = 0) => entries = new List<Entry>(capacity);

    /// <summary>Entries, current or not, up to the next compaction.</summary>
    public int Count => entries.Count;

    /// <summary>The component at <paramref name="index"/>.</summary>
    public Component this[int index] => entries[index].Component;

    /// <summary>Appends <paramref name="component"/> as it becomes live; a start-only entry is dropped once it has started.</summary>
    public void Add(Component component, bool startOnly = false) => entries.Add(new Entry(component, component.TrackStamp, startOnly));

    /// <summary>Notes that some entry stopped being current.</summary>
    public void Mark() => stale++;

    /// <summary>True while the entry at <paramref name="index"/> stands for its component's present time in the scene.</summary>
    public bool IsCurrent(int index) => IsCurrent(entries[index]);

    /// <summary>Drops every entry.</summary>
    public void Clear()
    {
        entries.Clear();
        stale = 0;
    }

    /// <summary>Drops every entry that is no longer current, keeping the order of the rest.</summary>
    public void CompactIfMarked()
    {
        if (stale > 0)
            Compact();
    }

    /// <summary>Drops entries no longer current once they may be half the list, for a list only walked now and then.</summary>
    public void CompactWhenHalfStale()
    {
        if (stale * 2 > entries.Count)
            Compact();
    }

    private void Compact()
    {
        stale = 0;
        var kept = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            if (IsCurrent(entry) && !(entry.StartOnly && entry.Component.Started))
                entries[kept++] = entry;
        }

        entries.RemoveRange(kept, entries.Count - kept);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsCurrent(Entry entry) => entry.Component.Live && entry.Stamp == entry.Component.TrackStamp;

    private readonly record struct Entry(Component Component, int Stamp, bool StartOnly);
}
