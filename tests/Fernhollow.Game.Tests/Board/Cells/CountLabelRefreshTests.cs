/*
 * Starts the real game at a level, picks one pile and compares its count label before and after a
 * single change. Four snapshots are taken: before the change, after it without a refresh, after
 * asking for the label again, and after hiding it first. The last one is the reference that the
 * refreshed label must equal. No frame is stepped between the snapshots, so differences come from
 * the change and the label calls alone.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Settings;

namespace Fernhollow.Game.Tests.Board.Cells;

/// <summary>A pile's count label asked for again shows what a label laid out from scratch shows, whatever changed since.</summary>
public class CountLabelRefreshTests
{
    /// <summary>
    /// These names select the cases in Change. The last one has no case of its own and is handled
    /// by the default branch, where any unmatched name would land too.
    /// </summary>
    public static TheoryData<string> Changes() => new() { "block taken", "pile moved", "pile moved under its blocks", "camera size", "camera turned", "colour-blind while off" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_shown_again_after_its_pile_or_the_camera_changed_is_never_left_stale(string change)
    {
        var host = new HeadlessHost(seed: 3);
        var service = new LocalRemoteConfigService();
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 12, SkipTutorials = true, RemoteConfig = service });
        // The test raises the end of the remote configuration itself, then allows up to 60 frames
        // for the game scene to become active.
        service.RaiseInitFinished();
        Assert.True(host.StepUntil(() => host.Services.Scene.ActiveSceneIndex == FernhollowGame.GameSceneIndex, maxFrames: 60));
        host.Advance(4f);
        // The tallest pile: its label is lowered into its square, so a change of the camera moves it on screen.
        var cell = GridManager.instance!.grid!.GetElements<MultiObjectController>()
            .Where(c => c.stackedCountLabel is { IsShown: true } && c.GetTopFromObjectStackUpControllerStack() is not null)
            .MaxBy(c => c.GetTopFromObjectStackUpControllerStack()!.GetLatestItemPosition().Y)!;
        cell.ShowText(false);
        var before = Shown(cell);
        // The camera cases need a label that is shifted on screen. With a zero offset they could
        // pass without testing anything.
        Assert.NotEqual(Vector2.Zero, before.Offset);

        Change(change, cell);
        var carried = Shown(cell);
        cell.ShowText(false);
        var shown = Shown(cell);
        // Hiding first makes the next call start from a label that is not shown, which gives the
        // reference to compare with.
        cell.stackedCountLabel!.Hide();
        cell.ShowText(false);
        var fresh = Shown(cell);

        // Guards against an empty test: if the change had no visible effect, the equality below
        // would hold even for a label that is never refreshed.
        Assert.True(fresh != before || carried != before, "the change left the label as it was");
        Assert.Equal(fresh, shown);
    }

    private static void Change(string change, MultiObjectController cell)
    {
        var camera = Camera.Main!;
        switch (change)
        {
            case "block taken":
                var group = cell.GetTopFromObjectStackUpControllerStack()!;
                // The block and the stored value go together, so that the number on the label and
                // the pile still agree.
                var block = group.stackedItems.Pop();
                group.value--;
                block.Transform.SetParent(null);
                block.Release();
                break;
            case "pile moved":
                cell.Transform.Position += new Vector3(0.5f, 0f, 1f);
                break;
            case "pile moved under its blocks":
                var top = cell.GetTopFromObjectStackUpControllerStack()!;
                var stays = top.GetLatestItemPosition();
                cell.Transform.Position += new Vector3(0.5f, 0f, 1f);
                // The cell has moved but its top block is put back where it was, so a refresh that
                // watched only the top block's position would notice nothing.
                top.stackedItems.Peek().Transform.Position = stays;
                break;
            case "camera size":
                camera.OrthographicSize *= 0.8f;
                break;
            case "camera turned":
                camera.Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.1f);
                break;
            default:
                // The mode switches while the cell is inactive, so the label has to pick up the
                // new state after the cell comes back.
                cell.GameObject.SetActive(false);
                ColorBlindMode.Enabled = true;
                cell.GameObject.SetActive(true);
                break;
        }
    }

    /// <summary>
    /// Gathers what decides the label's look: text and colour, its place in the world, and the
    /// screen offset held by the WorldLabel on the same object. Tuples compare by value, so one
    /// assertion covers all four.
    /// </summary>
    private static (string Text, Vector3 Position, Vector2 Offset, Color Color) Shown(MultiObjectController cell)
    {
        var label = cell.stackedCountLabel!;
        var text = label.GameObject.GetComponent<WorldLabel>()!;
        return (label.Text, label.Transform.Position, text.ScreenOffset, label.Color);
    }
}
