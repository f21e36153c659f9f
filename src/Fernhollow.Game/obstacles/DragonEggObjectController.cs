using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// The dragon-egg piece: a speckled egg of six shell bands around a small teal dragon curled inside. The bands break
/// from the top down, one per life.
/// </summary>
public sealed class DragonEggObjectController : BaseObjectController
{
    /// <summary>Shell bands on a whole egg: one per life.</summary>
    public const int ShellPieces = 6;

    // Each band is a flattened ball; together, from the crown down, they make the egg's outline.
    private static readonly (float Height, float Radius)[] Bands =
    [
        (0.84f, 0.19f), (0.7f, 0.3f), (0.55f, 0.37f), (0.4f, 0.4f), (0.25f, 0.37f), (0.11f, 0.29f),
    ];

    private static readonly Color ShellColor = Color.FromHex("#DCC6F4");
    private static readonly Color ShellShade = Color.FromHex("#CDB3EE");
    private static readonly Color SpeckleColor = Color.FromHex("#7A45BE");
    private static readonly Color ScaleColor = Color.FromHex("#2FB59B");
    private static readonly Color BellyColor = Color.FromHex("#A8EBC8");
    private static readonly Color WingColor = Color.FromHex("#F2994A");
    private static readonly Color EyeColor = Color.FromHex("#1E2A33");
    private static readonly Color HornColor = Color.FromHex("#FFD36E");

    /// <summary>The shell and dragon effects.</summary>
    public DragonEggHandler dragonEggHandler = null!;

    /// <summary>Creates the piece with an obstacle record of value 0.</summary>
    public DragonEggObjectController() => baseObject = new Obstacle();

    /// <summary>Builds a dragon-egg piece on <paramref name="holder"/>: the pool template.</summary>
    public static BaseObjectController Create(GameObject holder)
    {
        holder.Name = "DragonEgg";
        var egg = holder.AddComponent<DragonEggObjectController>();
        var (dragon, animator) = Dragon(holder);
        var shell = new Transform[ShellPieces];
        for (var i = 0; i < ShellPieces; i++)
        {
            var (height, radius) = Bands[i];
            var band = ObstacleShapes.Add(holder.Transform, $"Shell{i}", ShapeKind.Sphere, new Vector3(0f, height, 0f), new Vector3(radius * 2f, 0.26f, radius * 2f), i % 2 == 0 ? ShellColor : ShellShade);
            Speckles(band.Transform, i, radius);
            shell[i] = band.Transform;
        }

        egg.objectRenderer = shell[^1].GameObject.GetComponent<ShapeRenderer>()!;
        var chips = Enumerable.Range(0, ShellPieces).Select(i => Chips(holder.Transform, i)).ToArray();
        egg.dragonEggHandler = holder.AddComponent<DragonEggHandler>();
        egg.dragonEggHandler.Assemble(shell, dragon, animator, chips);
        return egg;
    }

    /// <summary>Breaks one shell band away.</summary>
    public void BreakEgg() => dragonEggHandler.Break();

    /// <inheritdoc />
    protected internal override void OnTakenFromPool() => dragonEggHandler.Restore();

    // A curled little dragon: body, belly, head with eyes and horns, two wings and a tail, facing the player.
    private static (Transform Dragon, DragonAnimator Animator) Dragon(GameObject holder)
    {
        var dragon = ObstacleShapes.Node(holder.Transform, "Dragon", new Vector3(0f, 0.02f, 0f));
        var body = ObstacleShapes.Node(dragon, "Body", Vector3.Zero);
        body.LocalScale = new Vector3(1.3f);
        ObstacleShapes.Add(body, "Torso", ShapeKind.Sphere, new Vector3(0f, 0.24f, 0f), new Vector3(0.3f, 0.3f, 0.26f), ScaleColor);
        ObstacleShapes.Add(body, "Belly", ShapeKind.Sphere, new Vector3(0f, 0.23f, -0.07f), new Vector3(0.2f, 0.22f, 0.14f), BellyColor);
        ObstacleShapes.Add(body, "Head", ShapeKind.Sphere, new Vector3(0f, 0.45f, -0.02f), new Vector3(0.24f, 0.21f, 0.22f), ScaleColor);
        ObstacleShapes.Add(body, "Snout", ShapeKind.Sphere, new Vector3(0f, 0.42f, -0.12f), new Vector3(0.13f, 0.1f, 0.1f), BellyColor);
        ObstacleShapes.Add(body, "EyeLeft", ShapeKind.Sphere, new Vector3(-0.055f, 0.49f, -0.11f), new Vector3(0.045f), EyeColor);
        ObstacleShapes.Add(body, "EyeRight", ShapeKind.Sphere, new Vector3(0.055f, 0.49f, -0.11f), new Vector3(0.045f), EyeColor);
        ObstacleShapes.Add(body, "HornLeft", ShapeKind.Sphere, new Vector3(-0.07f, 0.56f, 0.02f), new Vector3(0.04f, 0.08f, 0.04f), HornColor);
        ObstacleShapes.Add(body, "HornRight", ShapeKind.Sphere, new Vector3(0.07f, 0.56f, 0.02f), new Vector3(0.04f, 0.08f, 0.04f), HornColor);
        ObstacleShapes.Add(body, "Tail", ShapeKind.Sphere, new Vector3(0.12f, 0.12f, 0.1f), new Vector3(0.18f, 0.08f, 0.08f), ScaleColor, 30f);
        var left = ObstacleShapes.Node(body, "WingLeft", new Vector3(-0.12f, 0.3f, 0.06f));
        ObstacleShapes.Add(left, "Membrane", ShapeKind.Box, new Vector3(-0.09f, 0f, 0f), new Vector3(0.18f, 0.12f, 0.015f), WingColor);
        var right = ObstacleShapes.Node(body, "WingRight", new Vector3(0.12f, 0.3f, 0.06f));
        ObstacleShapes.Add(right, "Membrane", ShapeKind.Box, new Vector3(0.09f, 0f, 0f), new Vector3(0.18f, 0.12f, 0.015f), WingColor);
        var animator = dragon.GameObject.AddComponent<DragonAnimator>();
        animator.Assemble(body, left, right);
        return (dragon, animator);
    }

    // Three brown speckles on the front of a band, set by its index so every egg looks the same.
    private static void Speckles(Transform band, int index, float radius)
    {
        for (var s = 0; s < 3; s++)
        {
            var angle = (index * 1.3f) + (s * 2.1f);
            var across = 0.7f * MathF.Cos(angle);
            var at = new Vector3(radius * across, 0.03f * ((s % 2) - 0.5f), -radius * MathF.Sqrt(1f - (across * across)) * 0.97f);
            ObstacleShapes.Add(band, $"Speckle{s}", ShapeKind.Sphere, at, new Vector3(0.07f, 0.05f, 0.07f), SpeckleColor);
        }
    }

    private static ParticleBurst Chips(Transform piece, int index)
    {
        var chips = ObstacleShapes.Burst(piece, $"ShellChips{index}", ShapeKind.Box, ShellColor, 5300 + index);
        chips.Lifetime = 0.55f;
        chips.SpeedRange = new Vector2(1f, 2.2f);
        chips.SizeRange = new Vector2(0.03f, 0.07f);
        chips.SpreadDegrees = 70f;
        chips.Gravity = new Vector3(0f, -6f, 0f);
        return chips;
    }
}
