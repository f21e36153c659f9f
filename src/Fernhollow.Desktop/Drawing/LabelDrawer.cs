using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Draws every world label centred on its object's projected screen position, outlined labels through the text cache.</summary>
internal sealed class LabelDrawer
{
    private readonly TextPainter text;
    private readonly OutlinedTextCache cache;
    private readonly List<(WorldLabel Label, Vector2 Centre)> uncached = new();

    /// <summary>Draws with <paramref name="text"/> and <paramref name="cache"/>.</summary>
    public LabelDrawer(TextPainter text, OutlinedTextCache cache)
    {
        this.text = text;
        this.cache = cache;
    }

    /// <summary>Labels drawn in the last frame.</summary>
    public int LabelsDrawn { get; private set; }

    /// <summary>
    /// True when every outlined label of the last frame was drawn from a finished entry of the cache, so the same labels
    /// look the same in the next frame (an outline still being baked is drawn another way until it is ready).
    /// </summary>
    public bool Settled { get; private set; }

    /// <summary>Asks the cache for every outlined label of <paramref name="list"/>; call before the frame's drawing begins.</summary>
    public void Prepare(DrawList list)
    {
        var labels = list.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (label.IsDrawn && HasOutline(label))
                cache.Request(label.Text, label.FontSize, label.Bold, label.Color, label.OutlineColor, label.OutlineWidth);
        }
    }

    /// <summary>Draws the live labels of <paramref name="list"/> seen through <paramref name="camera"/>; call inside the logical 2D mode.</summary>
    public void Draw(DrawList list, Camera camera)
    {
        uncached.Clear();
        LabelsDrawn = 0;
        OutlinedTextCache.BeginDrawingEntries();
        var labels = list.Labels;
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            if (!label.IsDrawn)
                continue;
            LabelsDrawn++;
            var projected = label.ScreenPosition(camera);
            var centre = new Vector2(projected.X, LogicalScreen.Height - projected.Y);
            if (!HasOutline(label) || !cache.TryDraw(label.Text, label.FontSize, label.Bold, label.Color, label.OutlineColor, label.OutlineWidth, centre, label.Color.A))
                uncached.Add((label, centre));
        }

        OutlinedTextCache.EndDrawingEntries();
        Settled = true;
        for (var i = 0; i < uncached.Count; i++)
        {
            var (label, centre) = uncached[i];
            Settled &= !HasOutline(label);
            var size = text.Measure(label.Text, label.FontSize, label.Bold);
            text.Draw(label.Text, centre - (size / 2f), label.FontSize, label.Bold, label.Color, label.OutlineColor, label.OutlineWidth, Color.Clear, Vector2.Zero);
        }
    }

    private static bool HasOutline(WorldLabel label) => label.OutlineWidth > 0f && label.OutlineColor.A > 0f;
}
