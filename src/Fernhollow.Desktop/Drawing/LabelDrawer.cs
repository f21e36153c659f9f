using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Draws every world label centred on its object's projected screen position.</summary>
internal sealed class LabelDrawer
{
    private readonly TextPainter text;

    /// <summary>Draws with <paramref name="text"/>.</summary>
    public LabelDrawer(TextPainter text) => this.text = text;

    /// <summary>Draws the live labels of <paramref name="scene"/> seen through <paramref name="camera"/>; call inside the logical 2D mode.</summary>
    public void Draw(SceneManager scene, Camera camera)
    {
        foreach (var label in scene.FindAll<WorldLabel>())
        {
            if (!label.IsDrawn)
                continue;
            var centre = label.ScreenPosition(camera);
            var size = text.Measure(label.Text, label.FontSize, label.Bold);
            var topLeft = new Vector2(centre.X - size.X / 2f, LogicalScreen.Height - centre.Y - size.Y / 2f);
            text.Draw(label.Text, topLeft, label.FontSize, label.Bold, label.Color, label.OutlineColor, label.OutlineWidth, Color.Clear, Vector2.Zero);
        }
    }
}
