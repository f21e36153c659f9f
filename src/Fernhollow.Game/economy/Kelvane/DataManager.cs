using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Economy.Kelvane;

/// <summary>
/// The scene's per-colour art tables, indexed by <see cref="ItemType"/>: block materials and textures, colours of
/// effects, drag waves and count labels, and goal icons. At creation it becomes the instance and the source the
/// per-colour tables of <see cref="GlobalVariables"/> are copied from. It stores nothing.
/// </summary>
public sealed class DataManager : Component, IVisualTables
{
    private static readonly PerGameSlot<DataManager> Instances = new();

    /// <summary>Block material per colour.</summary>
    public List<string> objectMaterials = [];

    /// <summary>Block texture per colour.</summary>
    public List<string> objectTextures = [];

    /// <summary>Extra dimming tint per colour.</summary>
    public List<Color> objectDimExtraColor = [];

    /// <summary>Effect colour per colour (cell touch, block swapper, drag trace).</summary>
    public List<Color> objectColors = [];

    /// <summary>Start colour of the drag wave per colour.</summary>
    public List<Color> waveColors = [];

    /// <summary>Count-label colour per colour.</summary>
    public List<Color> textColors = [];

    /// <summary>Goal icon per goal kind (ItemType 0–13).</summary>
    public List<string> goalSprites = [];

    /// <summary>The table of the game on this thread, or null before the scene made one.</summary>
    public static DataManager? instance => Instances.Get();

    IReadOnlyList<string> IVisualTables.objectMaterials => objectMaterials;

    IReadOnlyList<Vector4> IVisualTables.objectColors => ToVectors(objectColors);

    IReadOnlyList<Vector4> IVisualTables.textColors => ToVectors(textColors);

    IReadOnlyList<string> IVisualTables.goalSprites => goalSprites;

    /// <summary>Copies the authored board tables (validated when they were loaded) into this component.</summary>
    public void Fill(BoardVisualTables tables)
    {
        objectMaterials = [.. tables.objectMaterials];
        objectColors = tables.objectColors.Select(Color.FromHex).ToList();
        waveColors = tables.waveColors.Select(Color.FromHex).ToList();
        textColors = tables.textColors.Select(Color.FromHex).ToList();
        goalSprites = [.. tables.goalSprites];
        GlobalVariables.VisualTables = this;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        GlobalVariables.VisualTables = this;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        Instances.ClearIf(this);
        if (ReferenceEquals(GlobalVariables.VisualTables, this))
            GlobalVariables.VisualTables = null;
    }

    private static Vector4[] ToVectors(List<Color> colours) => colours.Select(c => new Vector4(c.R, c.G, c.B, c.A)).ToArray();
}
