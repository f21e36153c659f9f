using System.Globalization;

namespace Fernhollow.Game.Shell.Play;

/// <summary>How one headless attempt at a level ended.</summary>
/// <param name="IsWin">True for a win.</param>
/// <param name="MovesLeft">Moves left on the counter when the level ended.</param>
/// <param name="Throws">Stacks thrown.</param>
public sealed record PlayResult(bool IsWin, int MovesLeft, int Throws)
{
    /// <summary>The one-line report: "result: win|loss, moves left: M, throws: T".</summary>
    public string Format() =>
        string.Create(CultureInfo.InvariantCulture, $"result: {(IsWin ? "win" : "loss")}, moves left: {MovesLeft}, throws: {Throws}");
}
