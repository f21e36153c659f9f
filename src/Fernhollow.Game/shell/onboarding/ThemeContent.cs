using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>The authored colour themes of the board.</summary>
public sealed class ThemeContent : IValidatedContent
{
    /// <summary>Where the themes live below the content root.</summary>
    public const string ContentPath = "onboarding/themes.json";

    /// <summary>The board themes; the first is the one in use.</summary>
    public List<ColorPreset> colorPresets = [];

    /// <summary>Reads and validates the themes.</summary>
    public static ThemeContent Load(ContentLoader loader) => loader.Load<ThemeContent>(ContentPath);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(colorPresets.Count > 0, "colorPresets", "needs at least one theme: the first is the one in use");
        for (var i = 0; i < colorPresets.Count; i++)
        {
            var preset = colorPresets[i];
            foreach (var (field, value) in new[] { ("lightBaseShapeColor", preset.lightBaseShapeColor), ("darkBaseShapeColor", preset.darkBaseShapeColor), ("backgroundColor", preset.backgroundColor) })
                check.Require(IsColour(value), $"colorPresets[{i}].{field}", $"\"{value}\" is not a colour; write #RRGGBB or #RRGGBBAA");
        }
    }

    private static bool IsColour(string text) =>
        text.Length is 7 or 9 && text[0] == '#' && text.AsSpan(1).ContainsAnyExcept("0123456789abcdefABCDEF") == false;
}
