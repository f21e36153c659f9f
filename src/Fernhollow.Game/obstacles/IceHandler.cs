using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Obstacles;

/// <summary>The effects of an ice block: its crack pieces come off one per hit, each with a burst of shards, and the block shatters with the last.</summary>
public sealed class IceHandler : Component
{
    /// <summary>Opacity the crack pieces settle at.</summary>
    public const float CrackOpacity = 0.55f;

    // The crack pieces fade in over this long when the staged animation shows the ice.
    private const float MaterialFadeSeconds = 0.5f;

    // The block fades away this fast once the last crack is gone, a little inside the half second before it is put away.
    private const float ShatterSeconds = 0.4f;
    private const int ShardsPerCrack = 14;
    private const int ShardsWhenShattered = 36;

    private readonly List<Transform> allCracks = new();
    private readonly List<ShapeRenderer> body = new();
    private readonly List<float> bodyOpacity = new();

    /// <summary>The crack pieces still on the ice; one is removed per hit.</summary>
    public List<Transform> cracks = new();

    /// <summary>The shard bursts; each is used once, the first inactive one at each hit.</summary>
    public ParticleBurst[] particles = [];

    /// <summary>Knocks off the first crack piece and throws shards from where it was; the last one shatters the block.</summary>
    public void Crack()
    {
        var at = Transform.Position;
        if (cracks.Count > 0)
        {
            var crack = cracks[0];
            at = crack.Position;
            cracks.RemoveAt(0);
            crack.GameObject.SetActive(false);
        }

        Throw(at, ShardsPerCrack);
        if (cracks.Count == 0)
            Shatter();
    }

    /// <summary>Sets the opacity of every remaining crack piece.</summary>
    public void SetMaterial(float alpha)
    {
        foreach (var crack in cracks)
        {
            foreach (var shape in Shapes(crack))
                shape.Alpha = alpha;
        }
    }

    /// <summary>Fades every remaining crack piece to its settled opacity over half a second.</summary>
    public void StartMaterialAnimation()
    {
        foreach (var crack in cracks)
        {
            foreach (var shape in Shapes(crack))
                Tweens.To(() => shape.Alpha, a => shape.Alpha = a, CrackOpacity, MaterialFadeSeconds).SetTarget(shape);
        }
    }

    /// <summary>Registers the model's parts: the see-through body, the crack pieces and the shard bursts.</summary>
    public void Assemble(IEnumerable<ShapeRenderer> bodyParts, IEnumerable<Transform> crackPieces, ParticleBurst[] bursts)
    {
        body.AddRange(bodyParts);
        bodyOpacity.AddRange(body.Select(part => part.Alpha));
        allCracks.AddRange(crackPieces);
        particles = bursts;
        Restore();
    }

    /// <summary>Puts every crack piece back, clears the bursts and restores the body, for a block taken again from its pool.</summary>
    public void Restore()
    {
        cracks = new List<Transform>(allCracks);
        foreach (var crack in allCracks)
        {
            crack.GameObject.SetActive(true);
            foreach (var shape in Shapes(crack))
            {
                Tweens.Kill(shape);
                shape.Alpha = CrackOpacity;
            }
        }

        foreach (var burst in particles)
            burst.GameObject.SetActive(false);
        for (var i = 0; i < body.Count; i++)
        {
            Tweens.Kill(body[i]);
            body[i].Alpha = bodyOpacity[i];
        }
    }

    private void Shatter()
    {
        Throw(Transform.Position + new Vector3(0f, 0.3f, 0f), ShardsWhenShattered);
        foreach (var part in body)
            Tweens.To(() => part.Alpha, a => part.Alpha = a, 0f, ShatterSeconds).SetEase(Ease.InQuad).SetTarget(part);
    }

    private void Throw(Vector3 at, int count)
    {
        var burst = Array.Find(particles, p => !p.GameObject.ActiveSelf);
        if (burst is null)
            return;
        burst.Transform.Position = at;
        burst.GameObject.SetActive(true);
        burst.Burst(count);
    }

    private static IEnumerable<ShapeRenderer> Shapes(Transform crack) =>
        crack.Children.Select(child => child.GameObject.GetComponent<ShapeRenderer>()).OfType<ShapeRenderer>();
}
