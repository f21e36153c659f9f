using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>A piece of an obstacle (a box layer); its record is of the obstacle kind.</summary>
public class BoxObjectController : BaseObjectController
{
    /// <summary>Creates the piece with an obstacle record of value 0.</summary>
    public BoxObjectController() => baseObject = new Obstacle();
}
