using System.Numerics;

namespace Fernhollow.Game.Data;

/// <summary>
/// The authored per-colour art tables, indexed by <see cref="ItemType"/> value, that <see cref="GlobalVariables"/> copies from.
/// </summary>
public interface IVisualTables
{
    /// <summary>Material name of a block, per colour 0–9.</summary>
    IReadOnlyList<string> objectMaterials { get; }

    /// <summary>Effect colour (RGBA, 0–1), per colour 0–9.</summary>
    IReadOnlyList<Vector4> objectColors { get; }

    /// <summary>Block-count label colour (RGBA, 0–1), per colour 0–9.</summary>
    IReadOnlyList<Vector4> textColors { get; }

    /// <summary>Goal icon name, per item kind 0–13.</summary>
    IReadOnlyList<string> goalSprites { get; }
}
