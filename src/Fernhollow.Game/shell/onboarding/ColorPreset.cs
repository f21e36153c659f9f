using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Board.Lifecycle;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>A board theme: the two floor colours and the background.</summary>
public sealed class ColorPreset
{
    /// <summary>The light base shape (the floor tiles).</summary>
    public string lightBaseShapeColor = "";

    /// <summary>The dark base shape (the floor under the board).</summary>
    public string darkBaseShapeColor = "";

    /// <summary>The camera's background.</summary>
    public string backgroundColor = "";

    /// <summary>The board palette of this theme.</summary>
    public BoardPalette ToPalette() =>
        new(Color.FromHex(lightBaseShapeColor), Color.FromHex(darkBaseShapeColor), Color.FromHex(backgroundColor));
}
