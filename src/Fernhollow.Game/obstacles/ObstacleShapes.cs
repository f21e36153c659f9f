using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Obstacles;

/// <summary>Small helpers that assemble obstacle and lift models from the engine's solid shapes and particle bursts.</summary>
internal static class ObstacleShapes
{
    /// <summary>Adds a child object under <paramref name="parent"/> drawing one shape at a local position, optionally turned about the vertical.</summary>
    public static ShapeRenderer Add(Transform parent, string name, ShapeKind kind, Vector3 localPosition, Vector3 size, Color color, float yawDegrees = 0f, float rollDegrees = 0f)
    {
        var holder = new GameObject(name, parent);
        holder.Transform.LocalPosition = localPosition;
        if (yawDegrees != 0f || rollDegrees != 0f)
            holder.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, yawDegrees, rollDegrees));
        var shape = holder.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }

    /// <summary>Adds an empty child object under <paramref name="parent"/> at a local position.</summary>
    public static Transform Node(Transform parent, string name, Vector3 localPosition)
    {
        var node = new GameObject(name, parent).Transform;
        node.LocalPosition = localPosition;
        return node;
    }

    /// <summary>Adds a hidden burst of debris under <paramref name="parent"/>, seeded so every run throws the same pieces.</summary>
    public static ParticleBurst Burst(Transform parent, string name, ShapeKind kind, Color color, int seed)
    {
        var holder = new GameObject(name, parent);
        var burst = holder.AddComponent<ParticleBurst>();
        burst.Shape = kind;
        burst.StartColor = color;
        burst.Seed(seed);
        holder.SetActive(false);
        return burst;
    }
}
