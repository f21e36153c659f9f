using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The stored tutorial markers the composition reads.</summary>
public static class TutorialProgress
{
    /// <summary>The first throw has been made.</summary>
    public const string FirstThrow = "TUTORIAL1";

    /// <summary>The scripted second center stack has been dealt.</summary>
    public const string SecondStack = "TUTORIAL2";

    /// <summary>The scripted third center stack has been dealt.</summary>
    public const string ThirdStack = "TUTORIAL3";

    /// <summary>The guided box throw has been made.</summary>
    public const string BoxThrow = "TUTORIAL4";

    /// <summary>The shuffler introduction has been shown.</summary>
    public const string ShufflePanel = "ShufflePanel";

    /// <summary>The block swapper introduction has been shown.</summary>
    public const string CenterChangerPanel = "CenterChangerPanel";

    /// <summary>True when the marker is stored as 1.</summary>
    public static bool IsDone(string key) => Prefs.GetInt(key) == 1;

    /// <summary>True when anything is stored under the key.</summary>
    public static bool Has(string key) => Prefs.HasKey(key);

    /// <summary>Stores the marker as 1.</summary>
    public static void MarkDone(string key) => Prefs.SetInt(key, 1);
}
