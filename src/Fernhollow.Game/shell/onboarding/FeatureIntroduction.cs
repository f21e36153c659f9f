namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>One authored tip: the feature's name, the key that marks it as shown, its text, its picture and its level.</summary>
public sealed class FeatureIntroduction
{
    /// <summary>Title of the tip; "Dragon Egg" and "Gift Box" tips are only shown while their feature is switched on.</summary>
    public string name = "";

    /// <summary>Stored key marking the tip as shown.</summary>
    public string panelHasKeyName = "";

    /// <summary>The tip's text.</summary>
    public string description = "";

    /// <summary>Picture for the classic visuals (a name of <see cref="TipPictures"/>).</summary>
    public string image = "";

    /// <summary>Picture for the new visuals.</summary>
    public string imageAB = "";

    /// <summary>Level number (from 1) the tip is shown on.</summary>
    public int level;

    /// <summary>Level number used instead when fixed levels are on and <see cref="hasBackup"/> is set.</summary>
    public int backupLevel;

    /// <summary>True when <see cref="backupLevel"/> applies with fixed levels.</summary>
    public bool hasBackup;

    /// <summary>The level the tip belongs to under the current switches.</summary>
    public int LevelFor(bool fixedLevels) => fixedLevels && hasBackup ? backupLevel : level;
}
