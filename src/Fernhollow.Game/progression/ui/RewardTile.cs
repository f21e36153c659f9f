using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>One reward tile: the reward's picture over its amount, popping in (and out again) on real time.</summary>
public sealed class RewardTile : Component
{
    /// <summary>Side of a tile at scale 1.</summary>
    public const float Size = 112f;

    private GameObject? icon;
    private Transform slot = null!;

    /// <summary>The amount under the picture.</summary>
    public UiText amountText = null!;

    /// <summary>The reward shown.</summary>
    public RewardBase? Reward { get; private set; }

    /// <summary>Builds a hidden tile under <paramref name="parent"/>.</summary>
    internal static RewardTile Build(Transform parent)
    {
        var holder = UiBuild.Element("Reward Tile", parent, new Vector2(0.5f, 0.5f), new Vector2(Size, Size), Vector2.Zero);
        UiBuild.Image(holder, HudPalette.Well, 24f);
        var tile = holder.AddComponent<RewardTile>();
        tile.slot = UiBuild.Fill("Icon Slot", holder.Transform).Transform;
        tile.amountText = UiBuild.Text("Amount", holder.Transform, new Vector2(0.5f, 0f), new Vector2(Size + 20f, 40f), new Vector2(0f, -6f), string.Empty, 32f, HudPalette.Ink);
        tile.amountText.OutlineColor = Color.White;
        tile.amountText.OutlineWidth = 3f;
        holder.SetActive(false);
        return tile;
    }

    /// <summary>Shows <paramref name="reward"/> on the tile.</summary>
    public void SetFeatures(RewardBase reward)
    {
        Reward = reward;
        if (icon is not null)
            icon.Destroy();
        icon = RewardArt.Icon("Icon", slot, reward.RewardType, new Vector2(0.5f, 0.5f), Size * 0.6f, new Vector2(0f, 10f));
        amountText.Text = RewardArt.AmountText(reward);
    }

    /// <summary>Pops the tile in to <paramref name="scaleValue"/> after <paramref name="delay"/> seconds.</summary>
    public void ScaleUpAnimation(float delay, float scaleValue)
    {
        GameObject.SetActive(true);
        Transform.LocalScale = Vector3.Zero;
        Transform.ScaleTo(scaleValue, 0.3f).SetDelay(delay).SetEase(Ease.InOutQuad).SetUnscaledTime();
    }

    /// <summary>Pops the tile in, then out again a second later.</summary>
    public void ScaleUpAndDownAnimation(float delay, float scaleValue)
    {
        ScaleUpAnimation(delay, scaleValue);
        Transform.ScaleTo(0f, 0.3f).SetDelay(delay + 1.3f).SetEase(Ease.InOutQuad).SetUnscaledTime().OnComplete(() => GameObject.SetActive(false));
    }

    /// <inheritdoc />
    protected override void OnDisable() => EngineServices.Current.Tweens.Kill(Transform);
}
