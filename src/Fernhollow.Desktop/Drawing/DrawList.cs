using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Desktop.Drawing;

/// <summary>The scene's shapes, particle effects and world labels to draw this frame, gathered once per frame.</summary>
// PERF: the scene's component search is an iterator, one allocation per search and four searches a frame; walking
// the objects by index into lists kept from frame to frame allocates nothing. A game scene holds some 5,000 objects
// (every screen's, most of them hidden); walking them all took 0.3 ms of a full board's frame, so the drawable
// components are gathered only when the scene's objects or components change, and each frame keeps the live ones.
internal sealed class DrawList
{
    private readonly List<ShapeRenderer> shapes = new();
    private readonly List<ParticleBurst> bursts = new();
    private readonly List<WorldLabel> labels = new();
    private readonly List<ShapeRenderer> allShapes = new();
    private readonly List<ParticleBurst> allBursts = new();
    private readonly List<WorldLabel> allLabels = new();
    private SceneManager? gathered;
    private int gatheredRevision;

    /// <summary>Shapes that are live this frame (each still says whether it is drawn).</summary>
    public IReadOnlyList<ShapeRenderer> Shapes => shapes;

    /// <summary>Particle effects that are live this frame.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    /// <summary>World labels that are live this frame (each still says whether it is drawn).</summary>
    public IReadOnlyList<WorldLabel> Labels => labels;

    /// <summary>Gathers the live shapes, effects and labels of <paramref name="scene"/>, in the order of its objects.</summary>
    public void Collect(SceneManager scene)
    {
        if (scene != gathered || scene.Revision != gatheredRevision)
            GatherAll(scene);
        KeepLive(allShapes, shapes);
        KeepLive(allBursts, bursts);
        KeepLive(allLabels, labels);
    }

    private static void KeepLive<T>(List<T> all, List<T> live) where T : Component
    {
        live.Clear();
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i].IsActiveAndEnabled)
                live.Add(all[i]);
        }
    }

    // Every drawable component of the scene, shown or not, in the order of its objects.
    private void GatherAll(SceneManager scene)
    {
        allShapes.Clear();
        allBursts.Clear();
        allLabels.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var components = objects[i].Components;
            for (var j = 0; j < components.Length; j++)
            {
                switch (components[j])
                {
                    case ShapeRenderer shape:
                        allShapes.Add(shape);
                        break;
                    case ParticleBurst burst:
                        allBursts.Add(burst);
                        break;
                    case WorldLabel label:
                        allLabels.Add(label);
                        break;
                }
            }
        }

        gathered = scene;
        gatheredRevision = scene.Revision;
    }
}
