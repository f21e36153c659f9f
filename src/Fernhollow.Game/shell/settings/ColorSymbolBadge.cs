using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>A colour's symbol over a goal tile's icon, shown while the colour-blind setting is on and hidden the moment it goes off.</summary>
public sealed class ColorSymbolBadge : Component, IColorBlindListener
{
    private UiText symbol = null!;

    /// <summary>True while the symbol is drawn.</summary>
    public bool IsShown => symbol.Visible && symbol.Text.Length > 0;

    /// <summary>The symbol shown.</summary>
    public string Symbol => symbol.Text;

    /// <summary>Puts the symbol of <paramref name="itemType"/> over <paramref name="icon"/>; kinds that are not a block colour get none.</summary>
    public static ColorSymbolBadge? Attach(GameObject icon, ItemType itemType)
    {
        if (ColorSymbols.Of(itemType) is not { } text)
            return null;
        var size = icon.GetComponent<UiRect>()?.LocalSize ?? new Vector2(80f, 80f);
        var holder = UiBuild.Element("Color Symbol", icon.Transform, new Vector2(0.5f, 0.5f), size * 0.6f, new Vector2(0f, -4f));
        var badge = holder.AddComponent<ColorSymbolBadge>();
        badge.symbol = holder.AddComponent<UiText>();
        badge.symbol.Text = text;
        badge.symbol.FontSize = size.Y * 0.42f;
        badge.symbol.Color = Color.White;
        badge.symbol.Outlined(3f);
        badge.Show(ColorBlindMode.Enabled);
        return badge;
    }

    /// <inheritdoc />
    protected override void OnEnable() => ColorBlindMode.Listen(this);

    /// <inheritdoc />
    protected override void OnDisable() => ColorBlindMode.Ignore(this);

    /// <inheritdoc />
    void IColorBlindListener.ColorBlindChanged(bool enabled) => Show(enabled);

    private void Show(bool enabled)
    {
        if (symbol is not null)
            symbol.Visible = enabled;
    }
}
