/*
 * Opens a window, builds the board once, redraws the same scene for the warm-up and timed frames,
 * and prints one summary line. The camera is built first because the geometry, label positions and
 * letterbox are worked out from it; the geometry then feeds both the static and the immediate
 * board, and the mode picks which one draws. The exit code is 1 for bad options, 2 without a
 * display or window, and 0 after a run.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.BareRaylib;
using Raylib_cs;

// A bare raylib loop drawing the geometry of a game board (floor tiles, piles of hexagonal prisms, a count over each
// pile, a few rounded panels) with nothing of the game behind it: the yardstick for the window host's frame cost.
BareOptions options;
try
{
    options = BareOptions.Parse(args);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && OperatingSystem.IsLinux())
{
    Console.Error.WriteLine("No display: run under xvfb-run.");
    return 2;
}

if (options.TuneMemory)
    NativeMemory.Tune();
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(options.WindowWidth, options.WindowHeight, "Fernhollow bare raylib");
if (!Raylib.IsWindowReady())
{
    Console.Error.WriteLine("The window could not be opened.");
    return 2;
}

// Zero means no frame cap, so EndDrawing adds no wait to the measured times.
Raylib.SetTargetFPS(0);
var camera = new BareCamera(options.CameraPosition, options.CameraSize, options.WindowWidth, options.WindowHeight);
var geometry = new BoardGeometry(options, camera.Position, camera.Forward);
var font = Raylib.LoadFontEx(Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans-Bold.ttf"), 72, null, 0);
// GenTextureMipmaps records the new level count in the struct it is given, so the copy goes back
// into the font; trilinear filtering needs those levels when the 72-pixel glyphs are drawn
// smaller.
var fontTexture = font.Texture;
Raylib.GenTextureMipmaps(ref fontTexture);
font.Texture = fontTexture;
Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
var material = Raylib.LoadMaterialDefault();
var shader = Raylib.LoadShaderFromMemory(Shaders.Vertex, Shaders.Fragment);
if (Raylib.IsShaderValid(shader))
    material.Shader = shader;
var board = new StaticBoard(geometry, material);
var immediate = new ImmediateBoard(geometry);
var labels = Labels(geometry, camera, options.LabelCount);
var meter = new FrameMeter();
var top = new Color(62, 92, 118, 255);
var bottom = new Color(36, 58, 76, 255);
var scissorWidth = (int)MathF.Ceiling(720f * camera.Scale);
var scissorHeight = (int)MathF.Ceiling(1280f * camera.Scale);
var labelSize = 36f * camera.Scale;
for (var frame = 0; frame < options.Warmup + options.Frames && !Raylib.WindowShouldClose(); frame++)
{
    // With the defaults, frames 0 to 119 only warm up, and processor time is counted from frame
    // 120 on.
    if (frame == options.Warmup)
        meter.Start();
    var timed = frame >= options.Warmup;
    if (timed)
        meter.BeginFrame();
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(12, 16, 22, 255));
    Raylib.BeginScissorMode((int)camera.Left, (int)camera.Top, scissorWidth, scissorHeight);
    Raylib.DrawRectangleGradientV((int)camera.Left, (int)camera.Top, scissorWidth, scissorHeight, top, bottom);
    Draw3D(camera, options.Mode, board, immediate);
    foreach (var (text, at) in labels)
    {
        var size = Raylib.MeasureTextEx(font, text, labelSize, labelSize * 0.02f);
        Raylib.DrawTextEx(font, text, at - (size / 2f), labelSize, labelSize * 0.02f, Color.White);
    }

    for (var p = 0; p < options.Panels; p++)
    {
        // Three panels go to a row, by integer division: panel 4 is in column 1, row 1, so it
        // starts at logical 250, 160.
        var rect = new Rectangle(camera.Left + (10f * camera.Scale) + (p % 3 * 240f * camera.Scale), camera.Top + ((10f + (p / 3 * 150f)) * camera.Scale), 220f * camera.Scale, 130f * camera.Scale);
        Raylib.DrawRectangleRounded(rect, 0.3f, 10, new Color(255, 248, 235, 255));
        Raylib.DrawRectangleRoundedLinesEx(rect, 0.3f, 10, 3f * camera.Scale, new Color(120, 90, 60, 255));
        Raylib.DrawTextEx(font, "MOVES", new Vector2(rect.X + (20f * camera.Scale), rect.Y + (20f * camera.Scale)), 28f * camera.Scale, 0.5f, new Color(120, 90, 60, 255));
    }

    Raylib.EndScissorMode();
    // Read before EndDrawing swaps the buffers; EndScissorMode has already flushed the queued
    // shapes, so the picture is complete.
    if (frame == options.Warmup + options.Frames - 1 && options.ScreenshotPath is { } shot)
        Raylib.ExportImage(Raylib.LoadImageFromScreen(), shot);
    Raylib.EndDrawing();
    if (timed)
        meter.EndFrame();
}

Console.WriteLine(string.Format(
    CultureInfo.InvariantCulture,
    "bare {0}: frames: {1}, blocks: {2}, triangles: {3}, draws: {4}, labels: {5}, panels: {6}, window: {7}x{8}, {9}",
    options.Mode.ToString().ToLowerInvariant(), options.Frames, geometry.Blocks, geometry.Triangles, options.Mode == SubmitMode.Static ? board.Draws : -1,
    labels.Count, options.Panels, options.WindowWidth, options.WindowHeight, meter.Summary()));
// The board and font hold graphics resources, so they go before CloseWindow ends the context.
board.Dispose();
Raylib.UnloadFont(font);
Raylib.CloseWindow();
return 0;

static unsafe void Draw3D(BareCamera camera, SubmitMode mode, StaticBoard board, ImmediateBoard immediate)
{
    var view = camera.View;
    var projection = camera.Projection;
    // Shapes queued so far, such as the background gradient, must go out under the 2D matrices
    // before those are replaced.
    Rlgl.DrawRenderBatchActive();
    Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
    // EndMode3D pops this saved projection, resets the model-view matrix and turns the depth test
    // off, which returns drawing to 2D.
    Rlgl.PushMatrix();
    Rlgl.LoadIdentity();
    // System.Numerics keeps translation in the last four floats, the layout rlgl expects, so the
    // matrix goes over without a transpose.
    Rlgl.MultMatrixf((float*)&projection);
    Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
    Rlgl.LoadIdentity();
    Rlgl.MultMatrixf((float*)&view);
    Rlgl.EnableDepthTest();
    // BoardGeometry has already left out the faces turned away from the camera, so culling by
    // winding is not needed.
    Rlgl.DisableBackfaceCulling();
    if (mode == SubmitMode.Static)
        board.Draw();
    else
        immediate.Draw();
    Rlgl.EnableBackfaceCulling();
    Raylib.EndMode3D();
}

static List<(string Text, Vector2 At)> Labels(BoardGeometry geometry, BareCamera camera, int count)
{
    var list = new List<(string, Vector2)>();
    for (var i = 0; i < count; i++)
    {
        // Labels wrap round the piles: with 80 piles, label 80 lands on pile 0 again.
        var (pileTop, height) = geometry.PileTops[i % geometry.PileTops.Count];
        list.Add((height.ToString(CultureInfo.InvariantCulture), camera.ToWindow(pileTop + new Vector3(0f, 0.1f, 0f))));
    }

    return list;
}
