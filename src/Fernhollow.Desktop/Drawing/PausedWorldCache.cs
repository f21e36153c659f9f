using Fernhollow.Engine.Rendering;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Keeps the drawn world of a paused game (the backdrop gradient, the board and its labels) in a texture and draws
/// that instead while nothing in it changes, so a popup over a paused level costs what the popup costs.
/// </summary>
// PERF: under software OpenGL the board is most of a frame; a paused board under a dimmed popup is the same picture
// frame after frame. The picture is drawn again whenever anything drawn in the world changes, so what the player
// sees is never stale (a setting that changes the pile labels shows at once).
internal sealed class PausedWorldCache : IDisposable
{
    private RenderTexture2D target;
    private bool hasTarget;
    private bool isValid;
    private int cachedFingerprint;

    /// <summary>
    /// Draws the world through <paramref name="drawWorld"/>, or from the texture when the game is paused and the world
    /// looks as it did when the texture was made.
    /// </summary>
    public void Draw(bool paused, DrawList world, Camera camera, Action drawWorld)
    {
        if (!paused || HasLiveParticles(world))
        {
            isValid = false;
            drawWorld();
            return;
        }

        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        var fingerprint = Fingerprint(world, camera, width, height);
        if (!isValid || fingerprint != cachedFingerprint)
        {
            Capture(width, height, drawWorld);
            cachedFingerprint = fingerprint;
            isValid = true;
        }

        // Render textures are stored upside down: a negative height flips the picture back.
        Raylib.DrawTextureRec(target.Texture, new Rectangle(0, 0, width, -height), System.Numerics.Vector2.Zero, Raylib_cs.Color.White);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (hasTarget)
            Raylib.UnloadRenderTexture(target);
        hasTarget = false;
    }

    private void Capture(int width, int height, Action drawWorld)
    {
        if (!hasTarget || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            target = Raylib.LoadRenderTexture(width, height);
            hasTarget = true;
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        drawWorld();
        Raylib.EndTextureMode();
    }

    private static bool HasLiveParticles(DrawList world)
    {
        for (var i = 0; i < world.Bursts.Count; i++)
        {
            if (world.Bursts[i].IsAlive)
                return true;
        }

        return false;
    }

    // Everything the world's drawing depends on: the camera, the window, and where and how each shape and label is drawn.
    private static int Fingerprint(DrawList world, Camera camera, int width, int height)
    {
        var hash = new HashCode();
        hash.Add(width);
        hash.Add(height);
        hash.Add(camera.Transform.Position);
        hash.Add(camera.Transform.Rotation);
        hash.Add(camera.OrthographicSize);
        hash.Add(camera.BackgroundColor);
        for (var i = 0; i < world.Shapes.Count; i++)
        {
            var shape = world.Shapes[i];
            if (!shape.IsDrawn)
                continue;
            hash.Add(shape.Transform.Position);
            hash.Add(shape.Transform.Rotation);
            hash.Add(shape.Transform.LossyScale);
            hash.Add(shape.Color);
            hash.Add(shape.Size);
            hash.Add(shape.Shape);
        }

        for (var i = 0; i < world.Labels.Count; i++)
        {
            var label = world.Labels[i];
            if (!label.IsDrawn)
                continue;
            hash.Add(label.Text);
            hash.Add(label.Color);
            hash.Add(label.FontSize);
            hash.Add(label.Transform.Position);
            hash.Add(label.ScreenOffset);
        }

        return hash.ToHashCode();
    }
}
