using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>
/// The guiding hand: a white glove pointing up at the board, drawn on the interface but standing at a point of the
/// world, so it follows the lanes it shows whatever the camera. Its world point and scale are what the tutorial animates.
/// </summary>
public sealed class HandGuide : Component
{
    private static readonly Color GloveColor = Color.FromHex("#FFFFFF");
    private static readonly Color GloveEdge = Color.FromHex("#2A1E16");
    private static readonly Color CuffColor = Color.FromHex("#F2764B");

    private UiRect rect = null!;

    /// <summary>Where in the world the fingertip points.</summary>
    public Vector3 WorldPoint { get; set; }

    /// <summary>Builds the hidden hand under <paramref name="canvas"/>.</summary>
    public static HandGuide Build(Transform canvas)
    {
        var holder = UiBuild.Element("Hand", canvas, Vector2.Zero, new Vector2(92f, 124f), Vector2.Zero);
        var rect = holder.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.32f, 1f);
        Part(holder.Transform, "Cuff", new Vector2(0.12f, 0f), new Vector2(0.78f, 0.2f), CuffColor, 10f);
        Part(holder.Transform, "Palm", new Vector2(0.08f, 0.16f), new Vector2(0.86f, 0.62f), GloveColor, 26f);
        Part(holder.Transform, "Finger", new Vector2(0.2f, 0.5f), new Vector2(0.44f, 1f), GloveColor, 14f);
        Part(holder.Transform, "Thumb", new Vector2(0.7f, 0.3f), new Vector2(0.98f, 0.5f), GloveColor, 12f);
        Part(holder.Transform, "Knuckles", new Vector2(0.46f, 0.46f), new Vector2(0.86f, 0.64f), GloveColor, 12f);
        var hand = holder.AddComponent<HandGuide>();
        hand.rect = rect;
        holder.SetActive(false);
        return hand;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (Camera.Main is not { } camera)
            return;
        var screen = camera.WorldToScreenPoint(WorldPoint);
        rect.AnchoredPosition = new Vector2(screen.X, screen.Y);
    }

    private static void Part(Transform hand, string name, Vector2 min, Vector2 max, Color color, float radius)
    {
        var image = GoalIconArt.Part(hand, name, min, max, color, radius);
        image.OutlineColor = GloveEdge;
        image.OutlineWidth = 4f;
    }
}
