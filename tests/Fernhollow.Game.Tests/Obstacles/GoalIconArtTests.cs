/*
 * Checks that GoalIconArt.Build adds drawn parts for obstacle and lift goals but returns false and
 * adds nothing for Red, and that the parts stay inside the icon's rectangle.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Tests.Obstacles;

public class GoalIconArtTests
{
    [Theory]
    [InlineData(ItemType.Box, true)]
    [InlineData(ItemType.SunBlossom, true)]
    [InlineData(ItemType.Red, false)]
    [InlineData(ItemType.DragonEgg, true)]
    public void ObstacleAndLiftGoals_GetADrawnIcon_InsideTheirRectangle(ItemType kind, bool drawn)
    {
        _ = new HeadlessHost();
        var icon = new GameObject("Icon").AddComponent<UiRect>();
        icon.Place(new Vector2(0.5f, 0.5f), new Vector2(80f, 80f), Vector2.Zero);

        // The size passed to Build matches the 80 by 80 rectangle placed above; with different
        // sizes the bounds check below would mean nothing.
        Assert.Equal(drawn, GoalIconArt.Build(kind, icon.Transform, 80f));

        var parts = icon.Transform.Children.Select(c => c.GameObject.GetComponent<UiRect>()!).ToList();
        Assert.Equal(drawn, parts.Count > 0);
        var outer = icon.ScreenBox;
        // Assert.All passes on an empty list, so Red gets through here. The 0.01 margin absorbs
        // rounding in the screen boxes.
        Assert.All(parts, part =>
        {
            var box = part.ScreenBox;
            Assert.True(box.X >= outer.X - 0.01f && box.Y >= outer.Y - 0.01f, $"{part.GameObject.Name} starts outside the icon");
            Assert.True(box.X + box.Width <= outer.X + outer.Width + 0.01f && box.Y + box.Height <= outer.Y + outer.Height + 0.01f, $"{part.GameObject.Name} ends outside the icon");
        });
    }
}
