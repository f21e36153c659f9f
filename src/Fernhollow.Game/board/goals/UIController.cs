using System.Globalization;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.Goals;

/// <summary>
/// Keeps the score of a level attempt: the goal counters, the remaining moves, and the decision that the level is won
/// or that the moves ran out. Works without any authored widget: the game screen hands it its labels and goal template.
/// </summary>
public sealed partial class UIController : Component, IGoalTargets
{
    private static readonly PerGameSlot<UIController> Instances = new();

    private int movesCount = -5;

    /// <summary>The throw input.</summary>
    public InteractionController? interactionController;

    /// <summary>Parent of the goal displays; the controller's own object when none is given.</summary>
    public Transform? goalGrid;

    /// <summary>Makes one goal display under the given parent; a bare display without widgets when none is given.</summary>
    public Func<Transform, GoalImageHandler>? goalImage;

    /// <summary>The remaining moves label.</summary>
    public UiText? movesText;

    /// <summary>Moves value at which the warning pulse starts.</summary>
    public int attentionMoveCount = 3;

    /// <summary>Moves at level start.</summary>
    public int initialMoveCount;

    /// <summary>One display per goal, in level order.</summary>
    public List<GoalImageHandler> goalImageHandlers = [];

    /// <summary>The outcome (win or loss) has been announced.</summary>
    public bool isLevelCompleted;

    /// <summary>Every goal is logically met.</summary>
    public bool isInvisibleLevelCompleted;

    /// <summary>The cached parameter tree.</summary>
    public GameParameterDatas? gameParameterDatas;

    /// <summary>The out-of-moves routine is running.</summary>
    public bool IsCheckingMoveCount;

    /// <summary>The goal display of the game on this thread, or null when the scene has none.</summary>
    public static UIController? instance => Instances.Get();

    /// <summary>
    /// Remaining moves. Writing shows the value, starts the warning pulse at <see cref="attentionMoveCount"/>, and at 0
    /// stops the pulse and stops further throws.
    /// </summary>
    public int MovesCount
    {
        get => movesCount;
        set
        {
            movesCount = value;
            if (movesText is not null)
                movesText.Text = value.ToString(CultureInfo.InvariantCulture);
            if (value == attentionMoveCount)
            {
                ShowNoticeToMoveCount();
            }
            else if (value == 0)
            {
                CloseNoticeToMoveCount();
                if (GameManager.instance is { } game)
                    game.IsGameFinished = true;
            }
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        GoalTargets.Current = this;
        gameParameterDatas = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
    }

    /// <inheritdoc />
    protected override void Start() => interactionController ??= InteractionController.instance;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Instances.ClearIf(this);
        if (ReferenceEquals(GoalTargets.Current, this))
            GoalTargets.Current = null;
    }
}
