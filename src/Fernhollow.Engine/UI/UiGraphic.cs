using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.UI;

/// <summary>Something drawn in its object's <see cref="UiRect"/> on a canvas (an image or a text).</summary>
public abstract class UiGraphic : Component, IFadeable
{
    private UiRect? rect;

    /// <summary>Colour of the element; its opacity fades it.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>False hides the element without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    /// <summary>True makes the element catch the pointer: it counts as "over a control" and hides what lies below.</summary>
    public bool RaycastTarget { get; set; }

    /// <summary>The colour's opacity, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The element's rectangle (added to the object when missing).</summary>
    public UiRect Rect => rect ??= GameObject.GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();

    /// <inheritdoc />
    protected internal override void Awake() => _ = Rect;

    /// <inheritdoc />
    protected internal override void OnDestroy() => EngineServices.Current.Tweens.Kill(this);
}
