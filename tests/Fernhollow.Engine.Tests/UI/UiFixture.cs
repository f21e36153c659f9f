using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Engine.Tests.UI;

/// <summary>A headless game with one canvas, builders for placed elements, and a pointer that moves one step per frame.</summary>
internal sealed class UiFixture
{
    public UiFixture(float frameSeconds = 1f / 60f)
    {
        Host = new HeadlessHost(1, frameSeconds);
        Canvas = new GameObject("Canvas");
        Canvas.AddComponent<Canvas>();
    }

    public HeadlessHost Host { get; }

    public GameObject Canvas { get; }

    public InputStateDriver Pointer => new(Host);

    /// <summary>An element whose lower-left corner sits at <paramref name="bottomLeft"/> of its parent, with a plain image.</summary>
    public GameObject Element(string name, Vector2 bottomLeft, Vector2 size, GameObject? parent = null, bool catches = true)
    {
        var go = new GameObject(name, (parent ?? Canvas).Transform);
        var rect = go.AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.Size = size;
        rect.AnchoredPosition = bottomLeft;
        var image = go.AddComponent<UiImage>();
        image.Color = Color.White;
        image.RaycastTarget = catches;
        return go;
    }

    public (UiButton Button, List<string> Clicks) Button(string name, Vector2 bottomLeft, Vector2 size, GameObject? parent = null, List<string>? clicks = null)
    {
        var go = Element(name, bottomLeft, size, parent);
        var button = go.AddComponent<UiButton>();
        clicks ??= new List<string>();
        button.OnClick += () => clicks.Add(name);
        return (button, clicks);
    }

    /// <summary>What the interface would draw and hit this frame.</summary>
    public UiTree Tree()
    {
        var tree = new UiTree();
        tree.Collect(Host.Services.Scene);
        return tree;
    }
}

/// <summary>Moves the single pointer of a headless game, one frame per step.</summary>
internal readonly struct InputStateDriver(HeadlessHost host)
{
    public void Tap(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    public void Press(Vector2 at)
    {
        host.Services.Input.SetPointer(at, down: true);
        host.Step();
    }

    public void MoveTo(Vector2 at, int steps = 1)
    {
        var from = host.Services.Input.PointerPosition;
        for (var i = 1; i <= steps; i++)
        {
            host.Services.Input.SetPointer(Vector2.Lerp(from, at, (float)i / steps), down: true);
            host.Step();
        }
    }

    public void Release(Vector2 at)
    {
        host.Services.Input.SetPointer(at, down: false);
        host.Step();
    }

    public void Wheel(Vector2 at, float notches)
    {
        host.Services.Input.SetPointer(at, down: false);
        host.Services.Input.SetScroll(notches);
        host.Step();
    }
}
