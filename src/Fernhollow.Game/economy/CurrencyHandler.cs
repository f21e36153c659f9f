using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Economy;

/// <summary>An on-screen coin balance: one text, shown by the label on the same object when there is one.</summary>
public sealed class CurrencyHandler : Component
{
    /// <summary>The balance text last set.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>Shows <paramref name="text"/> as the balance.</summary>
    public void SetGold(string text)
    {
        Text = text;
        if (GameObject.GetComponent<WorldLabel>() is { } label)
            label.Text = text;
    }
}
