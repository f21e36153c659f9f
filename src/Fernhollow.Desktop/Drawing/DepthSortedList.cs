using System.Numerics;
using Fernhollow.Engine.Rendering;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Shapes to paint this frame, put in depth order by sorting their depths alone and reading the shapes through the sorted order.</summary>
// PERF: sorting the 90-byte entries themselves with a comparison delegate cost about a millisecond a frame on a full
// board under load; sorting a float key array with an index array beside it moves eight bytes per swap.
internal sealed class DepthSortedList
{
    private readonly bool nearFirst;
    private Entry[] entries = new Entry[256];
    private float[] keys = new float[256];
    private int[] order = new int[256];

    /// <summary>An empty list that sorts near to far when <paramref name="nearFirst"/>, else far to near.</summary>
    public DepthSortedList(bool nearFirst) => this.nearFirst = nearFirst;

    /// <summary>Entries added since the last <see cref="Clear"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The entry at <paramref name="index"/> in sorted order (after <see cref="Sort"/>).</summary>
    public ref readonly Entry this[int index] => ref entries[order[index]];

    /// <summary>Empties the list, keeping its storage.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds a shape at <paramref name="depth"/> along the view direction.</summary>
    public void Add(float depth, ShapeKind kind, in Matrix4x4 world, Color color)
    {
        if (Count == entries.Length)
        {
            Array.Resize(ref entries, Count * 2);
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref order, Count * 2);
        }

        entries[Count] = new Entry(kind, world, color);
        keys[Count] = nearFirst ? depth : -depth;
        order[Count] = Count;
        Count++;
    }

    /// <summary>Puts the entries in depth order; equal depths keep no particular order.</summary>
    public void Sort() => Array.Sort(keys, order, 0, Count);

    /// <summary>One shape to paint.</summary>
    public readonly record struct Entry(ShapeKind Kind, Matrix4x4 World, Color Color);
}
