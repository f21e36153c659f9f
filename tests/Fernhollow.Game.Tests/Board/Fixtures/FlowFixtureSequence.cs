using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Fixtures;

/// <summary>
/// A stand-in merge sequence that follows a script instead of merging: a group of a partner colour leaves its cell
/// after <see cref="Script.JumpSeconds"/> (raising the first-jump event), and every sequence ends after its colour's
/// duration. It logs "Started:R" and "Completed:R" into the fixture's events.
/// </summary>
internal sealed class FlowFixtureSequence : PooledSequenceController, IMergeSequence
{
    private Script script = null!;

    public event Action<Guid>? OneJumpRaisedEvent;

    public event Action? CompletedEvent;

    /// <summary>Makes the sequence pool hand out scripted sequences.</summary>
    public static void Install(Script script) =>
        ObjectPoolingManager.Instance!.SequenceControllerPool.Template = go =>
        {
            var sequence = go.AddComponent<FlowFixtureSequence>();
            sequence.script = script;
            return sequence;
        };

    public IEnumerator StartSequence(ObjectStackUpController objectStackUpToStartSequence, int rowIndex, int colummnIndex, Guid guid)
    {
        var colour = objectStackUpToStartSequence.ItemType;
        script.Log($"Started:{colour}");
        yield return Wait.Seconds(script.JumpSeconds);
        if (script.Partners.Contains(colour))
        {
            var cell = objectStackUpToStartSequence.ParentCell!;
            cell.RemoveTopbjectStackUpControllerStack();
            objectStackUpToStartSequence.Transform.SetParent(null);
            objectStackUpToStartSequence.Release();
            OneJumpRaisedEvent?.Invoke(guid);
        }

        yield return Wait.Seconds(script.Seconds.GetValueOrDefault(colour, 0.2f));
        script.Log($"Completed:{colour}");
        CompletedEvent?.Invoke();
        Release();
    }

    protected internal override void OnTakenFromPool()
    {
        OneJumpRaisedEvent = null;
        CompletedEvent = null;
    }

    /// <summary>What the scripted sequences do.</summary>
    /// <param name="Log">Where they report.</param>
    internal sealed record Script(Action<string> Log)
    {
        /// <summary>Colours whose group finds a partner and jumps away.</summary>
        public HashSet<ItemType> Partners { get; init; } = new();

        /// <summary>Seconds from the jump to the end, by colour (0.2 when not given).</summary>
        public Dictionary<ItemType, float> Seconds { get; init; } = new();

        /// <summary>Seconds from the start to the jump.</summary>
        public float JumpSeconds { get; init; } = 0.1f;
    }
}
