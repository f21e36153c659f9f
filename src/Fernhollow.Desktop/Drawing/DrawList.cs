using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Desktop.Drawing;

/// <summary>The scene's shapes, particle effects and world labels to draw this frame, gathered once per frame.</summary>
// PERF: the scene's component search is an iterator, one allocation per search and four searches a frame; walking
// the objects by index into lists kept from frame to frame allocates nothing.
internal sealed class DrawList
{
    private readonly List<ShapeRenderer> shapes = new();
    private readonly List<ParticleBurst> bursts = new();
    private readonly List<WorldLabel> labels = new();

    /// <summary>Shapes that are live this frame (each still says whether it is drawn).</summary>
    public IReadOnlyList<ShapeRenderer> Shapes => shapes;

    /// <summary>Particle effects that are live this frame.</summary>
    public IReadOnlyList<ParticleBurst> Bursts => bursts;

    /// <summary>World labels that are live this frame (each still says whether it is drawn).</summary>
    public IReadOnlyList<WorldLabel> Labels => labels;

    /// <summary>Gathers the live shapes, effects and labels of <paramref name="scene"/>, in the order of its objects.</summary>
    public void Collect(SceneManager scene)
    {
        shapes.Clear();
        bursts.Clear();
        labels.Clear();
        var objects = scene.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var go = objects[i];
            if (!go.ActiveInHierarchy || go.IsDestroyed)
                continue;
            var components = go.Components;
            for (var j = 0; j < components.Count; j++)
            {
                var component = components[j];
                if (!component.IsActiveAndEnabled)
                    continue;
                switch (component)
                {
                    case ShapeRenderer shape:
                        shapes.Add(shape);
                        break;
                    case ParticleBurst burst:
                        bursts.Add(burst);
                        break;
                    case WorldLabel label:
                        labels.Add(label);
                        break;
                }
            }
        }
    }
}
