using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// The desktop window: opens it, runs the game's frames in it (input in, step, draw the scene and the interface),
/// and closes it. Create it before the game's <see cref="Runtime"/>, which takes <see cref="Audio"/>.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    const int EvictEvery = 300;
    static readonly PadButton[] PadButtons = Enum.GetValues<PadButton>();
    static readonly PadAxis[] PadAxes = Enum.GetValues<PadAxis>();

    readonly ILog _log;
    readonly InputFeeder _input = new();
    readonly TextureCache _textures = new();
    readonly SceneRenderer _scene;
    readonly UiRenderer _ui;
    readonly ScaledView _scaled = new();
    float _renderScale = 1f;
    string? _screenshotPath;
    bool _focused;
    bool _keysInUse;
    bool _cursorHidden;
    int _frame;
    int _targetFps;
    int _shadowRefusalSaid;
    bool _disposed;

    public RaylibHost(HostOptions options, ILog log)
    {
        _log = log;
        if (GlibcAllocator.RaiseThresholds())
            log.Debug("glibc allocator thresholds raised for software rendering");
        // Raylib's X11 window code crashes the process, rather than failing, when there is no display at all.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("There is no display to open the game window on (DISPLAY is not set; xvfb-run gives one).");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        if (options.Antialias)
            flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(Math.Max(options.Width, 64), Math.Max(options.Height, 64), options.Title);
        if (!Raylib.IsWindowReady())
            throw new InvalidOperationException("The game window could not be opened (is there a display?).");
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseClicks.Hook(log);
        Raylib.SetWindowMinSize(options.MinWidth, options.MinHeight);
        TargetFps = options.TargetFps;
        if (options.Fullscreen)
            ToggleFullscreen();
        _focused = Raylib.IsWindowFocused();
        try
        {
            _scene = new SceneRenderer(_textures);
            _ui = new UiRenderer(_textures, FontSet.DefaultFolder, log);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
        AudioOutput = new RaylibAudioOutput(log);
    }

    /// <summary>The sound output to hand to the game's runtime.</summary>
    public IAudioOutput Audio => AudioOutput;

    /// <summary>The same output with its volume controls, for the settings screen.</summary>
    public RaylibAudioOutput AudioOutput { get; }

    /// <summary>Raised with true when the window gains focus and false when it loses it (held input is released then).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised with the full path after a requested screenshot was written, or failed to be.</summary>
    public event Action<string, bool>? ScreenshotTaken;

    /// <summary>Whether the real mouse drives the pointer; a script that owns the pointer turns this off.</summary>
    public bool PointerFromMouse { get; set; } = true;

    public bool IsFocused => _focused;
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
    public Vector2 RenderSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    public int Fps => Raylib.GetFPS();

    /// <summary>How many meshes and interface elements the last frame drew.</summary>
    public (int Meshes, int UiElements, int ShadowCasters) LastFrameCounts => (_scene.DrawnLastFrame, _ui.DrawnLastFrame, _scene.ShadowCastersLastFrame);

    public float FogAmount
    {
        get => _scene.FogAmount;
        set => _scene.FogAmount = value;
    }

    /// <summary>Frames per second to hold to; 0 runs unlocked.</summary>
    public int TargetFps
    {
        get => _targetFps;
        set
        {
            _targetFps = Math.Max(value, 0);
            Raylib.SetTargetFPS(_targetFps);
        }
    }

    /// <summary>
    /// Switches between the window and borderless fullscreen on the current monitor. Borderless needs no video
    /// mode change, so it is quick and keeps working with several monitors.
    /// </summary>
    public void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void SetFullscreen(bool on)
    {
        if (on != IsFullscreen)
            ToggleFullscreen();
    }

    /// <summary>Waiting for the screen's refresh; it can change while the window is open (not every driver obeys).</summary>
    public bool VSync
    {
        get => Raylib.IsWindowState(ConfigFlags.VSyncHint);
        set
        {
            if (value)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>Saves the next drawn frame as an image at this path (PNG by its extension); folders are created.</summary>
    /// <summary>
    /// The share of the window's pixels, each way, the 3D view is drawn at (0.5 to 1); the interface is always drawn
    /// at the window's own size.
    /// </summary>
    public float RenderScale
    {
        get => _renderScale;
        set => _renderScale = float.IsFinite(value) ? Math.Clamp(value, ScaledView.Min, 1f) : 1f;
    }

    public void RequestScreenshot(string path) => _screenshotPath = Path.GetFullPath(path);

    /// <summary>The shadow map's side in texels for each shadow quality: none, soft, sharp.</summary>
    public static readonly int[] ShadowSizes = { 0, 1024, 2048 };

    /// <summary>The sun's shadows: 0 none, 1 a map of 1024 texels a side, 2 of 2048 (see <see cref="ShadowSizes"/>).</summary>
    public int ShadowQuality
    {
        get => Math.Max(0, Array.IndexOf(ShadowSizes, _scene.ShadowSize));
        set => _scene.ShadowSize = ShadowSizes[Math.Clamp(value, 0, ShadowSizes.Length - 1)];
    }

    /// <summary>
    /// Runs frames until the game quits or the window's close button is pressed, then shuts the runtime down
    /// so its frame-end and quitting handlers (saving) run. <paramref name="beforeFrame"/> runs each frame after
    /// the devices' input is fed in and before the step, so a script can add or override input.
    /// </summary>
    public void Run(Runtime runtime, Action? beforeFrame = null)
    {
        while (!runtime.QuitRequested && !Raylib.WindowShouldClose())
            Frame(runtime, beforeFrame);
        runtime.Shutdown();
    }

    internal void Frame(Runtime runtime, Action? beforeFrame)
    {
        TrackFocus(runtime.Input);
        var size = RenderSize;
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        _input.Feed(runtime.Input, screen.X > 0 && screen.Y > 0 ? size / screen : Vector2.One, PointerFromMouse);
        runtime.ScreenSize = size;
        beforeFrame?.Invoke();
        NoteInputDevice(runtime.Input);
        runtime.Step(Raylib.GetFrameTime());
        UpdateCursor(runtime.Ui.CursorMayHide);
        AudioOutput.Update();

        _frame++;
        Raylib.BeginDrawing();
        var scene = runtime.Scenes.Current;
        if (_renderScale < 0.999f)
        {
            _scene.Draw(scene, _scaled.Begin(size, _renderScale), _frame);
            _scaled.End(size);
        }
        else
            _scene.Draw(scene, size, _frame);
        if (_scene.ShadowSizeRefused != _shadowRefusalSaid)
        {
            _shadowRefusalSaid = _scene.ShadowSizeRefused;
            _log.Warn($"The graphics driver cannot draw a {_shadowRefusalSaid}-texel shadow map; the level is drawn without shadows at that setting");
        }
        if (runtime.Capture.Pending != null)
            CaptureView(runtime.Capture);
        var focus = runtime.Focus;
        _ui.Draw(scene, size, _frame, focus.Shown ? focus.Focused : null);
        if (_screenshotPath != null)
            SaveScreenshot();
        Raylib.EndDrawing();
        if (_frame % EvictEvery == 0)
        {
            _scene.Evict(_frame, EvictEvery);
            _textures.Evict(_frame, EvictEvery);
        }
    }

    void TrackFocus(InputState input)
    {
        bool focused = Raylib.IsWindowFocused();
        if (focused == _focused)
            return;
        _focused = focused;
        _log.Debug(focused ? "The window has the focus again" : "The window lost the focus");
        input.WindowFocused = focused;
        if (!focused)
        {
            input.ReleaseAll();
            _input.Forget();
        }
        FocusChanged?.Invoke(focused);
    }

    /// <summary>Whether the player last used keys or a pad (true) or the mouse (false); the cursor follows it.</summary>
    void NoteInputDevice(InputState input)
    {
        if (Raylib.GetMouseDelta() != Vector2.Zero || Raylib.IsMouseButtonPressed(MouseButton.Left) || Raylib.GetMouseWheelMove() != 0)
            _keysInUse = false;
        else if (input.Typed.Count > 0 || PadInUse(input))
            _keysInUse = true;
    }

    static bool PadInUse(InputState input)
    {
        if (!input.GamepadConnected)
            return false;
        foreach (var button in PadButtons)
            if (input.IsHeld(button))
                return true;
        foreach (var axis in PadAxes)
            if (MathF.Abs(input.GetPadAxis(axis)) > 0.3f)
                return true;
        return false;
    }

    /// <summary>
    /// Hides the cursor while the player drives with keys or a pad, and shows it as soon as the mouse moves. The
    /// cursor is never locked to the window.
    /// </summary>
    void UpdateCursor(bool mayHide)
    {
        bool hide = mayHide && _keysInUse && _focused;
        if (hide == _cursorHidden)
            return;
        _cursorHidden = hide;
        if (hide)
            Raylib.HideCursor();
        else
            Raylib.ShowCursor();
    }

    /// <summary>Reads back the 3D view just drawn, before the interface goes over it.</summary>
    static unsafe void CaptureView(ScreenCapture capture)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Format == PixelFormat.UncompressedR8G8B8A8 && image.Data != null)
                capture.Fill(new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4), image.Width, image.Height);
            else
                capture.Fill(ReadOnlySpan<byte>.Empty, 0, 0);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    void SaveScreenshot()
    {
        string path = _screenshotPath!;
        _screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        bool saved = false;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var image = Raylib.LoadImageFromScreen();
            saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"Screenshot folder for '{path}' could not be made: {e.Message}");
        }
        if (saved)
            _log.Info($"Screenshot saved to {path}");
        else
            _log.Error($"Screenshot '{path}' could not be saved.");
        ScreenshotTaken?.Invoke(path, saved);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        AudioOutput.Dispose();
        _ui.Dispose();
        _scaled.Dispose();
        _scene.Dispose();
        _textures.Dispose();
        Raylib.CloseWindow();
    }
}
