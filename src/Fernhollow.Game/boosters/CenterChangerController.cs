using System.Collections;
using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// The block swapper: the center stack is replaced by a single group of the colour that helps most, sized so that
/// throwing it onto the matching front group completes a ten (never fewer than 5 blocks). Throwing it costs no move.
/// </summary>
public sealed class CenterChangerController : BasePowerUpController
{
    /// <summary>Clip played as the stack is swapped.</summary>
    public const string BlockChangerClip = "blockChangerClip";

    /// <summary>Name of the new center cell.</summary>
    public const string NewCenterName = "NewCenterObject";

    /// <summary>Hint when the board has no coloured pile to aim for.</summary>
    public const string NoTargetHint = "No colour on the board to swap to";

    /// <summary>Fewest blocks the new stack holds.</summary>
    public const int MinimumCount = 5;

    // The new pile starts building this long after the swap.
    private const float BuildDelay = 0.5f;

    /// <summary>The new center cell.</summary>
    public MultiObjectController? baseMultiObjectControler;

    /// <summary>The colour chosen; it keeps its value between uses (Red before the first choice).</summary>
    public ItemType newItemType = ItemType.Red;

    /// <summary>Blocks in the new group.</summary>
    public int newItemCount;

    /// <summary>The one-group composition of the new stack.</summary>
    public List<StackObjectDefinition> stackObjectDefinitions = [];

    /// <summary>The colour chosen at the previous use.</summary>
    public ItemType lastSelectedItemType = ItemType.Red;

    /// <inheritdoc />
    public override void ExecutePowerUp() => StartRoutine(InitializeNewItems(), "CenterChangerController.InitializeNewItems");

    /// <summary>Routine: after a short wait the burst plays and the new stack's pile is built; then the booster is ready.</summary>
    public IEnumerator InitializeNewItems()
    {
        yield return Wait.Seconds(BuildDelay);
        if (baseMultiObjectControler is { } cell)
        {
            SwapBurst.Play(cell.Transform.Position, newItemType);
            yield return cell.InitalizeAsync(stackObjectDefinitions, false);
        }

        hasProcess = false;
        isInitializingDone = true;
        StatusOfUse = 1;
        AdjustButton();
    }

    /// <inheritdoc />
    protected override void EnablePowerUp()
    {
        BoardFeedback.PlaySound(BlockChangerClip);
        stackObjectDefinitions = [];
        var board = GridManager.instance ?? throw new InvalidOperationException("The block swapper works under the board, and the scene has no GridManager.");
        var start = GameManager.instance?.centerObjectInitialPosition ?? Vector3.Zero;
        var cell = UtilsClass.CreateGridObject(board.StackContainer.Transform, -1, -1, start, Vector3.One, hasScaleAnim: false);
        cell.GameObject.Name = NewCenterName;
        cell.GameObject.Tag = "BaseObject";
        cell.entityType = EntityType.Standard;
        cell.IsPowerUp = true;
        baseMultiObjectControler = cell;

        var reference = ChooseColour();
        newItemCount = Math.Max(GlobalVariables.MajorGameValue - reference, MinimumCount);
        stackObjectDefinitions = [new StackObjectDefinition { ItemType = newItemType, InitialStackedUpValue = newItemCount }];

        var slots = StackSlotManager.Instance ?? throw new InvalidOperationException("The block swapper replaces the center stack, and the scene has no StackSlotManager.");
        slots.GetActiveMultiObjectController()?.DisableObject();
        slots.ChangeTheLastMultiObjectController(cell);
        lastSelectedItemType = newItemType;
        ExecutePowerUp();
    }

    /// <inheritdoc />
    protected override string? RefusalHint()
    {
        var reference = 0;
        return Search().EnsureUsable(ref reference) ? null : NoTargetHint;
    }

    // The first use in a level follows the goals; every later one takes a random front colour other than the last.
    private int ChooseColour()
    {
        var search = Search();
        var reference = StatusOfUse != 0
            ? search.SetItemTypeAtFirstLineRandomly(lastSelectedItemType, EngineServices.Current.Random)
            : search.EssentialSearch();
        search.EnsureUsable(ref reference);
        newItemType = search.newItemType;
        return reference;
    }

    private SwapColourSearch Search()
    {
        var scene = new LiveGenerationScene();
        return new SwapColourSearch(scene.Board, scene.GoalEntries, newItemType);
    }
}
