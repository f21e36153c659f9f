namespace Fernhollow.Game.Board;

/// <summary>The tutorial unlock levels a new cell copies (first feature introduction, shuffler, center changer).</summary>
public interface ICellTutorialLevels
{
    /// <summary>Level of the first feature introduction (its backup level with fixed levels).</summary>
    int TutorialLevel { get; }

    /// <summary>Unlock level of the booster at bar index 0 (its alternative level with fixed levels).</summary>
    int ShufflerLevel { get; }

    /// <summary>Unlock level of the booster at bar index 1 (its alternative level with fixed levels).</summary>
    int CenterChangerLevel { get; }
}
