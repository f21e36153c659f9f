using Fernhollow.Desktop.Drawing;
using Fernhollow.Desktop.Startup;
using Fernhollow.Engine;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Shell;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>
/// Runs one game in a real window: each frame feeds input, runs the engine frame, then draws the scene through the
/// main camera, the world labels and the interface, letterboxed into the window.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    private const float ScriptedFrameSeconds = 1f / 60f;
    private const float LongestFrameSeconds = 0.1f;
    private const int NeverReadyFrames = 6000;

    private EngineServices services;
    private bool? focused;
    private readonly HostOptions options;
    private readonly FontSet fonts;
    private readonly SpriteCache sprites;
    private readonly OutlinedTextCache outlined;
    private SceneDrawer? scene;
    private readonly LabelDrawer labels;
    private readonly DrawList drawList = new();
    private readonly RestingWorldCache restingWorld = new();
    private readonly InterfaceCache interfaceCache = new();
    private readonly UiDrawer interfaceDrawer;
    private readonly FontTextMeasure textMeasure;
    private StartupTimeline? startup;
    private bool shown;
    private bool drawingLoadingScreen;

    private WindowHost(EngineServices services, HostOptions options, string contentFolder, StartupTimeline? startup, BackgroundLoad<FontSources>? fontSources)
    {
        this.services = services;
        this.options = options;
        this.startup = startup;
        fonts = FontSet.Load(fontSources?.Join() ?? FontSet.Read(Path.Combine(contentFolder, "fonts"), cacheFolder: null));
        startup?.Lap("fonts");
        sprites = new SpriteCache(Path.Combine(contentFolder, "sprites"));
        var text = new TextPainter(fonts);
        outlined = new OutlinedTextCache(text);
        labels = new LabelDrawer(text, outlined);
        textMeasure = new FontTextMeasure(fonts);
        interfaceDrawer = new UiDrawer(text, sprites, textMeasure);
        startup?.Lap("drawers");
    }

    /// <summary>The font the window's own labels use.</summary>
    public Font LabelFont => fonts.Bold;

    /// <summary>
    /// Opens the window, or returns null with the <paramref name="problem"/> to tell the player (no display); the caller
    /// closes it with <see cref="Dispose"/>. The window stays hidden until its first frame is drawn, so a start-up that
    /// fails after it opened never flashes an empty window.
    /// </summary>
    /// <remarks>
    /// <paramref name="fontSources"/> are the faces read meanwhile on another thread (read here when null);
    /// <paramref name="startup"/>, when given, hears of the window's own start-up phases and of the first frame shown.
    /// </remarks>
    public static WindowHost? Open(EngineServices services, HostOptions options, string contentFolder, out string? problem, BackgroundLoad<FontSources>? fontSources = null, StartupTimeline? startup = null)
    {
        problem = null;
        if (!IsOpenAt(options.WindowWidth, options.WindowHeight))
        {
            CloseEarlyWindow();
            if (!OpenHidden(options.WindowWidth, options.WindowHeight, out problem))
                return null;
            startup?.Lap("window");
        }

        Raylib.SetTargetFPS(options.Measure ? 0 : 60);
        try
        {
            return new WindowHost(services, options, contentFolder, startup, fontSources);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>
    /// Opens the hidden window at <paramref name="width"/> × <paramref name="height"/> before anything else is ready,
    /// for <see cref="Open"/> to take over; false with the <paramref name="problem"/> when there is no usable display.
    /// </summary>
    public static bool OpenHidden(int width, int height, out string? problem)
    {
        problem = DisplayProbe.Problem();
        if (problem is not null)
            return false;

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow);
        Raylib.InitWindow(width, height, "Fernhollow");
        DisplayProbe.Release();
        if (!Raylib.IsWindowReady())
        {
            problem = "The window could not be opened (no usable display or OpenGL driver).";
            return false;
        }

        Raylib.SetWindowMinSize(180, 320);
        Raylib.SetExitKey(KeyboardKey.Null);
        return true;
    }

    /// <summary>Closes a window <see cref="OpenHidden"/> opened that no <see cref="WindowHost"/> took over (the run ended first).</summary>
    public static void CloseEarlyWindow()
    {
        if (Raylib.IsWindowReady())
            Raylib.CloseWindow();
    }

    private static bool IsOpenAt(int width, int height) =>
        Raylib.IsWindowReady() && Raylib.GetScreenWidth() == width && Raylib.GetScreenHeight() == height;

    /// <summary>
    /// Runs frames until the window closes, or until the scripted frame count is reached; returns the exit code.
    /// Scripted frames (and a measurement's warm-up) count from the frame <paramref name="ready"/> first holds on.
    /// </summary>
    public int Run(Func<bool>? ready = null)
    {
        FrameStats? stats = null;
        var counted = 0;
        for (var frame = 1; !Raylib.WindowShouldClose(); frame++)
        {
            if (counted == 0 && (ready?.Invoke() ?? true))
            {
                stats = options.Measure ? new FrameStats(options.Warmup, options.Frames) : null;
                counted = 1;
            }
            else if (counted > 0)
            {
                counted++;
            }
            else if (frame > NeverReadyFrames)
            {
                Console.Error.WriteLine($"The screen to open was not reached within {NeverReadyFrames} frames.");
                return 1;
            }

            var last = options.IsScripted && counted >= options.TotalFrames;
            if (Frame(stats, last ? options.ScreenshotPath : null) || last)
                break;
        }

        if (stats is not null)
            Console.WriteLine(stats.Summary(DrawnSummary()));
        return 0;
    }

    /// <summary>Plays <paramref name="game"/> from the next frame on, instead of the game the window was opened with.</summary>
    public void Play(EngineServices game) => services = game;

    /// <summary>
    /// Draws one frame of <paramref name="loading"/>, a game holding only the loading screen, and goes back to this
    /// window's game: the player sees the loading screen while the game itself is still starting.
    /// </summary>
    public void DrawLoadingScreen(EngineServices loading)
    {
        var game = services;
        services = loading;
        loading.MakeCurrent();
        drawingLoadingScreen = true;
        try
        {
            Frame(null, null);
        }
        finally
        {
            drawingLoadingScreen = false;
            services = game;
            game.MakeCurrent();
        }
    }

    /// <summary>
    /// Plays <paramref name="game"/> in the window until <paramref name="ready"/> holds and <paramref name="settleFrames"/>
    /// more frames have drawn, and returns a picture of the last one (the caller unloads it), or null when the window closed
    /// or the screen was not reached.
    /// </summary>
    public Image? Capture(EngineServices game, Func<bool> ready, int settleFrames)
    {
        services = game;
        services.MakeCurrent();

        // PERF: the way to the screen runs undrawn, as fast as the headless host; only the settling frames are drawn.
        for (var frame = 0; !ready(); frame++)
        {
            if (frame > NeverReadyFrames)
                return null;
            FrameLoop.RunFrame(services, ScriptedFrameSeconds);
        }

        for (var after = 0; !Raylib.WindowShouldClose(); after++)
        {
            Image? picture = null;
            Frame(null, null, after >= settleFrames ? image => picture = image : null);
            if (picture is not null)
                return picture;
        }

        return null;
    }

    // One frame: input, the engine frame, the drawing; saves or hands over the picture when asked. True when the
    // window should close now.
    private bool Frame(FrameStats? stats, string? screenshotPath, Action<Image>? capture = null)
    {
        if (!shown)
        {
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            shown = true;
        }

        stats?.BeginFrame();
        var letterbox = new Letterbox(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        services.TextMeasure = textMeasure;
        InputFeeder.Feed(services.Input, letterbox);
        if (!options.IsScripted && !drawingLoadingScreen)
            FollowFocus();
        var seconds = options.IsScripted ? ScriptedFrameSeconds : MathF.Min(Raylib.GetFrameTime(), LongestFrameSeconds);
        FrameLoop.RunFrame(services, seconds);
        stats?.Lap(FramePhase.Engine);

        outlined.SetScale(letterbox.Scale);
        drawList.Collect(services.Scene);

        // PERF: start-up. The loading and home screens have no camera: the board's buffers and shaders are made for
        // the first frame that has one, instead of before the first frame.
        if (Camera.Main is not null)
            scene ??= new SceneDrawer();
        labels.Prepare(drawList);
        outlined.RenderPending();
        stats?.Lap(FramePhase.LabelAtlas);
        Raylib.BeginDrawing();
        Draw(letterbox, stats);
        if (screenshotPath is not null)
            SaveScreenshot(screenshotPath);
        if (capture is not null)
            capture(Raylib.LoadImageFromScreen());
        Raylib.EndDrawing();
        stats?.Lap(FramePhase.Present);
        if (startup is not null)
        {
            startup.FramePresented(drawingLoadingScreen ? "loading screen frame" : "first frame");
            if (!drawingLoadingScreen)
            {
                if (options.MeasureStart)
                {
                    Console.WriteLine(startup.Summary());
                    return true;
                }

                startup = null;
            }
        }

        stats?.EndFrame();
        return AppQuit.IsRequested;
    }

    // The game pauses while the window is in the background; nothing is told until the window has had the focus once,
    // since some desktops hand it over only after the first frames.
    private void FollowFocus()
    {
        var now = Raylib.IsWindowFocused();
        if (focused is null && !now)
            return;
        if (focused != now)
            FocusPause.OnFocusChanged(now);
        focused = now;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        scene?.Dispose();
        restingWorld.Dispose();
        interfaceCache.Dispose();
        outlined.Dispose();
        sprites.Dispose();
        fonts.Dispose();
        Raylib.CloseWindow();
    }

    private void Draw(Letterbox letterbox, FrameStats? stats)
    {
        var logical = new Camera2D(new System.Numerics.Vector2(letterbox.Left, letterbox.TopEdge), System.Numerics.Vector2.Zero, 0f, letterbox.Scale);
        var camera = Camera.Main;
        interfaceDrawer.Collect(services.Scene);
        interfaceCache.Prepare(interfaceDrawer, letterbox, logical);
        stats?.Lap(FramePhase.Interface);
        if (camera is not null && restingWorld.PictureHolds(drawList, camera, letterbox, labels.Settled, interfaceCache.Revision))
        {
            // The picture covers the whole window, bars included: nothing is cleared under it.
            restingWorld.DrawPicture();
            ScreenScissor.Begin(letterbox);
            stats?.Lap(FramePhase.Scene);
        }
        else
        {
            Raylib.ClearBackground(new Raylib_cs.Color(12, 16, 22, 255));
            ScreenScissor.Begin(letterbox);

            // PERF: without a camera (loading, home) the interface covers the whole screen itself, so the backdrop
            // gradient would only be painted over: under software OpenGL a full-screen fill is a good part of a frame.
            if (camera is not null)
                DrawWorld(letterbox, logical, camera);
            stats?.Lap(FramePhase.Scene);
            interfaceCache.DrawKept(letterbox);
            if (camera is not null)
                restingWorld.KeepIfResting(letterbox, interfaceCache.Revision);
        }

        interfaceCache.DrawRest(interfaceDrawer, letterbox, logical);
        Raylib.EndScissorMode();
        stats?.Lap(FramePhase.Interface);
    }

    // The world of this frame: the backdrop gradient, the board and its labels.
    private void DrawWorld(Letterbox letterbox, Camera2D logical, Camera camera)
    {
        Raylib.BeginMode2D(logical);
        DrawBackground(camera.BackgroundColor);
        Raylib.EndMode2D();
        scene!.Draw(drawList, camera, letterbox);
        Raylib.BeginMode2D(logical);
        labels.Draw(drawList, camera);
        Raylib.EndMode2D();
    }

    // What the last frame drew, with the camera, so a comparison loop can draw the same.
    private string DrawnSummary()
    {
        var camera = Camera.Main;
        var position = camera?.Transform.Position ?? System.Numerics.Vector3.Zero;
        return string.Create(
            System.Globalization.CultureInfo.InvariantCulture,
            $"shapes: {scene?.ShapesDrawn ?? 0}, blocks: {scene?.PrismsDrawn ?? 0}, triangles: {scene?.TrianglesDrawn ?? 0}, board repaints: {scene?.SolidRebuilds ?? 0}, world pictures: {restingWorld.Captures}, frames from the world picture: {restingWorld.FramesFromPicture}, interface repaints: {interfaceCache.Captures}, interface items kept: {interfaceCache.Kept}, labels: {labels.LabelsDrawn}, interface items: {interfaceDrawer.ItemsDrawn}, window: {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, camera size: {camera?.OrthographicSize ?? 0f}, camera position: {position.X},{position.Y},{position.Z}");
    }

    // A soft vertical gradient from the camera's colour: lighter at the top, darker toward the player.
    private static void DrawBackground(Engine.Rendering.Color color)
    {
        var top = TextPainter.ToRaylib(Engine.Rendering.Color.Lerp(color, Engine.Rendering.Color.White, 0.18f));
        var bottom = TextPainter.ToRaylib(color.Shade(0.78f));
        Raylib.DrawRectangleGradientV(0, 0, (int)LogicalScreen.Width, (int)LogicalScreen.Height, top, bottom);
    }

    private static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib.ExportImage(image, full))
                throw new IOException($"Could not write the screenshot to '{full}'.");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        Console.WriteLine($"Screenshot saved to {full}");
    }
}
