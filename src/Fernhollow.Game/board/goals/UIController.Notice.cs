using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Board.Goals;

public sealed partial class UIController
{
    private const float NoticeHalfCycle = 0.6f;

    private static readonly Color NewVisualWarning = Color.FromBytes(214, 27, 71);
    private static readonly Color NewVisualMoves = Color.FromBytes(0, 131, 207);
    private static readonly Color ClassicWarning = new(1f, 0f, 0f);

    private Tween? notice;

    /// <summary>True while the moves label pulses its warning.</summary>
    public bool IsMoveCountNoticeShown => notice is { IsActive: true };

    /// <summary>Starts the warning pulse of the moves label: coloured, pulsing back and forth for ever.</summary>
    public void ShowNoticeToMoveCount()
    {
        StopNotice();
        if (movesText is null)
            return;
        var isNew = gameParameterDatas?.visualParameters.hasNewVisual ?? false;
        movesText.Color = isNew ? NewVisualWarning : ClassicWarning;
        notice = movesText.Transform.ScaleTo(isNew ? 1.2f : 1.8f, NoticeHalfCycle)
            .SetEase(Ease.InQuad)
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(movesText.Transform);
    }

    /// <summary>Stops the warning pulse and restores the label, when the moves are at or below the warning value.</summary>
    public void CloseNoticeToMoveCount()
    {
        if (movesCount > attentionMoveCount)
            return;
        StopNotice();
        if (movesText is null)
            return;
        movesText.Transform.LocalScale = System.Numerics.Vector3.One;
        movesText.Color = gameParameterDatas?.visualParameters.hasNewVisual ?? false ? NewVisualMoves : Color.White;
    }

    private void StopNotice()
    {
        notice?.Kill();
        notice = null;
    }
}
