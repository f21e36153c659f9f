using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// The root of an interface drawn over the scene on the 720 × 1280 logical screen. Elements are the objects below it
/// that carry a <see cref="UiRect"/>; they draw parents first, siblings by sort order. Canvases draw by <see cref="SortOrder"/>.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Draw order among canvases: higher draws on top and is hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The canvases live in <paramref name="scene"/>, in the order they were enabled.</summary>
    public static IReadOnlyList<Canvas> LiveIn(SceneManager scene) => LiveSet<Canvas>.Of(scene);

    /// <inheritdoc />
    protected internal override void Awake()
    {
        var rect = GameObject.GetComponent<UiRect>() ?? GameObject.AddComponent<UiRect>();
        rect.Stretch();
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => LiveSet<Canvas>.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        LiveSet<Canvas>.Remove(this);
        if (LiveIn(GameObject.Scene).Count == 0)
            EngineServices.Current.Input.PointerOverControl = false;
    }
}
