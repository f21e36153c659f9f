/*
 * Builds the multi-part models of two throwable boosters out of primitive shapes. Each builder
 * creates an empty root object under the caller's parent, hangs its coloured shapes on it through
 * one shared helper, and returns the root. The class keeps no reference to what it builds, so the
 * caller holds the only handle returned for moving or removing a model.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;

namespace Fernhollow.Game.Boosters;

/// <summary>The models of the throwable boosters and the swap burst, drawn with solid shapes.</summary>
internal static class BoosterArt
{
    private static readonly Color DestroyerBody = Color.FromHex("#F08A2E");
    private static readonly Color DestroyerBand = Color.FromHex("#8A3B12");
    private static readonly Color Spark = Color.FromHex("#FFE066");
    private static readonly Color RocketBody = Color.FromHex("#E9EEF5");
    private static readonly Color RocketNose = Color.FromHex("#E8504A");
    private static readonly Color RocketFin = Color.FromHex("#3B8FE8");
    private static readonly Color Flame = Color.FromHex("#FFB347");

    /// <summary>The column destroyer: a banded drum with a spark on top.</summary>
    public static GameObject Destroyer(Transform parent)
    {
        var model = new GameObject("ColumnDestroyer", parent);
        Part(model, "Body", ShapeKind.Cylinder, new Vector3(0.78f, 0.42f, 0.78f), Vector3.Zero, DestroyerBody);
        // Wider than the body by 0.06, so the band stands 0.03 proud all round instead of being
        // hidden inside the drum.
        Part(model, "Band", ShapeKind.Cylinder, new Vector3(0.84f, 0.12f, 0.84f), new Vector3(0f, 0.15f, 0f), DestroyerBand);
        Part(model, "Spark", ShapeKind.Star, new Vector3(0.5f, 0.06f, 0.5f), new Vector3(0f, 0.45f, 0f), Spark);
        return model;
    }

    /// <summary>The rocket, lying along its row: body, red nose ahead, blue fins and a flame behind.</summary>
    public static GameObject Rocket(Transform parent)
    {
        // Local +Z is the direction of flight: the nose sits at 0.42, the fins at -0.3 and the
        // flame at -0.56, so the root must be turned with +Z ahead.
        var model = new GameObject("Rocket", parent);
        Part(model, "Body", ShapeKind.Box, new Vector3(0.34f, 0.3f, 0.8f), new Vector3(0f, 0.2f, 0f), RocketBody);
        Part(model, "Nose", ShapeKind.Sphere, new Vector3(0.34f, 0.3f, 0.34f), new Vector3(0f, 0.2f, 0.42f), RocketNose);
        Part(model, "Fins", ShapeKind.Box, new Vector3(0.72f, 0.06f, 0.22f), new Vector3(0f, 0.2f, -0.3f), RocketFin);
        Part(model, "Flame", ShapeKind.Star, new Vector3(0.36f, 0.04f, 0.36f), new Vector3(0f, 0.2f, -0.56f), Flame);
        return model;
    }

    /// <summary>
    /// Positions are local to the model's root, so moving or turning the root carries every part
    /// along.
    /// </summary>
    private static void Part(GameObject model, string name, ShapeKind kind, Vector3 size, Vector3 position, Color colour)
    {
        var part = new GameObject(name, model.Transform);
        part.Transform.LocalPosition = position;
        BlockAppearance.AddShape(part, kind, size, colour);
    }
}
