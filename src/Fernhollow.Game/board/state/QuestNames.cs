namespace Fernhollow.Game.Board.State;

/// <summary>The names under which the game reports progress to the weekly quests.</summary>
public static class QuestNames
{
    /// <summary>A level won.</summary>
    public const string LevelComplete = "LevelComplete";

    /// <summary>A win with 5 or more moves left.</summary>
    public const string RemainingMoveHigherThanFive = "RemainingMoveHigherThanFive";

    /// <summary>A win with 7 or more moves left.</summary>
    public const string RemainingMoveHigherThanSeven = "RemainingMoveHigherThanSeven";

    /// <summary>A win with 10 or more moves left.</summary>
    public const string RemainingMoveHigherThanTen = "RemainingMoveHigherThanTen";
}
