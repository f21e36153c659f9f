/*
 * Runs the whole game headless on crowded levels and checks that the count labels of the piles do
 * not cover one another on screen. DensestLevels scores the catalogue's grid levels with Density
 * and passes on the numbers of the top three, plus level 10. For each number the test starts the
 * game, waits for the game scene, lets it run on, then turns each drawn label into a screen box
 * with BoxOf and compares the boxes in pairs with Overlap. The boxes are estimated from text
 * length and font size, not measured from glyphs.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Board.Cells;

/// <summary>Every pile's count stays readable: on the densest authored board no two count labels overlap on screen.</summary>
public class DenseBoardLabelTests
{
    // Letters of the label font are about this wide for their height; the outline adds a few pixels around.
    private const float DigitWidth = 0.62f;
    private const float Outline = 3f;

    public static TheoryData<int> DensestLevels()
    {
        var levels = LevelCatalog.Load(ContentLoader.FromDefaultRoot()).GridLevels;
        // Level numbers are 1-based, hence index + 1. The sort is stable, so levels of equal
        // density keep their catalogue order.
        var ranked = levels
            .Select((level, index) => (Number: index + 1, Density: Density(level)))
            .OrderByDescending(l => l.Density)
            .Take(3);
        var data = new TheoryData<int>();
        foreach (var (number, _) in ranked)
            data.Add(number);
        data.Add(10);
        return data;
    }

    [Theory]
    [MemberData(nameof(DensestLevels))]
    public void No_two_count_labels_overlap_on_the_densest_boards(int levelNumber)
    {
        var host = new HeadlessHost(seed: 3);
        var service = new LocalRemoteConfigService();
        FernhollowGame.Start(new GameStartOptions { LevelNumber = levelNumber, SkipTutorials = true, RemoteConfig = service });
        service.RaiseInitFinished();
        Assert.True(host.StepUntil(() => host.Services.Scene.ActiveSceneIndex == FernhollowGame.GameSceneIndex, maxFrames: 60));
        host.Advance(4f);

        var camera = Camera.Main!;
        var boxes = GridManager.instance!.grid!.GetElements<MultiObjectController>()
            .Where(cell => cell.stackedCountLabel is { IsShown: true })
            .Select(cell => cell.stackedCountLabel!.GameObject.GetComponent<WorldLabel>()!)
            .Where(label => label.IsDrawn)
            .Select(label => (Label: label, Box: BoxOf(label, camera)))
            .ToList();

        // Without this check a board that draws no labels would pass, because the loops below
        // would have nothing to compare.
        Assert.NotEmpty(boxes);
        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i].Box, boxes[j].Box), $"level {levelNumber}: labels \"{boxes[i].Label.Text}\" at {boxes[i].Box.Centre} and \"{boxes[j].Label.Text}\" at {boxes[j].Box.Centre} overlap");
        }
    }

    // Blocks per square of the board, weighted by its lanes: many lanes of tall piles crowd the labels most.
    private static double Density(Level level)
    {
        // For example, 24 blocks on 4 squares in 5 lanes score 24 / 4 * 5 = 30. The cast keeps the
        // fraction that integer division would drop.
        var squares = level.levelData.EntityDatas;
        var blocks = squares.Sum(s => s.stackList.Sum(g => g.InitialStackedUpValue));
        return (double)blocks / squares.Count * level.levelData.GridData.row;
    }

    /// <summary>
    /// Half sizes are measured from the centre: two characters at font size 20 give 2 * 0.62 * 20 /
    /// 2 + 3 = 15.4 across and 20 / 2 + 3 = 13 up.
    /// </summary>
    private static (Vector2 Centre, Vector2 Half) BoxOf(WorldLabel label, Camera camera) =>
        (label.ScreenPosition(camera), new Vector2((label.Text.Length * DigitWidth * label.FontSize / 2f) + Outline, (label.FontSize / 2f) + Outline));

    /// <summary>
    /// Boxes overlap only when their centres are too close on both axes; the strict comparison lets
    /// edges touch.
    /// </summary>
    private static bool Overlap((Vector2 Centre, Vector2 Half) a, (Vector2 Centre, Vector2 Half) b) =>
        MathF.Abs(a.Centre.X - b.Centre.X) < a.Half.X + b.Half.X && MathF.Abs(a.Centre.Y - b.Centre.Y) < a.Half.Y + b.Half.Y;
}
