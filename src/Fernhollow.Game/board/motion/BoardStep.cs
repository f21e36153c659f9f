using Fernhollow.Engine.Routines;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// The board's smallest pause: the chained steps of a turn (a block leaving for its jump, a pile growing by a block,
/// a hand-over between steps) are this much game time apart, so a turn lasts as long at any frame rate.
/// </summary>
public static class BoardStep
{
    /// <summary>Game seconds between two chained steps: one frame at 60 frames a second.</summary>
    public const float Seconds = 1f / 60f;

    /// <summary>A pause of one step.</summary>
    public static WaitInstruction Wait() => Engine.Routines.Wait.Seconds(Seconds);

    /// <summary>A pace for a loop of steps, starting now.</summary>
    public static Pace Pace() => new(Seconds);
}
