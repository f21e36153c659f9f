namespace Fernhollow.Game.Progression.Avatar;

/// <summary>
/// What a player name may be: 3 to 16 characters once trimmed, made of letters the game's font can draw (Latin,
/// with accents), digits and spaces. Each fault has a message the change-name popup shows as it stands.
/// </summary>
public static class PlayerNameRule
{
    /// <summary>Fewest characters of a name.</summary>
    public const int MinLength = 3;

    /// <summary>Most characters of a name.</summary>
    public const int MaxLength = 16;

    /// <summary>Shown for a blank name.</summary>
    public const string EmptyMessage = "Please enter a name.";

    /// <summary>Shown for a name that is too short.</summary>
    public const string TooShortMessage = "A name needs at least 3 characters.";

    /// <summary>Shown for a name that is too long.</summary>
    public const string TooLongMessage = "A name can have at most 16 characters.";

    /// <summary>Shown for a name with a control character (a tab, a line break, …).</summary>
    public const string ControlMessage = "A name cannot hold tabs, line breaks or other control characters.";

    /// <summary>Shown for a name with any other character.</summary>
    public const string CharacterMessage = "Use only letters, digits and spaces.";

    /// <summary>The name as it would be kept: without spaces at either end.</summary>
    public static string Normalize(string input) => input.Trim();

    /// <summary>Why <paramref name="input"/> (trimmed) cannot be a name, or null when it can.</summary>
    public static string? Check(string input)
    {
        var name = Normalize(input);
        if (name.Length == 0)
            return EmptyMessage;
        if (name.Any(char.IsControl))
            return ControlMessage;
        if (!name.All(IsAllowed))
            return CharacterMessage;
        if (name.Length < MinLength)
            return TooShortMessage;
        return name.Length > MaxLength ? TooLongMessage : null;
    }

    /// <summary>True for a character a name may hold.</summary>
    public static bool IsAllowed(char c) => c == ' ' || char.IsAsciiDigit(c) || (char.IsLetter(c) && c <= '\u017F');
}
