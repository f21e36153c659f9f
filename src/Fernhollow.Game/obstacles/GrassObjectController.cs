using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>The grass piece: a patch of turf filling the cell with twelve tufts of blades, two per life.</summary>
public sealed class GrassObjectController : BaseObjectController
{
    /// <summary>Tufts on a fresh patch: two for each of its six lives.</summary>
    public const int TuftCount = 12;

    // The turf lies just above the floor tile, below the piece's resting point.
    private const float TurfHeight = -0.08f;

    // Tufts leave in this order, so the patch thins all over rather than row by row.
    private static readonly int[] RemovalOrder = [5, 0, 10, 3, 8, 1, 11, 6, 2, 9, 4, 7];

    private static readonly Color TurfColor = Color.FromHex("#4E8F2F");
    private static readonly Color[] BladeColors = [Color.FromHex("#6CC24A"), Color.FromHex("#58AE38"), Color.FromHex("#8EDB5C")];
    private static readonly Color PetalColor = Color.FromHex("#FFF6E0");
    private static readonly Color ClippingColor = Color.FromHex("#7BCB52");

    /// <summary>The tuft effects.</summary>
    public GrassHandler grassHandler = null!;

    /// <summary>Creates the piece with an obstacle record of value 0.</summary>
    public GrassObjectController() => baseObject = new Obstacle();

    /// <summary>Builds a grass piece on <paramref name="holder"/>: the pool template.</summary>
    public static BaseObjectController Create(GameObject holder)
    {
        holder.Name = "Grass";
        var grass = holder.AddComponent<GrassObjectController>();
        grass.objectRenderer = ObstacleShapes.Add(holder.Transform, "Turf", ShapeKind.Box, new Vector3(0f, TurfHeight, 0f), new Vector3(0.92f, 0.06f, 0.92f), TurfColor);
        var tufts = new Transform[TuftCount];
        for (var i = 0; i < TuftCount; i++)
        {
            var (column, row) = (i % 4, i / 4);
            var at = new Vector3(-0.33f + (0.22f * column) + Jitter(i, 0.04f), TurfHeight + 0.03f, -0.28f + (0.28f * row) + Jitter(i + 7, 0.05f));
            tufts[i] = Tuft(holder.Transform, i, at);
        }

        var clippings = ObstacleShapes.Burst(holder.Transform, "Clippings", ShapeKind.Box, ClippingColor, 4200);
        clippings.Lifetime = 0.6f;
        clippings.SpeedRange = new Vector2(0.8f, 1.8f);
        clippings.SizeRange = new Vector2(0.03f, 0.07f);
        clippings.SpreadDegrees = 55f;
        clippings.Gravity = new Vector3(0f, -5f, 0f);
        grass.grassHandler = holder.AddComponent<GrassHandler>();
        grass.grassHandler.Assemble(RemovalOrder.Select(i => tufts[i]), clippings);
        return grass;
    }

    /// <summary>Thins two tufts away.</summary>
    public void RemoveGrass() => grassHandler.Remove();

    /// <inheritdoc />
    protected internal override void OnTakenFromPool() => grassHandler.Restore();

    // A tuft: three blades leaning apart from one root, every third one crowned with a small flower.
    private static Transform Tuft(Transform patch, int index, Vector3 at)
    {
        var tuft = ObstacleShapes.Node(patch, $"Tuft{index}", at);
        tuft.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, index * 47f, 0f));
        for (var b = 0; b < 3; b++)
        {
            var lean = (b - 1) * 18f;
            var height = 0.2f + (0.05f * ((index + b) % 3));
            ObstacleShapes.Add(tuft, $"Blade{b}", ShapeKind.Box, new Vector3((b - 1) * 0.035f, height / 2f, 0f), new Vector3(0.032f, height, 0.02f), BladeColors[(index + b) % 3], 0f, lean);
        }

        if (index % 3 == 0)
            ObstacleShapes.Add(tuft, "Flower", ShapeKind.Flower, new Vector3(0f, 0.27f, 0f), new Vector3(0.11f, 0.02f, 0.11f), PetalColor);
        return tuft;
    }

    // A fixed spread in [-amount, amount], so every patch looks the same and no random draw is spent.
    private static float Jitter(int seed, float amount) => amount * MathF.Sin(seed * 12.9898f);
}
