using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Board;

/// <summary>A block-count label floating over a pile or a block, drawn as world-space text.</summary>
public sealed class CountLabel : Component
{
    private WorldLabel text = null!;

    /// <summary>The text shown.</summary>
    public string Text => text.Text;

    /// <summary>True while the label is shown.</summary>
    public bool IsShown => GameObject.ActiveSelf && text.Text.Length > 0;

    /// <summary>The label's fill colour.</summary>
    public Color Color => text.Color;

    /// <summary>Creates a hidden label as a child of <paramref name="parent"/>.</summary>
    public static CountLabel Create(Transform parent)
    {
        var holder = new GameObject("CountLabel", parent);
        holder.SetActive(false);
        var label = holder.AddComponent<CountLabel>();
        label.text = holder.AddComponent<WorldLabel>();
        return label;
    }

    /// <summary>Shows <paramref name="value"/> at the world point <paramref name="position"/>.</summary>
    public void Show(string value, Vector3 position, Color color)
    {
        Prepare(value, color);
        Transform.Position = position;
    }

    /// <summary>Shows <paramref name="value"/> at <paramref name="localPosition"/> in the parent's space.</summary>
    public void ShowLocal(string value, Vector3 localPosition, Color color)
    {
        Prepare(value, color);
        Transform.LocalPosition = localPosition;
    }

    /// <summary>Fades the label in from transparent over <paramref name="duration"/> (ease out-quad).</summary>
    public void FadeIn(float duration)
    {
        var target = text.Alpha;
        text.Alpha = 0f;
        Tweens.To(() => text.Alpha, alpha => text.Alpha = alpha, target, duration).SetTarget(text).SetEase(Ease.OutQuad);
    }

    /// <summary>Clears and hides the label.</summary>
    public void Hide()
    {
        Tweens.Kill(text);
        text.Text = string.Empty;
        GameObject.SetActive(false);
    }

    private void Prepare(string value, Color color)
    {
        Tweens.Kill(text);
        text.Text = value;
        text.Color = color;
        GameObject.SetActive(true);
    }
}
