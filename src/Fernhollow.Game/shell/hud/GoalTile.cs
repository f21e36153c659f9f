using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>One goal's widgets on the game screen: a tile with the goal's icon, its remaining count, and a check mark once met.</summary>
internal sealed record GoalTile(GameObject Root, UiImage Icon, UiText Count, GameObject Check)
{
    /// <summary>Width of one tile.</summary>
    public const float Width = 104f;

    /// <summary>Height of one tile.</summary>
    public const float Height = 150f;

    /// <summary>Builds an empty tile under <paramref name="row"/>: no icon drawn, count blank, check hidden.</summary>
    public static GoalTile Build(Transform row)
    {
        var root = UiBuild.Element("Goal", row, new Vector2(0.5f, 0.5f), new Vector2(Width, Height), Vector2.Zero);
        UiBuild.Image(root, HudPalette.Well, 24f);

        var iconHolder = UiBuild.Element("Icon", root.Transform, new Vector2(0.5f, 1f), new Vector2(84f, 84f), new Vector2(0f, -10f));
        var icon = iconHolder.AddComponent<UiImage>();
        icon.Color = Engine.Rendering.Color.Clear;

        var count = UiBuild.Text("Count", root.Transform, new Vector2(0.5f, 0f), new Vector2(Width, 48f), new Vector2(0f, 8f), string.Empty, 40f, HudPalette.Ink);

        var check = UiBuild.Element("Check", root.Transform, new Vector2(0.5f, 0f), new Vector2(50f, 50f), new Vector2(0f, 6f));
        var badge = UiBuild.Image(check, HudPalette.Check, 25f);
        badge.OutlineColor = Engine.Rendering.Color.White;
        badge.OutlineWidth = 4f;
        UiBuild.Text("Mark", check.Transform, new Vector2(0.5f, 0.5f), new Vector2(50f, 50f), new Vector2(0f, 1f), "\u2713", 34f, Engine.Rendering.Color.White);
        check.SetActive(false);
        return new GoalTile(root, icon, count, check);
    }
}
