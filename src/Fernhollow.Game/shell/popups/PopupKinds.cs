namespace Fernhollow.Game.Shell.Popups;

// The popup kinds the screen table opens and closes. Each adds nothing but its type, which keeps one window per kind;
// the widgets inside are built by the screen that owns the popup.

/// <summary>Level complete: the coins won, the doubled reward, next and restart.</summary>
public sealed class WinPopup : UniquePopupWindow<WinPopup>;

/// <summary>Level failed: try again.</summary>
public sealed class FailPopup : UniquePopupWindow<FailPopup>;

/// <summary>Out of moves: five more moves, or give up.</summary>
public sealed class OutOfMovesPopup : UniquePopupWindow<OutOfMovesPopup>;

/// <summary>The lives popup shown in a level (the confirmation that leaving costs a life).</summary>
public sealed class HeartPopup : UniquePopupWindow<HeartPopup>;

/// <summary>The lives popup shown when no life is left (new visuals).</summary>
public sealed class OutOfLivesPopup : UniquePopupWindow<OutOfLivesPopup>;

/// <summary>The lives popup opened from the home screen.</summary>
public sealed class HomeHeartPopup : UniquePopupWindow<HomeHeartPopup>;

/// <summary>The win-streak event popup.</summary>
public sealed class WinStreakPopup : UniquePopupWindow<WinStreakPopup>;

/// <summary>The gift chest's reward popup.</summary>
public sealed class GiftChestPopup : UniquePopupWindow<GiftChestPopup>;

/// <summary>Settings: sound, volume and vibration.</summary>
public sealed class SettingPopup : UniquePopupWindow<SettingPopup>;

/// <summary>The avatar window.</summary>
public sealed class AvatarWindow : UniquePopupWindow<AvatarWindow>;

/// <summary>The in-game menu: resume, restart, home.</summary>
public sealed class PauseMenuPopup : UniquePopupWindow<PauseMenuPopup>;

/// <summary>The home screen's question before the game closes.</summary>
public sealed class QuitConfirmPopup : UniquePopupWindow<QuitConfirmPopup>;
