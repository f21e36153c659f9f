using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The weekly quests: this week's quests with their progress and the two chests.</summary>
public sealed class WeeklyQuestsPopup : UniquePopupWindow<WeeklyQuestsPopup>;
