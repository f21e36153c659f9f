namespace Fernhollow.Game.Board.Motion;

/// <summary>The board motions that play one tween: what they animate and what they report when it ends.</summary>
internal enum MotionKind
{
    /// <summary>A tweened move inside the board; a cell reports <c>IsMoveUpCompleted</c>.</summary>
    InTheGrid,

    /// <summary>A scale after a delay; a block reports <c>isScaleDone</c>.</summary>
    Scale,

    /// <summary>A collected piece's flight to its goal display, counted there when it lands.</summary>
    ToGoal,

    /// <summary>A thrown center stack's flight onto its landing cell.</summary>
    ToGrid,

    /// <summary>A block's jump onto a pile after a delay; the block reports <c>isMovingDone</c>.</summary>
    Jump,

    /// <summary>A new block's appearance after a delay; the block reports <c>isScaleDone</c>.</summary>
    Generate,
}
