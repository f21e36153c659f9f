using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Raylib_cs;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Draws the interface canvases in their draw order, inside the logical 2D mode.</summary>
// InterfaceFingerprint must sum up every property read here: one drawn but not summed up would leave a kept picture
// of the interface stale.
internal sealed class UiDrawer
{
    private readonly UiTree tree = new();
    private readonly TextPainter text;
    private readonly SpriteCache sprites;
    private readonly ITextMeasure? measure;

    /// <summary>Draws texts with <paramref name="text"/> and pictures from <paramref name="sprites"/>; <paramref name="measure"/> places link underlines.</summary>
    public UiDrawer(TextPainter text, SpriteCache sprites, ITextMeasure? measure = null)
    {
        this.text = text;
        this.sprites = sprites;
        this.measure = measure;
    }

    /// <summary>Interface items (images and texts) listed in the last frame.</summary>
    public int ItemsDrawn => tree.Items.Count;

    /// <summary>Lists what the live canvases of <paramref name="scene"/> draw this frame.</summary>
    public void Collect(SceneManager scene) => tree.Collect(scene);

    /// <summary>What the last <see cref="Collect"/> listed, bottom first.</summary>
    public IReadOnlyList<UiDrawItem> Items => tree.Items;

    /// <summary>
    /// How many of the first <paramref name="count"/> collected items come before the first text whose outline is still
    /// drawn the slow way while its baking runs: a picture made of them keeps the look they will have from now on.
    /// </summary>
    public int SettledRun(int count)
    {
        var items = tree.Items;
        for (var i = 0; i < count; i++)
        {
            if (items[i].Graphic is UiText { OutlineWidth: > 0f, Text.Length: > 0 } label && label.OutlineColor.A > 0f
                && !text.OutlineSettled(label.Layout().FontSize, label.Bold, label.OutlineWidth))
                return i;
        }

        return count;
    }

    /// <summary>
    /// Draws the collected items from <paramref name="first"/> up to (not including) <paramref name="end"/>; items
    /// clipped to a viewport are drawn under a scissor of that viewport (cut to the letterboxed screen, whose scissor
    /// is restored after them).
    /// </summary>
    public void Draw(Letterbox letterbox, int first, int end)
    {
        UiBox? scissor = null;
        var items = tree.Items;
        for (var i = first; i < end; i++)
        {
            var item = items[i];
            if (item.Clip != scissor)
            {
                scissor = item.Clip;
                SetScissor(scissor, letterbox);
            }

            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(image, item.Box, item.Color);
                    break;
                case UiText label:
                    DrawText(label, item.Box, item.Color);
                    break;
                case UiSpinner spinner:
                    DrawSpinner(spinner, item.Box, item.Color);
                    break;
                case UiWedge wedge:
                    DrawWedge(wedge, item.Box, item.Color);
                    break;
            }
        }

        if (scissor is not null)
            SetScissor(null, letterbox);
    }

    // Scissors work in window pixels with y down, outside the 2D mode's transform.
    private static void SetScissor(UiBox? clip, Letterbox letterbox)
    {
        var screen = new UiBox(0f, 0f, LogicalScreen.Width, LogicalScreen.Height);
        var box = clip is { } cut ? cut.Intersect(screen) : screen;
        var scale = letterbox.Scale;
        var left = (int)MathF.Floor(letterbox.Left + (box.X * scale));
        var top = (int)MathF.Floor(letterbox.TopEdge + ((LogicalScreen.Height - box.Top) * scale));
        var right = (int)MathF.Ceiling(letterbox.Left + (box.Right * scale));
        var bottom = (int)MathF.Ceiling(letterbox.TopEdge + ((LogicalScreen.Height - box.Y) * scale));
        Raylib.EndScissorMode();
        Raylib.BeginScissorMode(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    // Raylib's ring angles run clockwise from the right on a y-down screen; the wedge counts clockwise from straight up.
    private static void DrawWedge(UiWedge wedge, UiBox box, Color color)
    {
        var centre = new Vector2(box.Center.X, LogicalScreen.Height - box.Center.Y);
        var outer = MathF.Min(box.Width, box.Height) / 2f;
        var inner = outer * Math.Clamp(wedge.InnerRatio, 0f, 0.99f);
        var start = wedge.StartAngle - 90f;
        var segments = Math.Max(4, (int)MathF.Ceiling(MathF.Abs(wedge.Sweep) / 4f));
        Raylib.DrawRing(centre, inner, outer, start, start + wedge.Sweep, segments, TextPainter.ToRaylib(color));
    }

    private static void DrawSpinner(UiSpinner spinner, UiBox box, Color color)
    {
        var centre = new Vector2(box.Center.X, LogicalScreen.Height - box.Center.Y);
        var outer = MathF.Min(box.Width, box.Height) / 2f;
        var inner = MathF.Max(0f, outer - spinner.Thickness);
        // Screen angles turn clockwise with y down; the engine's turn counts anticlockwise.
        var start = -spinner.Angle;
        Raylib.DrawRing(centre, inner, outer, start, start + spinner.Sweep, 32, TextPainter.ToRaylib(color));
    }

    private static Rectangle ToWindow(UiBox box) => new(box.X, LogicalScreen.Height - box.Top, box.Width, box.Height);

    private void DrawImage(UiImage image, UiBox box, Color color)
    {
        var fill = Math.Clamp(image.FillAmount, 0f, 1f);
        if (fill <= 0f)
            return;
        var rect = ToWindow(box with { Width = box.Width * fill });
        if (image.Sprite is { } name && sprites.Get(name) is { } texture)
        {
            var source = new Rectangle(0, 0, texture.Width * fill, texture.Height);
            Raylib.DrawTexturePro(texture, source, rect, Vector2.Zero, 0f, TextPainter.ToRaylib(color));
            return;
        }

        var shortest = MathF.Min(rect.Width, rect.Height);
        var roundness = shortest <= 0f ? 0f : Math.Clamp(2f * image.CornerRadius / shortest, 0f, 1f);
        if (roundness > 0f)
            Raylib.DrawRectangleRounded(rect, roundness, 10, TextPainter.ToRaylib(color));
        else
            Raylib.DrawRectangleRec(rect, TextPainter.ToRaylib(color));
        if (image.OutlineWidth > 0f && image.OutlineColor.A > 0f)
        {
            var edge = TextPainter.ToRaylib(image.OutlineColor.WithAlpha(image.OutlineColor.A * color.A));
            Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 10, image.OutlineWidth, edge);
        }
    }

    private void DrawText(UiText label, UiBox box, Color color)
    {
        if (label.Text.Length == 0)
            return;
        var layout = label.Layout();
        var lines = layout.Lines;
        var fontSize = layout.FontSize;
        var lineHeight = layout.LineHeight;
        var blockHeight = layout.Height;
        var column = (int)label.Alignment % 3;
        var row = (int)label.Alignment / 3;
        var top = LogicalScreen.Height - box.Top;
        var y = row switch
        {
            0 => top,
            1 => top + (box.Height - blockHeight) / 2f,
            _ => top + box.Height - blockHeight,
        };
        var shadowDown = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y);
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var width = text.Measure(line, fontSize, label.Bold).X;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2f,
                _ => box.Right - width,
            };
            var at = new Vector2(x, y + (lineHeight - fontSize) / 2f);
            if (label.Underlined.Count > 0)
                Underline(label, layout, i, new Vector2(x, y + ((lineHeight + fontSize) / 2f) + 2f), color.A);
            if (label.ColourSpans.Count == 0)
                text.Draw(line, at, fontSize, label.Bold, color, label.OutlineColor, label.OutlineWidth, label.ShadowColor, shadowDown);
            else
                DrawRuns(label, line, layout.LineStarts[i], at, fontSize, color, shadowDown);
            y += lineHeight;
        }
    }

    // A line of a rich text, run by run: the coloured stretches in their own colour (faded with the label), the rest in the label's.
    private void DrawRuns(UiText label, string line, int lineStart, Vector2 at, float fontSize, Color color, Vector2 shadowDown)
    {
        var position = 0;
        while (position < line.Length)
        {
            var runColour = color;
            var runEnd = line.Length;
            var spans = label.ColourSpans;
            for (var i = 0; i < spans.Count; i++)
            {
                var span = spans[i];
                var spanStart = span.Start - lineStart;
                var spanEnd = spanStart + span.Length;
                if (spanStart <= position && position < spanEnd)
                {
                    runColour = span.Color.WithAlpha(span.Color.A * color.A);
                    runEnd = Math.Min(runEnd, spanEnd);
                    break;
                }

                if (spanStart > position)
                    runEnd = Math.Min(runEnd, spanStart);
            }

            var run = line[position..runEnd];
            text.Draw(run, at, fontSize, label.Bold, runColour, label.OutlineColor, label.OutlineWidth, label.ShadowColor, shadowDown);
            at.X += text.Measure(run, fontSize, label.Bold).X;
            position = runEnd;
        }
    }

    // Underlines the part of each underlined run that falls on this line, just under the letters.
    private void Underline(UiText label, TextLayout layout, int line, Vector2 baseLeft, float alpha)
    {
        if (measure is null)
            return;
        var start = label.LineStart(layout, line);
        if (start < 0)
            return;
        var words = layout.Lines[line];
        var end = start + words.Length;
        var thickness = MathF.Max(2f, layout.FontSize / 14f);
        var spans = label.Underlined;
        for (var k = 0; k < spans.Count; k++)
        {
            var span = spans[k];
            var from = Math.Max(span.Start, start);
            var to = Math.Min(span.End, end);
            if (to <= from)
                continue;
            var left = baseLeft.X + measure.Width(words.AsSpan(0, from - start), layout.FontSize, label.Bold);
            var width = measure.Width(words.AsSpan(from - start, to - from), layout.FontSize, label.Bold);
            Raylib.DrawRectangleRec(new Rectangle(left, baseLeft.Y, width, thickness), TextPainter.ToRaylib(span.Color.WithAlpha(span.Color.A * alpha)));
        }
    }
}
