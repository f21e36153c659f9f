using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data.Parameters;

/// <summary>The authored tuning record: every switch and amount of the game, as one tree of parameter groups.</summary>
public sealed class GameParameters : IValidatedContent
{
    /// <summary>Where the authored record lives, below the content folder.</summary>
    public const string ContentPath = "parameters/game_parameters.json";

    /// <summary>The parameter groups.</summary>
    public GameParameterDatas gameParameterDatas = new();

    // The groups as authored, as UTF-8 JSON, taken before remote values were first copied in; a refused remote
    // configuration puts them back. Taken once: a simulator worker builds a game scene on the same record every attempt.
    internal byte[]? AuthoredSnapshot;

    /// <summary>Reads and validates the authored record from the content folder of <paramref name="loader"/>.</summary>
    public static GameParameters Load(ContentLoader loader) => loader.Load<GameParameters>(ContentPath);

    /// <inheritdoc />
    public void Validate(ContentCheck check) => GameParameterRules.Validate(gameParameterDatas, check);
}
