using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The daily luck spin: today's wheel, its spins and the won reward.</summary>
public sealed class DailySpinPopup : UniquePopupWindow<DailySpinPopup>;
