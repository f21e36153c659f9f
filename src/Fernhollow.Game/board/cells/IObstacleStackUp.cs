using System.Collections;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// What a cell needs of its obstacle object to build it. The obstacle group class (derived from
/// <see cref="ObjectStackUpController"/>) implements it; the cell calls it through this interface.
/// </summary>
public interface IObstacleStackUp
{
    /// <summary>Kind of the obstacle.</summary>
    ObstaclesType obstaclesType { get; set; }

    /// <summary>Builds the obstacle's pieces with <paramref name="count"/> lives.</summary>
    IEnumerator InitalizeObstacleItem(int count, float speedUp);

    /// <summary>One hit: the obstacle loses a life.</summary>
    void ExecuteObstacleAction();
}
