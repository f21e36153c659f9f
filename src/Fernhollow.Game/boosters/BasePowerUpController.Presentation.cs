namespace Fernhollow.Game.Boosters;

public abstract partial class BasePowerUpController
{
    /// <summary>Refreshes the button: the lock and its level, the inventory, or the price when the inventory is empty.</summary>
    public void AdjustButton()
    {
        SyncCount();
        if (button is null)
            return;
        if (IsLocked)
            ActivateTheLockButton();
        else if (Count > 0)
            button.ShowCount(Count);
        else
            button.ShowPrice(Price);
        button.SetArmed(IsArmed);
    }

    /// <summary>Shows the locked look with "Level " and the unlock level.</summary>
    public void ActivateTheLockButton() => button?.ShowLocked(Level);

    /// <summary>Shows the hint label with <paramref name="text"/>: it scales in, stays a moment and scales out (on real time).</summary>
    public void ShowAttentionText(string text) => attentionText?.Show(text);

    /// <summary>Hides the hint label at once.</summary>
    public void CloseAttentionText() => attentionText?.Close();
}
