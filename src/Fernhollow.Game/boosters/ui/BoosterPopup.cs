using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>The introduction of a newly unlocked booster.</summary>
public sealed class BoosterPopup : UniquePopupWindow<BoosterPopup>;
