namespace Fernhollow.Game.Data;

/// <summary>
/// Per-block record: the block's colour, a value overwritten as blocks are stacked, and its angle.
/// </summary>
public abstract class BaseObject
{
    private float angle;

    /// <summary>The block's colour.</summary>
    public ItemType ItemType { get; set; }

    /// <summary>0 at creation, overwritten with group counts as blocks are stacked; game logic never reads it back.</summary>
    public int Value { get; set; }

    /// <summary>The block's angle; setting it first keeps the old angle in <see cref="PrevAngle"/>.</summary>
    public float Angle
    {
        get => angle;
        set
        {
            PrevAngle = angle;
            angle = value;
        }
    }

    /// <summary>The angle before the last change of <see cref="Angle"/>.</summary>
    public float PrevAngle { get; private set; }
}
