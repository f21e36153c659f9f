using System.Runtime.CompilerServices;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.UI;

namespace Fernhollow.Desktop.Drawing;

/// <summary>What a kept picture of the interface depends on: a sum of everything the items draw, and where on the screen they draw.</summary>
// Every property UiDrawer reads is summed up here: one drawn but not summed up would leave a kept picture stale.
internal static class InterfaceFingerprint
{
    // Logical pixels around an item's box that its drawing may reach (rounded outlines, antialiased edges).
    private const float BandMargin = 6f;

    /// <summary>A sum of everything <paramref name="items"/> draw: equal fingerprints draw the same picture.</summary>
    public static int Of(IReadOnlyList<UiDrawItem> items)
    {
        var hash = new HashCode();
        hash.Add(items.Count);
        for (var i = 0; i < items.Count; i++)
            hash.Add(Of(items[i]));
        return hash.ToHashCode();
    }

    /// <summary>A sum of everything <paramref name="item"/> draws, where and how.</summary>
    public static int Of(in UiDrawItem item)
    {
        var hash = new HashCode();
        hash.Add(RuntimeHelpers.GetHashCode(item.Graphic));
        hash.Add(item.Box);
        hash.Add(item.Color);
        hash.Add(item.Clip);
        switch (item.Graphic)
        {
            case UiImage image:
                hash.Add(image.FillAmount);
                hash.Add(image.Sprite);
                hash.Add(image.CornerRadius);
                hash.Add(image.OutlineWidth);
                hash.Add(image.OutlineColor);
                break;
            case UiText label:
                AddText(ref hash, label);
                break;
            case UiSpinner spinner:
                hash.Add(spinner.Angle);
                hash.Add(spinner.Sweep);
                hash.Add(spinner.Thickness);
                break;
            case UiWedge wedge:
                hash.Add(wedge.StartAngle);
                hash.Add(wedge.Sweep);
                hash.Add(wedge.InnerRatio);
                break;
        }

        return hash.ToHashCode();
    }

    /// <summary>Marks in <paramref name="bands"/> every horizontal band of the logical screen (top band first) that one of the first <paramref name="count"/> of <paramref name="items"/> may draw in.</summary>
    public static void MarkBands(IReadOnlyList<UiDrawItem> items, int count, bool[] bands)
    {
        var bandHeight = LogicalScreen.Height / bands.Length;
        for (var i = 0; i < count; i++)
        {
            var item = items[i];
            var top = LogicalScreen.Height - item.Box.Top;
            var bottom = top + item.Box.Height;
            var margin = BandMargin;
            if (item.Graphic is UiText { Text.Length: 0 })
            {
                continue;
            }
            else if (item.Graphic is UiText label)
            {
                // Lines taller than the box spill over its top or bottom, depending on the alignment.
                var height = label.Layout().Height;
                bottom = top + MathF.Max(height, item.Box.Height);
                top += MathF.Min(0f, item.Box.Height - height);
                margin += label.OutlineWidth + MathF.Abs(label.ShadowOffset.Y);
            }
            else if (item.Graphic is UiImage image)
            {
                margin += image.OutlineWidth;
            }

            top -= margin;
            bottom += margin;
            if (item.Clip is { } clip)
            {
                top = MathF.Max(top, LogicalScreen.Height - clip.Top);
                bottom = MathF.Min(bottom, LogicalScreen.Height - clip.Y);
            }

            var first = Math.Max(0, (int)MathF.Floor(top / bandHeight));
            var last = Math.Min(bands.Length - 1, (int)MathF.Floor(bottom / bandHeight));
            for (var band = first; band <= last; band++)
                bands[band] = true;
        }
    }

    private static void AddText(ref HashCode hash, UiText label)
    {
        hash.Add(label.Text);
        // An empty text draws nothing (and is never laid out for drawing).
        if (label.Text.Length == 0)
            return;
        var layout = label.Layout();
        hash.Add(layout.FontSize);
        for (var i = 0; i < layout.Lines.Count; i++)
            hash.Add(layout.Lines[i]);
        hash.Add(label.Bold);
        hash.Add(label.Alignment);
        hash.Add(label.OutlineColor);
        hash.Add(label.OutlineWidth);
        hash.Add(label.ShadowColor);
        hash.Add(label.ShadowOffset);
        var spans = label.ColourSpans;
        for (var i = 0; i < spans.Count; i++)
            hash.Add(spans[i]);
        var underlined = label.Underlined;
        for (var i = 0; i < underlined.Count; i++)
            hash.Add(underlined[i]);
    }
}
