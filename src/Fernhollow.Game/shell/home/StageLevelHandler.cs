using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.Home;

/// <summary>
/// One node of the level map: a disc with the level number in the colour of its state, a ring and a glow while it is
/// the level to play, a hard-level tag, the stepping stones of the path to the next node, and a little scenery beside it.
/// </summary>
public sealed class StageLevelHandler : Component
{
    private const int PathStones = 5;
    private const float PulseScale = 1.1f;
    private const float PulseHalfCycle = 0.7f;

    private readonly List<UiImage> stones = [];
    private readonly List<GameObject> scenery = [];
    private Tween? pulse;
    private Transform disc = null!;
    private NodeState state;
    private float pathFill;

    /// <summary>The level number shown.</summary>
    public UiText levelText = null!;

    /// <summary>The highlight of the focused node.</summary>
    public GameObject focusObject = null!;

    /// <summary>The node's disc.</summary>
    public UiImage background = null!;

    /// <summary>The path's stones to the next node.</summary>
    public CanvasGroup pathImage = null!;

    /// <summary>The hard-level tag.</summary>
    public GameObject hardLevelObject = null!;

    /// <summary>The check mark of a level won.</summary>
    public GameObject doneMark = null!;

    /// <summary>The disc, the number and the marks, faded together on the level just won.</summary>
    public CanvasGroup face = null!;

    /// <summary>This node is the level to play.</summary>
    public bool hasFocus;

    /// <summary>The 1-based level index this node stands for.</summary>
    public int currentLevel;

    /// <summary>The level number shown.</summary>
    public int ShownLevel { get; private set; }

    /// <summary>How the node looks now.</summary>
    public NodeState State => state;

    /// <summary>True while the node is a hard level.</summary>
    public bool IsHard { get; private set; }

    /// <summary>How much of the path to the next node is walked, 0–1.</summary>
    public float PathFill
    {
        get => pathFill;
        set
        {
            pathFill = Math.Clamp(value, 0f, 1f);
            for (var i = 0; i < stones.Count; i++)
                stones[i].Color = (i + 1f) / stones.Count <= pathFill + 0.001f ? MapPalette.PathWalked : MapPalette.PathStone;
        }
    }

    /// <summary>Builds an empty node under <paramref name="strip"/>.</summary>
    internal static StageLevelHandler Build(Transform strip, int slot)
    {
        var root = UiBuild.Element("Stage " + slot.ToString(CultureInfo.InvariantCulture), strip, new Vector2(0.5f, 0f), new Vector2(MapLayout.NodeSize, MapLayout.NodeSize), Vector2.Zero);
        var node = root.AddComponent<StageLevelHandler>();
        BuildScenery(node, root.Transform);

        var path = UiBuild.Element("Path", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        node.pathImage = path.AddComponent<CanvasGroup>();
        for (var i = 0; i < PathStones; i++)
        {
            var stone = UiBuild.Element("Stone", path.Transform, new Vector2(0.5f, 0.5f), new Vector2(30f, 22f), Vector2.Zero);
            node.stones.Add(UiBuild.Image(stone, MapPalette.PathStone, 11f));
        }

        var visuals = UiBuild.Fill("Face", root.Transform);
        node.face = visuals.AddComponent<CanvasGroup>();
        node.focusObject = UiBuild.Element("Focus", visuals.Transform, new Vector2(0.5f, 0.5f), new Vector2(176f, 176f), Vector2.Zero);
        UiBuild.Image(node.focusObject, MapPalette.Current.WithAlpha(0.35f), 88f);
        var ring = UiBuild.Element("Ring", node.focusObject.Transform, new Vector2(0.5f, 0.5f), new Vector2(148f, 148f), Vector2.Zero);
        var ringImage = UiBuild.Image(ring, Color.Clear, 74f);
        ringImage.OutlineColor = Color.White;
        ringImage.OutlineWidth = 7f;

        var (_, disc) = UiBuild.Panel("Disc", visuals.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapLayout.NodeSize, MapLayout.NodeSize), Vector2.Zero, MapPalette.Locked, MapLayout.NodeSize / 2f, Color.White);
        node.background = disc.GetComponent<UiImage>()!;
        node.disc = disc.Transform.Parent!;
        node.levelText = UiBuild.Text("Level Text", disc.Transform, new Vector2(0.5f, 0.5f), new Vector2(MapLayout.NodeSize, MapLayout.NodeSize), new Vector2(0f, 2f), string.Empty, 54f, Color.White).Outlined(3.5f);

        node.doneMark = UiBuild.Element("Done", visuals.Transform, new Vector2(1f, 1f), new Vector2(46f, 46f), new Vector2(-8f, -8f));
        var mark = UiBuild.Image(node.doneMark, MapPalette.Done.Shade(0.8f), 23f);
        mark.OutlineColor = Color.White;
        mark.OutlineWidth = 4f;
        UiBuild.Text("Check", node.doneMark.Transform, new Vector2(0.5f, 0.5f), new Vector2(46f, 46f), Vector2.Zero, "\u2713", 30f, Color.White);

        var (tag, tagFace) = UiBuild.Panel("Hard", visuals.Transform, new Vector2(0.5f, 0f), new Vector2(96f, 34f), new Vector2(0f, -22f), MapPalette.Hard, 17f, Color.White);
        UiBuild.Text("Label", tagFace.Transform, new Vector2(0.5f, 0.5f), new Vector2(96f, 34f), new Vector2(0f, 1f), "HARD", 22f, Color.White).Outlined(2f);
        node.hardLevelObject = tag;
        return node;
    }

    /// <summary>
    /// Shows <paramref name="level"/> in slot <paramref name="slot"/> in <paramref name="nodeState"/>, standing for level
    /// index <paramref name="gridLevel"/> (1-based); <paramref name="isFirst"/> fades the node (the level just won).
    /// </summary>
    public void SetLevelObject(int slot, int level, NodeState nodeState, bool isFirst, int gridLevel)
    {
        ShownLevel = level;
        levelText.Text = level.ToString(CultureInfo.InvariantCulture);
        currentLevel = gridLevel;
        hasFocus = nodeState == NodeState.Current;
        IsHard = CanvasController.instance is { } screen && LevelDefinitionLookup.IsHard(gridLevel, screen);
        GameObject.GetComponent<UiRect>()!.AnchoredPosition = MapLayout.Node(slot, level);
        PlacePath(level);
        PlaceScenery(level);
        face.Alpha = 1f;
        pathImage.Alpha = 1f;
        SetState(nodeState);
        if (isFirst)
            DecreaseOpacity();
    }

    /// <summary>Makes this node the level to play, or a level won.</summary>
    public void ShowFocusObject(bool enable) => SetState(enable ? NodeState.Current : NodeState.Done);

    /// <summary>Fades the node (the level just won): the disc and number almost gone, the path half.</summary>
    public void DecreaseOpacity()
    {
        face.Alpha = 0.1f;
        pathImage.Alpha = 0.3f;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (hasFocus)
            StartPulse();
    }

    /// <inheritdoc />
    protected override void OnDisable() => StopPulse();

    private void SetState(NodeState nodeState)
    {
        state = nodeState;
        hasFocus = nodeState == NodeState.Current;
        focusObject.SetActive(hasFocus);
        doneMark.SetActive(nodeState == NodeState.Done);
        hardLevelObject.SetActive(IsHard && nodeState != NodeState.Done);
        background.Color = nodeState switch
        {
            NodeState.Done => MapPalette.Done,
            NodeState.Current => IsHard ? MapPalette.Hard : MapPalette.Current,
            _ => MapPalette.Locked,
        };
        if (hasFocus)
            StartPulse();
        else
            StopPulse();
    }

    private void StartPulse()
    {
        if (pulse is { IsActive: true } || !GameObject.ActiveInHierarchy)
            return;
        disc.LocalScale = Vector3.One;
        pulse = disc.ScaleTo(PulseScale, PulseHalfCycle).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
    }

    private void StopPulse()
    {
        if (pulse is { IsActive: true })
            pulse.Kill();
        pulse = null;
        disc.LocalScale = Vector3.One;
    }

    // The stones run from this node's edge to the next node's edge, so the path reads as one trail up the map.
    private void PlacePath(int level)
    {
        var to = new Vector2(MapLayout.X(level + 1) - MapLayout.X(level), MapLayout.Spacing);
        var gap = (MapLayout.NodeSize / 2f) + 14f;
        var length = to.Length();
        for (var i = 0; i < stones.Count; i++)
        {
            var t = (gap + ((length - (2f * gap)) * i / (stones.Count - 1))) / length;
            stones[i].Rect.AnchoredPosition = to * t;
        }
    }

    // Scenery sits on the side of the node away from the path's swing, chosen by the level number so that it moves
    // with its level when the map is laid out again one level further.
    private void PlaceScenery(int level)
    {
        var x = MapLayout.X(level);
        var side = x < 0f ? 1f : -1f;
        var variant = ((level % scenery.Count) + scenery.Count) % scenery.Count;
        for (var i = 0; i < scenery.Count; i++)
        {
            scenery[i].SetActive(i == variant);
            var spot = new Vector2(Math.Clamp(side * 230f, -300f - x, 300f - x), 36f);
            scenery[i].GetComponent<UiRect>()!.AnchoredPosition = spot;
        }
    }

    private static void BuildScenery(StageLevelHandler node, Transform root)
    {
        node.scenery.Add(Tree(root, 1.0f));
        node.scenery.Add(Pond(root));
        node.scenery.Add(Grove(root));
    }

    private static GameObject Tree(Transform parent, float size)
    {
        var tree = UiBuild.Element("Tree", parent, new Vector2(0.5f, 0.5f), new Vector2(120f * size, 160f * size), Vector2.Zero);
        var trunk = UiBuild.Element("Trunk", tree.Transform, new Vector2(0.5f, 0f), new Vector2(24f * size, 60f * size), Vector2.Zero);
        UiBuild.Image(trunk, MapPalette.Trunk, 8f);
        var crown = UiBuild.Element("Crown", tree.Transform, new Vector2(0.5f, 1f), new Vector2(120f * size, 120f * size), Vector2.Zero);
        UiBuild.Image(crown, MapPalette.Leaves, 60f * size);
        var light = UiBuild.Element("Light", crown.Transform, new Vector2(0.5f, 0.5f), new Vector2(56f * size, 40f * size), new Vector2(-18f * size, 22f * size));
        UiBuild.Image(light, Color.White.WithAlpha(0.18f), 20f * size);
        return tree;
    }

    private static GameObject Pond(Transform parent)
    {
        var pond = UiBuild.Element("Pond", parent, new Vector2(0.5f, 0.5f), new Vector2(170f, 90f), Vector2.Zero);
        var water = UiBuild.Image(pond, MapPalette.Water, 45f);
        water.OutlineColor = Color.White.WithAlpha(0.6f);
        water.OutlineWidth = 5f;
        foreach (var (x, y) in new[] { (-60f, 52f), (20f, 60f), (70f, -46f) })
        {
            var flower = UiBuild.Element("Flower", pond.Transform, new Vector2(0.5f, 0.5f), new Vector2(20f, 20f), new Vector2(x, y));
            UiBuild.Image(flower, Color.FromHex("#FF8FB1"), 10f);
        }

        return pond;
    }

    private static GameObject Grove(Transform parent)
    {
        var grove = UiBuild.Element("Grove", parent, new Vector2(0.5f, 0.5f), new Vector2(160f, 130f), Vector2.Zero);
        foreach (var (x, size) in new[] { (-40f, 0.7f), (40f, 0.55f) })
        {
            var tree = Tree(grove.Transform, size);
            tree.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(x, -10f);
        }

        return grove;
    }
}
