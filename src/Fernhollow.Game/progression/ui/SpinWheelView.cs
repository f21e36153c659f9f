using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Spin;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Ui;

/// <summary>
/// The drawn wheel: one coloured slice per reward with its picture and amount, a hub, and the pointer at the top.
/// Turning it by an angle moves every slice clockwise by that angle; the pointer shows the slice at the top.
/// </summary>
public sealed class SpinWheelView
{
    /// <summary>Radius of the wheel.</summary>
    public const float Radius = 220f;

    private static readonly Color[] SliceColours = [Color.FromHex("#FFB84D"), Color.FromHex("#6FC7F0"), Color.FromHex("#FF7E8C"), Color.FromHex("#8EDB7A"), Color.FromHex("#C59CF5"), Color.FromHex("#FFE066")];

    private readonly List<UiWedge> slices = [];
    private readonly List<UiRect> labels = [];
    private Transform root = null!;
    private int sliceAngle;

    /// <summary>The angle the wheel is turned by, in degrees clockwise.</summary>
    public float Angle { get; private set; }

    /// <summary>The pointer pin, flicked on every tick.</summary>
    public UiWedge Pin { get; private set; } = null!;

    /// <summary>The pin's angle at rest.</summary>
    public const float PinRest = -16f;

    /// <summary>Builds an empty wheel centred at <paramref name="offset"/> under <paramref name="parent"/>.</summary>
    internal static SpinWheelView Build(Transform parent, Vector2 offset)
    {
        var view = new SpinWheelView();
        var holder = UiBuild.Element("Wheel", parent, new Vector2(0.5f, 1f), new Vector2((Radius * 2f) + 24f, (Radius * 2f) + 24f), offset);
        var rim = UiBuild.Image(holder, HudPalette.Ribbon, Radius + 12f);
        rim.OutlineColor = HudPalette.Ribbon.Shade(0.7f);
        rim.OutlineWidth = 6f;
        view.root = UiBuild.Element("Slices", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(Radius * 2f, Radius * 2f), Vector2.Zero).Transform;
        var pin = UiBuild.Element("Pin", holder.Transform, new Vector2(0.5f, 1f), new Vector2(90f, 90f), new Vector2(0f, 8f));
        var wedge = pin.AddComponent<UiWedge>();
        wedge.StartAngle = PinRest;
        wedge.Sweep = 32f;
        wedge.Color = HudPalette.Red;
        view.Pin = wedge;
        return view;
    }

    /// <summary>Lays out the slices of <paramref name="wheel"/>.</summary>
    public void Load(DaiyLuck wheel)
    {
        foreach (var child in root.Children.ToArray())
            child.GameObject.Destroy();
        slices.Clear();
        labels.Clear();
        var n = wheel.Rewards.Count;
        sliceAngle = WheelGeometry.SliceAngle(n);
        for (var i = 0; i < n; i++)
        {
            var slice = UiBuild.Fill("Slice " + i, root);
            var wedge = slice.AddComponent<UiWedge>();
            wedge.Sweep = sliceAngle - 1.5f;
            wedge.Color = SliceColours[i % SliceColours.Length];
            slices.Add(wedge);
        }

        var hub = UiBuild.Element("Hub", root, new Vector2(0.5f, 0.5f), new Vector2(92f, 92f), Vector2.Zero);
        var disc = UiBuild.Image(hub, HudPalette.Panel, 46f);
        disc.OutlineColor = HudPalette.Ribbon;
        disc.OutlineWidth = 6f;

        for (var i = 0; i < n; i++)
        {
            var reward = wheel.Rewards[i];
            var label = UiBuild.Element("Label " + i, root, new Vector2(0.5f, 0.5f), new Vector2(100f, 110f), Vector2.Zero);
            RewardArt.Icon("Icon", label.Transform, reward.RewardType, new Vector2(0.5f, 1f), 56f, new Vector2(0f, -6f));
            UiBuild.Text("Amount", label.Transform, new Vector2(0.5f, 0f), new Vector2(100f, 40f), new Vector2(0f, 4f), reward.Amount.ToString(CultureInfo.InvariantCulture), 32f, Color.White).Outlined(3f);
            labels.Add(label.GetComponent<UiRect>()!);
        }

        TurnTo(Angle);
    }

    /// <summary>Turns the wheel to <paramref name="angle"/> degrees clockwise.</summary>
    public void TurnTo(float angle)
    {
        Angle = angle;
        for (var i = 0; i < slices.Count; i++)
        {
            var centre = (sliceAngle * i) + angle;
            slices[i].StartAngle = centre - (sliceAngle / 2f) + 0.75f;
            var radians = centre * MathF.PI / 180f;
            labels[i].AnchoredPosition = new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * (Radius * 0.66f);
        }
    }
}
