using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// Goal icons for the obstacle and lift goals, drawn from interface images: a wooden crate for Box goals and a golden
/// blossom for SunBlossom goals. Each part is anchored to a share of the icon's rectangle, so the icon follows its size.
/// </summary>
public static class GoalIconArt
{
    private static readonly Color PlankColor = Color.FromHex("#C08A4E");
    private static readonly Color FrameColor = Color.FromHex("#7A4E28");
    private static readonly Color NailColor = Color.FromHex("#3B2A1C");
    private static readonly Color LeafColor = Color.FromHex("#4FA83D");
    private static readonly Color PetalColor = Color.FromHex("#FFC93C");
    private static readonly Color HeartColor = Color.FromHex("#E07A1F");
    private static readonly Color GlintColor = Color.FromHex("#FFE27A");
    private static readonly Color ShellColor = Color.FromHex("#EEE2FA");
    private static readonly Color ShellEdge = Color.FromHex("#9C6BD0");

    /// <summary>
    /// Adds the icon of <paramref name="kind"/> under <paramref name="icon"/>, an interface element about
    /// <paramref name="sizePixels"/> across; returns false, adding nothing, for kinds without a drawn icon.
    /// </summary>
    public static bool Build(ItemType kind, Transform icon, float sizePixels)
    {
        switch (kind)
        {
            case ItemType.Box:
                Crate(icon, sizePixels);
                return true;
            case ItemType.SunBlossom:
                Blossom(icon, sizePixels);
                return true;
            case ItemType.DragonEgg:
                Egg(icon, sizePixels);
                return true;
            default:
                return false;
        }
    }

    private static void Crate(Transform icon, float size)
    {
        var body = Part(icon, "Crate", new Vector2(0.1f, 0.1f), new Vector2(0.9f, 0.9f), PlankColor, size * 0.08f);
        body.OutlineColor = FrameColor;
        body.OutlineWidth = MathF.Max(2f, size * 0.06f);
        Part(icon, "PlankSeamLow", new Vector2(0.14f, 0.36f), new Vector2(0.86f, 0.4f), FrameColor, 0f);
        Part(icon, "PlankSeamHigh", new Vector2(0.14f, 0.6f), new Vector2(0.86f, 0.64f), FrameColor, 0f);
        Part(icon, "BattenLeft", new Vector2(0.14f, 0.14f), new Vector2(0.24f, 0.86f), FrameColor, size * 0.02f);
        Part(icon, "BattenRight", new Vector2(0.76f, 0.14f), new Vector2(0.86f, 0.86f), FrameColor, size * 0.02f);
        foreach (var (x, y) in new[] { (0.19f, 0.2f), (0.81f, 0.2f), (0.19f, 0.8f), (0.81f, 0.8f) })
            Dot(icon, "Nail", new Vector2(x, y), 0.035f, NailColor, size);
    }

    private static void Blossom(Transform icon, float size)
    {
        const int petals = 5;
        for (var i = 0; i < petals; i++)
        {
            var angle = (i + 0.5f) * MathF.Tau / petals;
            Dot(icon, "Leaf", new Vector2(0.5f, 0.5f) + (0.3f * new Vector2(MathF.Cos(angle), MathF.Sin(angle))), 0.13f, LeafColor, size);
        }

        for (var i = 0; i < petals; i++)
        {
            var angle = (MathF.PI / 2f) + (i * MathF.Tau / petals);
            Dot(icon, "Petal", new Vector2(0.5f, 0.5f) + (0.22f * new Vector2(MathF.Cos(angle), MathF.Sin(angle))), 0.17f, PetalColor, size);
        }

        Dot(icon, "Heart", new Vector2(0.5f, 0.5f), 0.15f, HeartColor, size);
        Dot(icon, "Glint", new Vector2(0.46f, 0.55f), 0.05f, GlintColor, size);
    }

    // A lavender egg with purple speckles and a crack across its crown.
    private static void Egg(Transform icon, float size)
    {
        var shell = Part(icon, "Shell", new Vector2(0.22f, 0.08f), new Vector2(0.78f, 0.92f), ShellColor, size * 0.28f);
        shell.OutlineColor = ShellEdge;
        shell.OutlineWidth = MathF.Max(2f, size * 0.05f);
        foreach (var (x, y, r) in new[] { (0.4f, 0.32f, 0.06f), (0.6f, 0.45f, 0.05f), (0.42f, 0.6f, 0.045f), (0.58f, 0.24f, 0.04f) })
            Dot(icon, "Speckle", new Vector2(x, y), r, ShellEdge, size);
        Part(icon, "Crack", new Vector2(0.32f, 0.72f), new Vector2(0.68f, 0.75f), ShellEdge, 0f);
    }

    // A round spot of radius `radius` (a share of the icon) centred at `centre`.
    private static void Dot(Transform icon, string name, Vector2 centre, float radius, Color color, float size) =>
        Part(icon, name, centre - new Vector2(radius), centre + new Vector2(radius), color, radius * size);

    /// <summary>A rounded image under <paramref name="icon"/> filling the share <paramref name="min"/>–<paramref name="max"/> of its rectangle.</summary>
    internal static UiImage Part(Transform icon, string name, Vector2 min, Vector2 max, Color color, float cornerRadius)
    {
        var holder = new GameObject(name, icon);
        var rect = holder.AddComponent<UiRect>();
        rect.AnchorMin = min;
        rect.AnchorMax = max;
        rect.Size = Vector2.Zero;
        var image = holder.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }
}
