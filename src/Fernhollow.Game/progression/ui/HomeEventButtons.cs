using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>The live events' entries on the home screen: round buttons down its right side, each with a badge.</summary>
public sealed class HomeEventButtons
{
    private const float Size = 104f;
    private readonly Transform column;
    private int count;

    private HomeEventButtons(Transform column) => this.column = column;

    /// <summary>Builds the empty column on <paramref name="home"/>.</summary>
    internal static HomeEventButtons Build(Transform home) =>
        new(UiBuild.Element("Event Buttons", home, new Vector2(1f, 1f), new Vector2(Size + 20f, 600f), new Vector2(-16f, -124f)).Transform);

    /// <summary>Adds an entry with <paramref name="glyph"/> and <paramref name="caption"/>; returns its button and badge.</summary>
    public (UiButton Button, UiText Badge, UiText Caption) Add(string name, string glyph, string caption, Color colour)
    {
        var holder = UiBuild.Element(name, column, new Vector2(0.5f, 1f), new Vector2(Size, Size + 34f), new Vector2(0f, -count * (Size + 46f)));
        count++;
        var disc = UiBuild.Element("Disc", holder.Transform, new Vector2(0.5f, 1f), new Vector2(Size, Size), Vector2.Zero);
        var face = UiBuild.Image(disc, colour, Size / 2f);
        face.OutlineColor = Color.White;
        face.OutlineWidth = 5f;
        face.RaycastTarget = true;
        var button = disc.AddComponent<UiButton>();
        UiBuild.Text("Glyph", disc.Transform, new Vector2(0.5f, 0.5f), new Vector2(Size, Size), new Vector2(0f, 2f), glyph, 56f, Color.White).Outlined(3f);
        var label = UiBuild.Text("Caption", holder.Transform, new Vector2(0.5f, 0f), new Vector2(Size + 40f, 36f), new Vector2(0f, 0f), caption, 26f, Color.White).Outlined(3f);
        var badgeHolder = UiBuild.Element("Badge", disc.Transform, new Vector2(1f, 1f), new Vector2(42f, 42f), new Vector2(4f, 4f));
        var badgeFace = UiBuild.Image(badgeHolder, HudPalette.Red, 21f);
        badgeFace.OutlineColor = Color.White;
        badgeFace.OutlineWidth = 3f;
        var badge = UiBuild.Text("Count", badgeHolder.Transform, new Vector2(0.5f, 0.5f), new Vector2(42f, 42f), new Vector2(0f, 1f), string.Empty, 26f, Color.White);
        badgeHolder.SetActive(false);
        return (button, badge, label);
    }

    /// <summary>Shows <paramref name="number"/> on a badge, or hides it for 0 and below; "!" for a negative number.</summary>
    public static void SetBadge(UiText badge, int number)
    {
        badge.Transform.Parent!.GameObject.SetActive(number != 0);
        badge.Text = number < 0 ? "!" : number.ToString(CultureInfo.InvariantCulture);
    }
}
