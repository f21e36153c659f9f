namespace Fernhollow.Game.Data.ContentLoading;

/// <summary>The font files the content folder ships, which the window draws every text with and the charts label with.</summary>
public static class ContentFonts
{
    /// <summary>The fonts, below the content root.</summary>
    public static readonly string[] Files = ["fonts/DejaVuSans.ttf", "fonts/DejaVuSans-Bold.ttf"];

    /// <summary>Throws, naming the file, unless every font is in the content folder of <paramref name="loader"/>.</summary>
    public static void Require(ContentLoader loader)
    {
        foreach (var file in Files)
        {
            if (!loader.Exists(file))
                throw new ContentValidationException(file, "$", "the font file does not exist");
        }
    }
}
