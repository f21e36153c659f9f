using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Raylib_cs;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Draws the interface canvases in their draw order, inside the logical 2D mode.</summary>
internal sealed class UiDrawer
{
    private readonly UiTree tree = new();
    private readonly TextPainter text;
    private readonly SpriteCache sprites;

    /// <summary>Draws texts with <paramref name="text"/> and pictures from <paramref name="sprites"/>.</summary>
    public UiDrawer(TextPainter text, SpriteCache sprites)
    {
        this.text = text;
        this.sprites = sprites;
    }

    /// <summary>Interface items (images and texts) listed in the last frame.</summary>
    public int ItemsDrawn => tree.Items.Count;

    /// <summary>Draws every live canvas of <paramref name="scene"/>.</summary>
    public void Draw(SceneManager scene)
    {
        tree.Collect(scene);
        foreach (var item in tree.Items)
        {
            switch (item.Graphic)
            {
                case UiImage image:
                    DrawImage(image, item.Box, item.Color);
                    break;
                case UiText label:
                    DrawText(label, item.Box, item.Color);
                    break;
            }
        }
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
        var lines = label.Text.Split('\n');
        var lineHeight = label.FontSize * 1.15f;
        var blockHeight = lineHeight * lines.Length;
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
        foreach (var line in lines)
        {
            var width = text.Measure(line, label.FontSize, label.Bold).X;
            var x = column switch
            {
                0 => box.X,
                1 => box.X + (box.Width - width) / 2f,
                _ => box.Right - width,
            };
            text.Draw(line, new Vector2(x, y + (lineHeight - label.FontSize) / 2f), label.FontSize, label.Bold, color, label.OutlineColor, label.OutlineWidth, label.ShadowColor, shadowDown);
            y += lineHeight;
        }
    }
}
