namespace Fernhollow.Game.Platform.Adverts;

/// <summary>One made-up product an advert card shows: a name, a line about it and its colour (#RRGGBB).</summary>
public sealed class AdvertCreative
{
    /// <summary>The product's name.</summary>
    public string title = string.Empty;

    /// <summary>One short line about it.</summary>
    public string tagline = string.Empty;

    /// <summary>Its colour, #RRGGBB.</summary>
    public string colour = "#5FA86B";
}
