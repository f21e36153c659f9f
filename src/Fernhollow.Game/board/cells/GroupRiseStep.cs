using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// Builds a group's blocks of one colour as a reusable routine step: each block is taken from the pool and rises onto
/// the one below it, one after the other; with the staged appearance they all appear at once, a little apart, and the
/// step waits for the last one.
/// </summary>
/// <remarks>PERF: every pile of every new cell and stack builds its groups through one; the step serves one group after another.</remarks>
internal sealed class GroupRiseStep : RoutineStep
{
    // With the staged appearance each block appears this much later than the one below it.
    private const float GenerationStagger = 0.03f;

    private static readonly StepPool<GroupRiseStep> Pool = new();

    private readonly ConditionWait lastAppeared = new();
    private readonly Func<bool> lastScaleDone;
    private ObjectStackUpController group = null!;
    private SphereObjectController? last;
    private ItemType itemType;
    private Vector3 top;
    private float speedUp;
    private int count;
    private int built;
    private bool isGroundLevel;
    private bool isFirstInitialized;
    private bool staged;
    private Stage stage;

    /// <summary>Makes a free step; steps come from <see cref="Rent"/>.</summary>
    public GroupRiseStep() => lastScaleDone = () => last!.isScaleDone;

    private enum Stage
    {
        Begin,
        Building,
        Done,
    }

    /// <summary>The build of <paramref name="count"/> blocks of <paramref name="itemType"/> on <paramref name="group"/>; the routine that runs it recycles it.</summary>
    public static GroupRiseStep Rent(ObjectStackUpController group, int count, ItemType itemType, float speedUp, bool isGroundLevel, bool isFirstInitialized)
    {
        var step = Pool.Rent();
        step.group = group;
        step.count = count;
        step.itemType = itemType;
        step.speedUp = speedUp;
        step.isGroundLevel = isGroundLevel;
        step.isFirstInitialized = isFirstInitialized;
        step.stage = Stage.Begin;
        return step;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        Current = null;
        switch (stage)
        {
            case Stage.Begin:
                Begin();
                stage = Stage.Building;
                return Build();
            case Stage.Building:
                return Build();
            default:
                return false;
        }
    }

    /// <inheritdoc />
    protected override void Recycle()
    {
        Current = null;
        group = null!;
        last = null;
        lastAppeared.Clear();
        Pool.Return(this);
    }

    private void Begin()
    {
        group.stackedUpVector = new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
        group.value = count;
        group.ItemType = itemType;
        group.EmptyStack(count);
        group.Transform.ReserveChildren(group.Transform.Children.Count + count);
        staged = group.hasEnhancedAnimation && isFirstInitialized;
        last = null;
        built = 0;

        // The top block's resting point; tracked rather than read back so a block still on its way does not skew the next one.
        top = group.Transform.Position;
    }

    // Builds blocks up to the next one that rises on its own; true while the step waits for a block.
    private bool Build()
    {
        var pool = ObjectPoolingManager.Instance!.StandardBaseObjectControllerPool;
        var here = group.Transform;
        while (built < count)
        {
            var block = pool.GetBaseObject();
            if (block is null)
                return Finish();
            block.SetItemType(itemType);
            block.SetValue(count);
            block.Transform.Position = here.Position;
            block.Transform.SetParent(here);
            var start = group.stackedItems.Count > 0 ? top : here.Position + group.stackedUpVector;
            var end = isGroundLevel && built == 0 ? start + new Vector3(0f, GlobalVariables.ObjectHeight / 2f, 0f) : start + group.stackedUpVector;
            top = end;
            group.stackedItems.Push(block);
            if (staged)
            {
                last = block as SphereObjectController;
                if (last is not null)
                    last.isScaleDone = false;
                MovementManager.instance!.GenerateBlocks(block.Transform, start, end, GenerationStagger * built);
                built++;
            }
            else
            {
                built++;
                Current = MovementManager.instance!.MoveObjectSpeed(block.Transform, start, end, speedUp).Wait;
                return true;
            }
        }

        stage = Stage.Done;
        if (last is null)
            return false;
        Current = lastAppeared.Until(lastScaleDone, "the last block of a new group to appear");
        return true;
    }

    private bool Finish()
    {
        stage = Stage.Done;
        return false;
    }
}
