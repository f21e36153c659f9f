using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Economy;

/// <summary>An on-screen coin balance: one text, shown by the world label or interface text on the same object when there is one.</summary>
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
        if (GameObject.GetComponent<UiText>() is { } uiText)
            uiText.Text = text;
    }
}
