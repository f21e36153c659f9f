using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>Sizes the floor, the center backdrop and the lane separators to the board (new visual style).</summary>
public sealed class EnvironmentManager : Component
{
    // Backdrop width per row and its depth, in sprite units.
    private const float BackdropWidthPerRow = 0.585f;
    private const float BackdropDepth = 0.5f;

    // The floor overhangs the board by a fifth of a square on every side.
    private const float FloorMargin = 0.4f;

    private static readonly PerGameSlot<EnvironmentManager> Instances = new();

    /// <summary>The floor plane.</summary>
    public GameObject floor = null!;

    /// <summary>The backdrop behind the center-stack area.</summary>
    public ShapeRenderer centerBackground = null!;

    /// <summary>Makes one lane separator under the given parent.</summary>
    public Func<Transform, GameObject> centerSeparator = BoardArt.Separator;

    private readonly List<GameObject> separators = new();

    /// <summary>The environment manager of the game on this thread, or null when the scene has none.</summary>
    public static EnvironmentManager? instance => Instances.Get();

    /// <summary>With the new visual style: sizes the floor and the backdrop to the board of <paramref name="level"/> and puts a separator on every lane boundary.</summary>
    public void GenerateEnvironment(Level level)
    {
        if (!BoardSettings.HasNewVisual)
            return;
        var rows = level.levelData.GridData.row;
        var columns = level.levelData.GridData.column;
        floor.SetActive(true);
        floor.Transform.LocalPosition = new Vector3(0f, 0f, (columns * 0.5f) + 0.5f);
        floor.Transform.LocalScale = new Vector3(rows + FloorMargin, columns + FloorMargin, 1f);
        centerBackground.Size = new Vector3(rows * BackdropWidthPerRow, centerBackground.Size.Y, BackdropDepth);
        centerBackground.Visible = true;
        PlaceSeparators(rows);
    }

    /// <summary>The x of every lane boundary of a board of <paramref name="rows"/> rows, left to right.</summary>
    public static IEnumerable<float> SeparatorPositions(int rows)
    {
        if (rows % 2 == 1)
        {
            for (var i = -(rows / 2); i <= (rows / 2) - 1; i++)
                yield return i + 0.5f;
        }
        else
        {
            for (var i = 1 - (rows / 2); i <= (rows / 2) - 1; i++)
                yield return i;
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        floor = BoardArt.Floor(Transform);
        floor.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        floor.SetActive(false);
        centerBackground = BoardArt.Backdrop(Transform);
        centerBackground.Visible = false;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    // The separators hang under the center stack's marker line, so they follow it when the stack position changes.
    private void PlaceSeparators(int rows)
    {
        foreach (var old in separators)
            old.Destroy();
        separators.Clear();
        var parent = GameManager.instance?.centerDashObject?.Transform ?? Transform;
        foreach (var p in SeparatorPositions(rows))
            separators.Add(UtilsClass.CreateEnvironmentObject(centerSeparator, parent, new Vector3(p, 0f, 0f), Vector3.Zero, Vector3.One));
    }
}
