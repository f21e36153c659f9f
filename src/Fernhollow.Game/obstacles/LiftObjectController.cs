using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;

namespace Fernhollow.Game.Obstacles;

/// <summary>The SunBlossom flower riding on a lift cell's pile: leaves, two rings of golden petals and an amber heart.</summary>
public sealed class LiftObjectController : BaseObjectController
{
    /// <summary>
    /// Where the blossom sits inside the piece. The lift shifts the piece by the opposite amount once it is built, which
    /// brings the blossom back onto the pile.
    /// </summary>
    public static readonly Vector3 BloomOffset = new(0f, 0.58f, 0.7f);

    private static readonly Color LeafColor = Color.FromHex("#4FA83D");
    private static readonly Color PetalColor = Color.FromHex("#FFC93C");
    private static readonly Color InnerPetalColor = Color.FromHex("#FFE27A");
    private static readonly Color HeartColor = Color.FromHex("#E07A1F");

    /// <summary>The flower's animation states ("Spin", "Die").</summary>
    public FlowerAnimator animator = null!;

    /// <summary>Creates the piece with a lift record of value 0.</summary>
    public LiftObjectController() => baseObject = new Lift();

    /// <summary>Builds a flower piece on <paramref name="holder"/>: the pool template.</summary>
    public static BaseObjectController Create(GameObject holder)
    {
        holder.Name = "SunBlossom";
        var flower = holder.AddComponent<LiftObjectController>();
        var bloom = ObstacleShapes.Node(holder.Transform, "Bloom", BloomOffset);
        ObstacleShapes.Add(bloom, "Leaves", ShapeKind.Flower, new Vector3(0f, 0.01f, 0f), new Vector3(0.64f, 0.02f, 0.64f), LeafColor, 36f);
        flower.objectRenderer = ObstacleShapes.Add(bloom, "Petals", ShapeKind.Flower, new Vector3(0f, 0.035f, 0f), new Vector3(0.52f, 0.03f, 0.52f), PetalColor);
        ObstacleShapes.Add(bloom, "InnerPetals", ShapeKind.Flower, new Vector3(0f, 0.06f, 0f), new Vector3(0.32f, 0.03f, 0.32f), InnerPetalColor, 36f);
        ObstacleShapes.Add(bloom, "Heart", ShapeKind.Cylinder, new Vector3(0f, 0.085f, 0f), new Vector3(0.15f, 0.05f, 0.15f), HeartColor);
        flower.animator = holder.AddComponent<FlowerAnimator>();
        flower.animator.head = bloom;
        return flower;
    }

    /// <summary>Turns the whirling on or off.</summary>
    public void SpinAnimation(bool active) => animator.SetBool(FlowerAnimator.Spin, active);

    /// <summary>Turns the wilting on or off.</summary>
    public void DieAnimation(bool active) => animator.SetBool(FlowerAnimator.Die, active);

    /// <inheritdoc />
    protected internal override void OnTakenFromPool() => animator.ResetState();
}
