using System.Globalization;
using Fernhollow.Engine;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Shell;

/// <summary>
/// The main in-game screen controller. This part keeps the level counters: which level definition is played and how many
/// levels were won, both stored in the preferences on every write.
/// </summary>
public partial class CanvasController : Component
{
    /// <summary>Preference key of the level definition index.</summary>
    public const string LevelKey = "level";

    /// <summary>Preference key of the number of levels won.</summary>
    public const string CurrentLevelKey = "currentLevel";

    private static readonly PerGameSlot<CanvasController> Instances = new();

    private int levelValue;
    private int currentLevelValue;
    private bool replaying;

    /// <summary>Last level index before the sequence wraps; replaced at creation by the level parameters.</summary>
    public int maxLevel = 10;

    /// <summary>Level index the sequence continues from after <see cref="maxLevel"/>; replaced at creation by the level parameters.</summary>
    public int loopStartLevel = 10;

    /// <summary>Test mode: every start erases the preferences and starts at <see cref="fixedLevel"/>.</summary>
    public bool isFixedLevel;

    /// <summary>1-based level the test mode starts at.</summary>
    public int fixedLevel = 1;

    /// <summary>Labels showing the player-facing level number.</summary>
    public List<WorldLabel> profileLevelTexts = [];

    /// <summary>The cached parameter tree.</summary>
    public GameParameterDatas? gameParameterDatas;

    /// <summary>The screen controller of the game on this thread, or null when the scene has none.</summary>
    public static CanvasController? instance => Instances.Get();

    /// <summary>Index (0-based) of the level definition to play.</summary>
    public int level => levelValue;

    /// <summary>Number of levels won; the player-facing level number is this + 1.</summary>
    public int currentLevel => currentLevelValue;

    /// <summary>True while this attempt replays a level already won: its counters are not stored.</summary>
    public bool IsReplay => replaying;

    /// <summary>
    /// The level definition index; every write is stored under "level", except in a practice run or a replay, which
    /// never touch the stored progress.
    /// </summary>
    public int Level
    {
        get => levelValue;
        set
        {
            levelValue = value;
            if (StoresCounters())
                Prefs.SetInt(LevelKey, value);
            else if (!replaying)
                LevelSession.Current.Level = value;
        }
    }

    /// <summary>The number of levels won; every write is stored under "currentLevel" (as <see cref="Level"/>) and shown on the profile labels.</summary>
    public int CurrentLevel
    {
        get => currentLevelValue;
        set
        {
            currentLevelValue = value;
            if (StoresCounters())
                Prefs.SetInt(CurrentLevelKey, value);
            else if (!replaying)
                LevelSession.Current.CurrentLevel = value;
            var text = (value + 1).ToString(CultureInfo.InvariantCulture);
            foreach (var label in profileLevelTexts)
            {
                label.Text = text;
            }
        }
    }

    /// <summary>After a win: the next level index, wrapping to <see cref="loopStartLevel"/> after <see cref="maxLevel"/>, and one more level won.</summary>
    public void AdvanceLevel()
    {
        Level = levelValue < maxLevel ? levelValue + 1 : loopStartLevel;
        CurrentLevel = currentLevelValue + 1;
    }

    /// <summary>One level back, both counters, never below 1 and never forward (the debug back button at the first levels).</summary>
    public void StepBackLevel()
    {
        if (levelValue > 1)
        {
            Level = levelValue - 1;
            CurrentLevel = currentLevelValue - 1;
        }
        else
        {
            Level = Math.Min(levelValue, 1);
            CurrentLevel = Math.Min(currentLevelValue, 1);
        }
    }

    /// <summary>
    /// After a replay, the counters again name the player's progress (stored, or the practice run's), so home shows
    /// the level the start button plays.
    /// </summary>
    public void EndReplay()
    {
        if (!replaying)
            return;
        replaying = false;
        var session = LevelSession.Current;
        Level = session.Practice ? session.Level : Prefs.GetInt(LevelKey);
        CurrentLevel = session.Practice ? session.CurrentLevel : Prefs.GetInt(CurrentLevelKey);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        RestoreLevelCounters();
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    // A replay stores nothing and a practice run keeps its counters in the session; every other write goes to the preferences.
    private bool StoresCounters() => !replaying && !LevelSession.Current.Practice;

    // Counters come back from the preferences in the order the screen controller is created with (or from a replay or
    // practice run, which leave the preferences alone); the wrap limits follow the parameters.
    private void RestoreLevelCounters()
    {
        var session = LevelSession.Current;
        if (session.Replay is { } replay)
        {
            session.Replay = null;
            replaying = true;
            Level = replay.Level;
            CurrentLevel = replay.CurrentLevel;
        }
        else if (session.Practice)
        {
            Level = session.Level;
            CurrentLevel = session.CurrentLevel;
        }
        else
        {
            if (isFixedLevel)
            {
                Prefs.DeleteAll();
                Level = fixedLevel - 1;
                CurrentLevel = fixedLevel - 1;
            }

            if (Prefs.HasKey(LevelKey))
            {
                Level = Prefs.GetInt(LevelKey);
            }

            CurrentLevel = Prefs.GetInt(CurrentLevelKey);
        }

        gameParameterDatas = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        if (gameParameterDatas is not null)
        {
            maxLevel = gameParameterDatas.levelParameters.maxLevel;
            loopStartLevel = gameParameterDatas.levelParameters.loopStartLevel;
        }
    }
}
