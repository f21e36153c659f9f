using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board.Motion;

/// <summary>
/// The reusable one-shot effects of the board: goal stars, the rainbow glow over a combo and (new visual style) falling
/// crumbs. Glows and crumbs are made hidden at start, stars as they are first needed (up to <see cref="trailCount"/>);
/// each request takes the first hidden one, and is skipped when all are in use.
/// </summary>
public sealed class VFXController : Component
{
    private static readonly PerGameSlot<VFXController> Slot = new();
    private bool created;

    /// <summary>Builds one goal star.</summary>
    public Func<Transform, GoalStarEffect> star = GoalStarEffect.Create;

    /// <summary>Builds one rainbow glow.</summary>
    public Func<Transform, RainbowGlowEffect> glowRainbow = RainbowGlowEffect.Create;

    /// <summary>Builds one falling-crumb effect.</summary>
    public Func<Transform, FallingCrumbEffect> fallingCumb = FallingCrumbEffect.Create;

    /// <summary>The goal stars.</summary>
    public List<GoalStarEffect> stars = new();

    /// <summary>The rainbow glows.</summary>
    public List<RainbowGlowEffect> glowRainbows = new();

    /// <summary>The falling-crumb effects.</summary>
    public List<FallingCrumbEffect> fallingCumbs = new();

    /// <summary>Parent of the stars.</summary>
    public Transform starContainer = null!;

    /// <summary>Parent of the glows.</summary>
    public Transform glowRainbowContainer = null!;

    /// <summary>Parent of the crumb effects.</summary>
    public Transform fallingCumbContainer = null!;

    /// <summary>Number of goal stars.</summary>
    public int trailCount = 15;

    /// <summary>Number of rainbow glows.</summary>
    public int glowRainbowCount = 2;

    /// <summary>Number of falling-crumb effects (new visual style only).</summary>
    public int fallingCumbCount = 15;

    /// <summary>The glow shown last, hidden by <see cref="StopGlowRainbow"/>.</summary>
    public RainbowGlowEffect? currentGlowRainbow;

    /// <summary>The effects of the current game, or null while none exist.</summary>
    public static VFXController? instance => Slot.Get();

    /// <summary>Shows a goal star at <paramref name="position"/>, coloured for <paramref name="itemType"/>, flying to its goal (the rainbow goal when <paramref name="hasRainbow"/>).</summary>
    public void ShowStar(Vector3 position, ItemType itemType, bool hasRainbow)
    {
        EnsureCreated();
        var free = stars.Find(s => !s.GameObject.ActiveSelf);
        if (free is null && stars.Count < trailCount)
        {
            // PERF: every simulated attempt deals a new board, and most attempts fly a few stars at a time at most.
            free = star(starContainer);
            stars.Add(free);
        }

        if (free is null)
            return;
        free.SetParticleColor(BlockAppearance.EffectColor(itemType));
        free.Play(position, hasRainbow ? ItemType.Rainbow : itemType);
    }

    /// <summary>Shows a rainbow glow at <paramref name="position"/> and remembers it.</summary>
    public void ShowGlowRainbow(Vector3 position)
    {
        EnsureCreated();
        var free = glowRainbows.Find(g => !g.GameObject.ActiveSelf);
        if (free is null)
            return;
        currentGlowRainbow = free;
        free.Transform.Position = position;
        free.GameObject.SetActive(true);
    }

    /// <summary>Hides the glow shown last.</summary>
    public void StopGlowRainbow() => currentGlowRainbow?.GameObject.SetActive(false);

    /// <summary>Shows a falling-crumb effect at <paramref name="position"/>.</summary>
    public void ShowFallingCumb(Vector3 position)
    {
        EnsureCreated();
        fallingCumbs.Find(c => !c.GameObject.ActiveSelf)?.Play(position);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Slot.Set(this);
        starContainer = new GameObject("Stars", Transform).Transform;
        glowRainbowContainer = new GameObject("GlowRainbows", Transform).Transform;
        fallingCumbContainer = new GameObject("FallingCumbs", Transform).Transform;
    }

    /// <inheritdoc />
    protected override void Start() => EnsureCreated();

    /// <inheritdoc />
    protected override void OnDestroy() => Slot.ClearIf(this);

    // The counts may be changed by the scene right after creation, so the effects are made on first need.
    private void EnsureCreated()
    {
        if (created)
            return;
        created = true;
        for (var i = 0; i < glowRainbowCount; i++)
            glowRainbows.Add(glowRainbow(glowRainbowContainer));
        if (!BoardSettings.HasNewVisual)
            return;
        for (var i = 0; i < fallingCumbCount; i++)
            fallingCumbs.Add(fallingCumb(fallingCumbContainer));
    }
}
