using System.Numerics;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// Creates the scene objects of a board while <see cref="Grid"/> is being built: the cell of each authored square and the floor tiles.
/// </summary>
public interface IGridBuilder
{
    /// <summary>The cell for the authored Standard, Lift or Obstacle square (<paramref name="row"/>, <paramref name="column"/>), placed at <paramref name="position"/>.</summary>
    IBaseGridObject CreateCell(int row, int column, EntityData square, Vector3 position);

    /// <summary>Places a floor tile at <paramref name="position"/>.</summary>
    void CreateFloorTile(Vector3 position);
}
