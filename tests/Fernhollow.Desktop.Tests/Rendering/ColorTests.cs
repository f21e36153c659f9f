/*
 * Checks how Color reads hex text and how alpha acts on shapes and labels, set directly or driven
 * by a fade tween on a headless host.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Desktop.Tests.Rendering;

public sealed class ColorTests
{
    /// <summary>
    /// Two further digits give the opacity, hex 80 = 128; left out, it is 255.
    /// </summary>
    [Theory]
    [InlineData("#FF8000", 255, 128, 0, 255)]
    [InlineData("2F7CF6", 47, 124, 246, 255)]
    [InlineData("#11223380", 17, 34, 51, 128)]
    public void Hex_colours_read_with_and_without_opacity(string hex, byte r, byte g, byte b, byte a)
    {
        Assert.Equal((r, g, b, a), Color.FromHex(hex).ToBytes());
    }

    [Theory]
    [InlineData("#FFF")]
    [InlineData("#GG0000")]
    [InlineData("")]
    public void Malformed_hex_colours_are_refused_naming_the_text(string hex)
    {
        var error = Assert.Throws<FormatException>(() => Color.FromHex(hex));

        Assert.Contains($"'{hex}'", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Fading_a_shape_or_label_changes_only_its_opacity()
    {
        // The host is created for its effect and not used by name: it comes first so that the
        // GameObject has a scene to join.
        _ = new HeadlessHost();
        var shape = new GameObject("Block").AddComponent<ShapeRenderer>();
        shape.Color = Color.FromHex("#2F7CF6");

        shape.Alpha = 0.25f;

        Assert.Equal(Color.FromHex("#2F7CF6").WithAlpha(0.25f), shape.Color);
        Assert.True(shape.IsDrawn);
        shape.Alpha = 0f;
        Assert.False(shape.IsDrawn);
    }

    [Fact]
    public void A_fade_tween_drives_a_label_and_dies_with_it()
    {
        var host = new HeadlessHost();
        var label = new GameObject("Count").AddComponent<WorldLabel>();
        label.Text = "10";
        // Linear easing makes half the time half the fade, so alpha is near 0.5 after 0.5 of the 1
        // second.
        label.FadeTo(0f, 1f).SetEase(Ease.Linear);

        host.Advance(0.5f);
        Assert.InRange(label.Alpha, 0.45f, 0.55f);

        label.GameObject.Destroy();
        // Kill returns how many tweens it ended; 0 shows that the fade already went with the
        // destroyed label.
        Assert.Equal(0, host.Services.Tweens.Kill(label));
    }
}
