using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.UI;

/// <summary>Fades and blocks a whole branch of the interface: its opacity multiplies every element below it.</summary>
public sealed class CanvasGroup : Component, IFadeable
{
    /// <summary>Opacity of the branch, 0–1.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False makes every button below it ignore the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer pass through the branch to what lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <inheritdoc />
    protected internal override void OnDestroy() => EngineServices.Current.Tweens.Kill(this);
}
