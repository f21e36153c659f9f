/*
 * Holds one game's saved currencies, totals, levels, pseudonym and flags, each bound to its
 * preference key and saved on every assignment. The constructor reads nothing from the store; each
 * value loads on first use. Assigning a value stores it first and then runs its callback, which
 * invokes the matching delegate here.
 */
using Fernhollow.Engine.Randomness;

namespace Fernhollow.Game.Economy;

/// <summary>The saved values and change events behind <see cref="DataManager"/> for one game.</summary>
internal sealed class DataManagerState
{
    public DataManagerState()
    {
        // The lambda looks up the delegate when the value changes, so handlers added after
        // construction are still called; passing the property itself would capture null.
        _soft = new SavedInt("OB_Cur_Soft", 0, true, () => OnSoftChanged?.Invoke());
        _hard = new SavedInt("OB_Cur_Hard", 0, true, () => OnHardChanged?.Invoke());
        SpentSoft = new SavedInt("OB_SpentSoft", 0, true, null);
        SpentHard = new SavedInt("OB_SpentHard", 0, true, null);
        GameplayLevel = new SavedInt("OB_GameplayLevel", 0, true, () => OnGameplayLevelChanged?.Invoke());
        PlayerLevel = new SavedInt("OB_PlayerLevel", 0, true, () => OnPlayerLevelChanged?.Invoke());
        // The upper bound is exclusive, and the default differs per instance until a pseudonym is
        // stored.
        Pseudo = new SavedString("OB_PlayerPseudo", "Player#" + Rng.Range(10, 9999), true, null);
        EnableMusic = new SavedBool("OB_EnableMusic", true, true, () => OnEnableMusicChanged?.Invoke());
        EnableSFX = new SavedBool("OB_EnableSFX", true, true, () => OnEnableSFXChanged?.Invoke());
        EnableHaptic = new SavedBool("OB_EnableHaptic", true, true, () => OnEnableHapticChanged?.Invoke());
    }

    public SavedInt _soft { get; }

    public SavedInt _hard { get; }

    public SavedInt SpentSoft { get; }

    public SavedInt SpentHard { get; }

    public SavedInt GameplayLevel { get; }

    public SavedInt PlayerLevel { get; }

    public SavedString Pseudo { get; }

    public SavedBool EnableMusic { get; }

    public SavedBool EnableSFX { get; }

    public SavedBool EnableHaptic { get; }

    /// <summary>
    /// Null until something subscribes, hence the null-conditional calls in the constructor.
    /// </summary>
    public Action? OnSoftChanged { get; set; }

    public Action? OnHardChanged { get; set; }

    public Action? OnGameplayLevelChanged { get; set; }

    public Action? OnPlayerLevelChanged { get; set; }

    public Action? OnEnableMusicChanged { get; set; }

    public Action? OnEnableSFXChanged { get; set; }

    public Action? OnEnableHapticChanged { get; set; }
}
