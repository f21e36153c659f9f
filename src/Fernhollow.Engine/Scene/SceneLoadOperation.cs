namespace Fernhollow.Engine.Scene;

/// <summary>A scene load that completes at the start of the next frame; its progress reads 0 until then and 1 after.</summary>
public sealed class SceneLoadOperation
{
    private readonly SceneManager scenes;
    private readonly int loadsBefore;

    internal SceneLoadOperation(SceneManager scenes, int loadsBefore)
    {
        this.scenes = scenes;
        this.loadsBefore = loadsBefore;
    }

    /// <summary>True once the scene has been built.</summary>
    public bool IsDone => scenes.LoadCount > loadsBefore;

    /// <summary>0 while loading, 1 when done.</summary>
    public float Progress => IsDone ? 1f : 0f;
}
