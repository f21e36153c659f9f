using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Obstacles;

/// <summary>The effect of a grass patch: each hit thins two tufts away with a puff of clippings; the bare patch then disappears.</summary>
public sealed class GrassHandler : Component
{
    // Tufts thin away over this long; the patch is hidden once the last pair is gone.
    private const float ShrinkSeconds = 0.5f;
    private const int TuftsPerHit = 2;
    private const int ClippingsPerTuft = 10;

    private readonly List<Transform> allTufts = new();
    private readonly List<Vector3> tuftScales = new();

    /// <summary>The tufts still standing, in the order they go.</summary>
    public List<Transform> grasses = new();

    /// <summary>The puff of clippings shown at each hit.</summary>
    public ParticleBurst particle = null!;

    /// <summary>Thins the next two tufts away; when they were the last, the patch is hidden half a second later.</summary>
    public void Remove()
    {
        if (grasses.Count == 1)
            Transform.SetParent(null);
        for (var i = 0; i < TuftsPerHit && grasses.Count > 0; i++)
        {
            var tuft = grasses[0];
            grasses.RemoveAt(0);
            particle.Transform.Position = tuft.Position;
            particle.GameObject.SetActive(true);
            particle.Burst(ClippingsPerTuft);
            tuft.ScaleAxisTo(Axis.X, 0f, ShrinkSeconds).SetEase(Ease.InCubic).OnComplete(() => tuft.GameObject.SetActive(false));
        }

        StartRoutine(HideWhenBare(), "GrassHandler.HideWhenBare");
    }

    /// <summary>Registers the model's tufts, in the order they go, and the clippings burst.</summary>
    public void Assemble(IEnumerable<Transform> tufts, ParticleBurst clippings)
    {
        allTufts.AddRange(tufts);
        tuftScales.AddRange(allTufts.Select(t => t.LocalScale));
        particle = clippings;
        Restore();
    }

    /// <summary>Puts every tuft back, for a patch taken again from its pool.</summary>
    public void Restore()
    {
        grasses = new List<Transform>(allTufts);
        for (var i = 0; i < allTufts.Count; i++)
        {
            Tweens.Kill(allTufts[i]);
            allTufts[i].LocalScale = tuftScales[i];
            allTufts[i].GameObject.SetActive(true);
        }

        particle.GameObject.SetActive(false);
    }

    private IEnumerator HideWhenBare()
    {
        yield return Wait.Seconds(ShrinkSeconds);
        if (grasses.Count == 0)
            GameObject.SetActive(false);
    }
}
