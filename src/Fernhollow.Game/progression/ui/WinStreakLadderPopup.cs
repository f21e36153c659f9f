using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The win-streak ladder: the checkpoints with their rewards, the player's place and the window's time.</summary>
public sealed class WinStreakLadderPopup : UniquePopupWindow<WinStreakLadderPopup>;
