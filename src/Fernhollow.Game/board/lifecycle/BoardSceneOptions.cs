using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>Choices for building the board engine of a game scene.</summary>
public sealed class BoardSceneOptions
{
    /// <summary>When set, the only level the scene plays (tests, a level file given on the command line).</summary>
    public Level? Level { get; init; }

    /// <summary>Where the board's visual and motion tables are read from; the default content folder when null.</summary>
    public ContentLoader? Content { get; init; }
}
