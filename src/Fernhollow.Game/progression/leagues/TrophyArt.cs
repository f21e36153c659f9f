namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The colours a tier's trophy is drawn in (hex, "#RRGGBB").</summary>
public sealed class TrophyArt
{
    /// <summary>The cup's metal.</summary>
    public string Metal = "#C98A4B";

    /// <summary>The gem on the cup.</summary>
    public string Gem = "#FFFFFF";
}
