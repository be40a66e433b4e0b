using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Runs the engine loop in a desktop window: each frame reads the mouse and the keyboard, runs the loop with the real
/// frame time, then draws the scene through a 3D camera over a ground grid, the overlay text, and the UI canvases over
/// everything. The desktop's keys, mouse buttons and wheel also reach <see cref="Input"/> for the game, and the game's
/// main camera, when there is one, is the view. Cameras that render into render textures draw the same scene from
/// their own place.
/// </summary>
public sealed class WindowHost : IDisposable
{
    private static readonly Color Sky = new(Camera.DefaultBackground.R, Camera.DefaultBackground.G, Camera.DefaultBackground.B, Camera.DefaultBackground.A);
    private static readonly Color TextColour = new(240, 236, 220, 255);
    private const int StartAttempts = 3;
    private static readonly TimeSpan StartRetryPause = TimeSpan.FromMilliseconds(250);

    private readonly WindowOptions _options;
    private bool _disposed;
    private TextFont? _font;
    private WindowUIPass? _ui;
    private FramePacing? _pacing;
    private MonitorRateWatch? _monitorRate;
    private QuitSignals? _signals;
    private int _frame;
    private bool _focused;
    private bool _paused;
    private bool _closeRefused;
    private RaylibRenderDevice? _device;
    private RenderTexture? _screenTarget;

    public WindowHost(WindowOptions options)
    {
        _options = options;
        PlatformState.Reset();
        Loop = new EngineLoop(null);
    }

    public EngineLoop Loop { get; }

    public Vector3 CameraPosition { get; set; } = new(12f, 10f, 12f);

    public Vector3 CameraTarget { get; set; } = Vector3.Zero;

    /// <summary>
    /// When set, called at the start of every frame with the frame's number (1 for the first) to set <see cref="Pointer"/>
    /// instead of the mouse, so that a test can press and drag where it wants.
    /// </summary>
    public Action<int>? PointerScript { get; set; }

    /// <summary>
    /// When set, called at the start of every frame with the frame's number to set the keys of <see cref="Input"/>
    /// (through <see cref="Input.SetKey"/>) instead of the desktop's keys, mouse buttons and wheel, so that a test can
    /// hold the keys it wants.
    /// </summary>
    public Action<int>? KeyScript { get; set; }

    /// <summary>
    /// When set, asked after every frame is drawn with the frame's number: a path writes that frame there as a PNG, so that
    /// a test can keep pictures of the moments it reaches; null writes nothing.
    /// </summary>
    public Func<int, string?>? FrameCapture { get; set; }

    /// <summary>
    /// Opens the window and runs frames until it is closed, or until <paramref name="frameLimit"/> frames ran;
    /// then, when <paramref name="screenshotPath"/> is given, the frame numbered <paramref name="screenshotFrame"/>
    /// (the last one when unset) is written there as a PNG. Returns the process exit code: 0 on success.
    /// </summary>
    public int Run(int? frameLimit = null, string? screenshotPath = null, int? screenshotFrame = null)
    {
        if (!Open())
        {
            return 1;
        }

        try
        {
            var shotFrame = screenshotFrame ?? frameLimit;
            var shotFailed = false;
            for (var frame = 1; ; frame++)
            {
                var isShot = frame == shotFrame && screenshotPath is not null;
                if (!RunFrame(isShot ? screenshotPath : null, out var saved))
                {
                    return 0;
                }
                shotFailed |= isShot && !saved;
                if (frame == frameLimit)
                {
                    return shotFailed ? 1 : 0;
                }
            }
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Opens the window for <see cref="RunFrame"/>; false when it could not be opened.</summary>
    public bool Open()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        GraphicsLibrary.Prepare();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!DisplayConnection.Answers())
        {
            PlatformLog.Error("The window could not be opened: the display does not answer.");
            return false;
        }

        Raylib.SetConfigFlags(QualitySettings.VSyncCount > 0 ? ConfigFlags.VSyncHint : 0);
        if (!StartWindow())
        {
            PlatformLog.Error("The window could not be opened.");
            return false;
        }

        // The window library ends the window on Escape by default; here Escape is a key the game reads, and only
        // the close button (or the application itself) asks to quit.
        Raylib.SetExitKey(KeyboardKey.Null);
        _device = new RaylibRenderDevice();
        RenderDevice.Current = _device;
        Loop.Renderer = new RaylibCameraRenderer(DrawWorld, _device);
        _font = TextFont.Load(_options.OverlayLines, _options.TextSize);
        _ui = new WindowUIPass();
        _pacing = new FramePacing();
        _monitorRate = new MonitorRateWatch(static () => Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        (_frame, _focused, _paused, _closeRefused) = (0, true, false, false);
        WindowInput.Start();
        _signals = new QuitSignals();
        return true;
    }

    // On a loaded display the window layer's start-up fails now and then (the display refuses the connection, or no
    // GL context can be made) and says so only by a window that is not ready; a moment later it usually works.
    private bool StartWindow()
    {
        for (var attempt = 1; ; attempt++)
        {
            Raylib.InitWindow(_options.Width, _options.Height, _options.Title);
            if (Raylib.IsWindowReady())
            {
                return true;
            }

            Raylib.CloseWindow();
            if (attempt == StartAttempts)
            {
                return false;
            }
            PlatformLog.Warning($"The window did not start (attempt {attempt} of {StartAttempts}); trying again.");
            Thread.Sleep(StartRetryPause);
        }
    }

    /// <summary>
    /// Runs one frame of the open window: input, the engine loop with the real frame time, drawing; with
    /// <paramref name="screenshotPath"/> the frame is also written there as a PNG (<paramref name="saved"/> tells
    /// whether it was). False when the application accepted a request to quit or the system asked the program to end
    /// (<see cref="QuitSignals"/>), and then nothing ran.
    /// </summary>
    public bool RunFrame(string? screenshotPath, out bool saved)
    {
        saved = false;
        var font = _font ?? throw new InvalidOperationException("The window is not open.");
        // The close button asks the quit handlers once; a refusal keeps the window open until the
        // application itself requests the quit again.
        if (WindowInput.TakeCloseRequest() && !_closeRefused && !QuitRequest.Request())
        {
            _closeRefused = true;
        }

        if (QuitRequest.IsAccepted || _signals?.Received == true)
        {
            return false;
        }

        var nowFocused = Raylib.IsWindowFocused();
        if (nowFocused != _focused)
        {
            _focused = nowFocused;
            Loop.RaiseFocus(_focused);
        }

        // A minimised window is the desktop's form of an application sent to the background.
        var nowPaused = Raylib.IsWindowMinimized();
        if (nowPaused != _paused)
        {
            _paused = nowPaused;
            Loop.RaisePause(_paused);
        }

        // The screen and the pointer as the game sees them: pixels from the lower-left corner.
        Screen.Width = Raylib.GetScreenWidth();
        Screen.Height = Raylib.GetScreenHeight();
        _monitorRate!.Update(System.Diagnostics.Stopwatch.GetTimestamp());
        _frame++;
        WindowInput.BeginFrame();
        if (PointerScript is { } script)
        {
            script(_frame);
        }
        else
        {
            WindowInput.ReadPointer();
        }
        WindowInput.ReadKeyboard();
        if (KeyScript is { } keys)
        {
            keys(_frame);
        }
        else
        {
            RaylibInputFeed.Read();
        }

        _pacing!.Apply();
        Loop.RunFrame(_options.FixedFrameSeconds ?? Raylib.GetFrameTime());
        // A slow frame would otherwise hear of the mouse only once: a click within it would never be seen.
        WindowInput.PollBetweenParts();
        long drawStart = System.Diagnostics.Stopwatch.GetTimestamp();
        Raylib.BeginDrawing();
        Draw(font);
        WindowInput.PollBetweenParts();
        _ui!.Draw();
        if (FrameCapture?.Invoke(_frame) is { } capturePath)
        {
            ScreenCapture.Save(capturePath);
        }
        saved = screenshotPath is not null && ScreenCapture.Save(screenshotPath);
        Raylib.EndDrawing();
        FrameTimingManager.RecordDrawing(System.Diagnostics.Stopwatch.GetElapsedTime(drawStart).TotalSeconds);
        return true;
    }

    /// <summary>Tells the application it quits, stops the loop and closes the window opened by <see cref="Open"/>.</summary>
    public void Close()
    {
        if (_font is null)
        {
            return;
        }
        try
        {
            Loop.RaiseQuit();
            Loop.Shutdown();
            ModelDrawPass.Unload();
        }
        finally
        {
            _ui?.Dispose();
            _screenTarget?.Release();
            _device?.Dispose();
            RenderDevice.Reset();
            (_device, _screenTarget) = (null, null);
            _font.Dispose();
            _signals?.Dispose();
            (_ui, _font, _signals) = (null, null, null);
            Raylib.CloseWindow();
        }
    }

    public void Dispose()
    {
        if (!_disposed)
        {
            _disposed = true;
            Loop.Shutdown();
        }
    }

    // What the window shows of the world; cameras rendering into textures draw the same.
    private static void DrawWorld(Camera3D view)
    {
        ModelDrawPass.Draw(view);
        DrawFrameMeshes();
        ColliderOutlines.Draw();
        EffectDrawPass.Draw(view);
    }

    // The meshes drawn straight into this frame, as boxes of their placement's size: those on a layer the drawing
    // camera draws, and only the one part a placeholder shape has.
    private static void DrawFrameMeshes()
    {
        // By index: a foreach over the list's interface would box its enumerator every frame.
        var draws = Graphics.FrameDraws;
        for (int i = 0; i < draws.Count; i++)
        {
            var draw = draws[i];
            if (draw.SubMeshIndex != 0 || !ModelDrawPass.DrawsLayer(draw.Layer))
            {
                continue;
            }
            Matrix4x4.Decompose(draw.Placement, out var scale, out _, out var position);
            var colour = draw.Material.GetColor("_Color");
            Raylib.DrawCubeV(position, scale, new Color(colour.R, colour.G, colour.B, colour.A));
        }
    }

    private void Draw(TextFont font)
    {
        // The camera's picture covers the whole window, so only the direct view needs the window cleared.
        if (Camera.Main is { } shown && CameraRendering.RendererOf(shown) is not null)
        {
            DrawThroughPipeline(shown);
        }
        else
        {
            Raylib.ClearBackground(Sky);
            DrawDirect();
        }

        var position = new Vector2(24f, 20f);
        foreach (var line in _options.OverlayLines)
        {
            Raylib.DrawTextEx(font.Font, line, position, _options.TextSize, 2f, TextColour);
            position.Y += _options.TextSize * 1.4f;
        }
    }

    // The main camera through the pipeline's renderer into a colour and depth target on the card, its passes
    // run, then the target shown on the screen.
    private void DrawThroughPipeline(Camera main)
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        var (drawnWidth, drawnHeight) = main.AllowDynamicResolution ? ScalableBufferManager.Scaled(width, height) : (width, height);
        if (_screenTarget is null || _screenTarget.Width != drawnWidth || _screenTarget.Height != drawnHeight)
        {
            _screenTarget?.Release();
            _screenTarget = new RenderTexture(drawnWidth, drawnHeight, 24) { name = "ScreenColour" };
        }
        var device = _device!;
        main.RenderInto(_screenTarget);
        // A window shows no alpha: the player sees the colours the camera drew, as the target holds them, not
        // blended by their alpha over the window's clear. A picture of the window's size is shown as it stands.
        if (drawnWidth == width && drawnHeight == height)
        {
            device.Show(_screenTarget);
        }
        else
        {
            var card = device.Card(_screenTarget);
            // One drawn below the window's size by the dynamic resolution is stretched over it.
            Rlgl.DisableColorBlend();
            Raylib.DrawTexturePro(card.Frame.Texture, new Rectangle(0, 0, drawnWidth, -drawnHeight), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        if (main.CullingMask != 0)
        {
            LabelDrawPass.Draw(RaylibCameraRenderer.ViewOf(main));
        }
    }

    private void DrawDirect()
    {
        // The game's main camera when it has one, else the host's fixed view.
        var camera = Camera.Main is { } main
            ? RaylibCameraRenderer.ViewOf(main)
            : new Camera3D(CameraPosition, CameraTarget, Vector3.UnitY, 45f, CameraProjection.Perspective);
        WorldView.Begin(camera);
        if (Camera.Main is null)
        {
            // The host's own view, before the game has a camera, shows where the ground lies; a game's camera
            // shows only what its scene holds.
            Raylib.DrawGrid(40, 1f);
            // Left in the library's batch, the grid would reach the card after the shapes, and a see-through
            // shape over it would hide it instead of letting it show through.
            Rlgl.DrawRenderBatchActive();
        }
        if (Camera.Main is not { CullingMask: 0 })
        {
            ModelDrawPass.Camera = Camera.Main;
            DrawWorld(camera);
            ModelDrawPass.Camera = null;
        }

        WorldView.End();
        if (Camera.Main is not { CullingMask: 0 })
        {
            LabelDrawPass.Draw(camera);
        }
    }
}
