/*
 * Checks Letterbox, which fits the 720 by 1280 logical screen into a window of another shape.
 * Logical y grows upwards and window y downwards, so the logical origin is the view's bottom left
 * corner. The tests hold ToLogical against the view's corners and against ClipMatrix.
 */
using System.Numerics;
using Fernhollow.Desktop.Drawing;

namespace Fernhollow.Desktop.Tests.Host;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1280)]
    [InlineData(900, 800)]
    [InlineData(600, 1400)]
    public void The_logical_screen_fills_the_largest_centred_portrait_rectangle(int width, int height)
    {
        // At 900 by 800 the height decides: the scale is 800 / 1280 = 0.625 and the view 450 by
        // 800. The first two checks say that the view fits and that it fills the window in at
        // least one direction.
        var box = new Letterbox(width, height);
        var viewWidth = 720f * box.Scale;
        var viewHeight = 1280f * box.Scale;

        Assert.True(viewWidth <= width + 0.01f && viewHeight <= height + 0.01f);
        Assert.True(MathF.Abs(viewWidth - width) < 0.01f || MathF.Abs(viewHeight - height) < 0.01f);
        AssertNear(new Vector2(0f, 0f), box.ToLogical(new Vector2(box.Left, box.TopEdge + viewHeight)));
        AssertNear(new Vector2(720f, 1280f), box.ToLogical(new Vector2(box.Left + viewWidth, box.TopEdge)));
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 800)]
    [InlineData(600, 1400)]
    public void Scene_and_interface_agree_on_where_a_logical_point_lands(int width, int height)
    {
        // The 3D path maps clip space through ClipMatrix, the 2D path through Left/TopEdge/Scale; both must put a point in the same window pixel.
        var box = new Letterbox(width, height);
        foreach (var logical in new[] { new Vector2(0f, 0f), new Vector2(720f, 1280f), new Vector2(180f, 960f) })
        {
            // (180, 960) becomes clip (-0.5, 0.5); the pixel line below turns y over because
            // window rows count downwards.
            var clip = new Vector4((logical.X / 720f * 2f) - 1f, (logical.Y / 1280f * 2f) - 1f, 0f, 1f);
            var window = Vector4.Transform(clip, box.ClipMatrix);
            var pixel = new Vector2((window.X + 1f) / 2f * width, (1f - window.Y) / 2f * height);

            AssertNear(logical, box.ToLogical(pixel));
        }
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.05f, $"Expected {expected}, got {actual}.");
}
