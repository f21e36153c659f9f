/*
 * Builds one row of the win-streak ladder and repaints it on demand. Build lays out the panel, the
 * badge with the streak length, the reward tiles, the claim button and the state text, then Show
 * sets what depends on progress. The row keeps no progress of its own, so Show has to be called
 * after building and again whenever the position, a claim or the cooldown changes.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>One checkpoint on the ladder: its streak length, its rewards, and claim, claimed or still to reach.</summary>
public sealed class CheckpointRow
{
    /// <summary>
    /// Private so that rows come from Build, which fills the properties that start out as null.
    /// </summary>
    private CheckpointRow()
    {
    }

    /// <summary>The row's panel.</summary>
    public UiImage face { get; private set; } = null!;

    /// <summary>Claims the rewards.</summary>
    public HudButton claimButton { get; private set; } = null!;

    /// <summary>"✓" once claimed, the wins still needed otherwise.</summary>
    public UiText stateText { get; private set; } = null!;

    /// <summary>The streak length of the checkpoint.</summary>
    public int CheckpointLevel { get; private set; }

    /// <summary>Builds the row of <paramref name="record"/> at <paramref name="y"/> under <paramref name="parent"/>.</summary>
    internal static CheckpointRow Build(Transform parent, WinStreakCheckPointSO record, int index, float y, RewardTiles tiles, Action<int> claim)
    {
        // The level is copied because Show needs it later and the row keeps no reference to the
        // record.
        var row = new CheckpointRow { CheckpointLevel = record.CheckpointLevel };
        var (_, face) = UiBuild.Panel("Checkpoint " + index, parent, new Vector2(0.5f, 1f), new Vector2(580f, 140f), new Vector2(0f, y), HudPalette.Well, 26f, HudPalette.PanelEdge);
        row.face = face.GetComponent<UiImage>()!;
        var badge = UiBuild.Element("Wins", face.Transform, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(14f, 0f));
        var disc = UiBuild.Image(badge, HudPalette.Ribbon, 48f);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 4f;
        UiBuild.Text("Level", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), new Vector2(0f, 2f), record.CheckpointLevel.ToString(CultureInfo.InvariantCulture), 44f, Color.White).Outlined(2f);
        var rewards = UiBuild.Element("Rewards", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(260f, 110f), new Vector2(-36f, 8f)).Transform;
        tiles.ShowRewards(record.RewardBases, rewards, 0.7f, hasOnlyScaleUp: true);
        row.claimButton = UiBuild.Button("Claim", face.Transform, new Vector2(1f, 0.5f), new Vector2(140f, 80f), new Vector2(-14f, 0f), HudPalette.Green, "Claim", 32f);
        // A click only reports this row's index; the row looks the same until the next Show.
        row.claimButton.Button.OnClick += () => claim(index);
        row.stateText = UiBuild.Text("State", face.Transform, new Vector2(1f, 0.5f), new Vector2(140f, 80f), new Vector2(-14f, 0f), string.Empty, 30f, HudPalette.InkSoft);
        return row;
    }

    /// <summary>Shows the row's state.</summary>
    public void Show(bool reached, bool claimed, int level, bool inCooldown)
    {
        // Button and state text occupy the same spot, so their conditions are exact opposites and
        // one shows at a time.
        claimButton.Holder.SetActive(reached && !claimed);
        stateText.Visible = !reached || claimed;
        // At level 7 a checkpoint at 10 reads "3 to go"; a level past the checkpoint gives 0, not
        // a negative number.
        stateText.Text = claimed ? "\u2713 Got it" : string.Create(CultureInfo.InvariantCulture, $"{Math.Max(0, CheckpointLevel - level)} to go");
        stateText.Color = claimed ? HudPalette.Check : HudPalette.InkSoft;
        face.Color = reached ? Color.FromHex("#FFF1C9") : HudPalette.Well;
        // Must follow the text assignment above, since it replaces the "to go" count during a
        // cooldown, when wins do not count.
        if (inCooldown && !reached)
            stateText.Text = "Next event";
    }
}
