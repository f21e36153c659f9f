using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// Shows lists of rewards as popping tiles in a row: tiles are pooled, taken when inactive and created only when every
/// pooled one is in use, never destroyed.
/// </summary>
public sealed class RewardTiles
{
    private readonly List<RewardTile> rewardHandlers = [];

    /// <summary>Gap between two tiles of a row.</summary>
    public const float Spacing = 16f;

    /// <summary>Every tile made so far.</summary>
    public IReadOnlyList<RewardTile> Tiles => rewardHandlers;

    /// <summary>
    /// Lays <paramref name="rewards"/> out in a centred row under <paramref name="parent"/> at <paramref name="scaleValue"/>;
    /// with <paramref name="hasOnlyScaleUp"/> they stay, otherwise they pop out again. Returns the tiles used.
    /// </summary>
    public List<RewardTile> ShowRewards(IReadOnlyList<RewardBase> rewards, Transform parent, float scaleValue, bool hasOnlyScaleUp)
    {
        parent.GameObject.SetActive(true);
        var used = new List<RewardTile>();
        var step = (RewardTile.Size + Spacing) * scaleValue;
        var left = -step * (rewards.Count - 1) / 2f;
        for (var i = 0; i < rewards.Count; i++)
        {
            var tile = GetRewardHandler(parent);
            tile.Transform.SetParent(parent, keepWorldPosition: false);
            tile.GameObject.GetComponent<Engine.UI.UiRect>()!.AnchoredPosition = new Vector2(left + (i * step), 0f);
            tile.SetFeatures(rewards[i]);
            if (hasOnlyScaleUp)
                tile.ScaleUpAnimation(0.05f * i, scaleValue);
            else
                tile.ScaleUpAndDownAnimation(0.05f * i, scaleValue);
            used.Add(tile);
        }

        return used;
    }

    /// <summary>Hides every tile under <paramref name="parent"/>, so they are free for the next list.</summary>
    public void Clear(Transform parent)
    {
        foreach (var tile in rewardHandlers)
        {
            if (ReferenceEquals(tile.Transform.Parent, parent))
                tile.GameObject.SetActive(false);
        }
    }

    private RewardTile GetRewardHandler(Transform parent)
    {
        var free = rewardHandlers.Find(t => !t.GameObject.ActiveSelf && !t.GameObject.IsDestroyed);
        if (free is not null)
        {
            free.GameObject.SetActive(true);
            return free;
        }

        var tile = RewardTile.Build(parent);
        rewardHandlers.Add(tile);
        return tile;
    }
}
