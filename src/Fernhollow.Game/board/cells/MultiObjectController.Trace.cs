using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class MultiObjectController
{
    // The trace is a faint flat hexagon on the floor under the dragged stack, a little wider than a block.
    private const float TraceDiameter = 0.95f;
    private const float TraceThickness = 0.01f;
    private const float TraceOpacity = 0.55f;

    /// <summary>The marker shown under a dragged center stack.</summary>
    public GameObject? targetTrace;

    /// <summary>The marker's renderer.</summary>
    public ShapeRenderer? traceSpriteRenderer;

    /// <summary>Colour of the marker when the pile is empty.</summary>
    public Color traceColor = Color.White.WithAlpha(TraceOpacity);

    /// <summary>Shows the trace marker of a picked-up center stack in its top colour.</summary>
    public virtual void OnGetMouseButtonDown()
    {
        var trace = EnsureTrace();
        var top = GetTopFromObjectStackUpControllerStack();
        trace.Color = top is null
            ? traceColor
            : BlockAppearance.ToColor(GlobalVariables.ObjectColorTypeColorPair[top.ItemType]).WithAlpha(TraceOpacity);
        trace.GameObject.SetActive(true);
        if (BoardSettings.HasFixedAnimation)
            DragWave.Current?.SetWaveStartColor(top?.ItemType, traceColor);
    }

    /// <summary>Hides the trace marker.</summary>
    public virtual void OnGetMouseButtonUp() => targetTrace?.SetActive(false);

    /// <summary>Sets the marker colour used for an empty pile.</summary>
    public void SetTraceColor(Color color) => traceColor = color;

    private ShapeRenderer EnsureTrace()
    {
        if (traceSpriteRenderer is not null)
            return traceSpriteRenderer;
        targetTrace = new GameObject("TargetTrace", Transform);
        targetTrace.Transform.LocalPosition = new Vector3(0f, TraceThickness, 0f);
        traceSpriteRenderer = BlockAppearance.AddShape(targetTrace, ShapeKind.HexPrism, new Vector3(TraceDiameter, TraceThickness, TraceDiameter), traceColor);
        return traceSpriteRenderer;
    }
}
