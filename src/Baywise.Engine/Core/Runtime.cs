using System.Numerics;
using System.Reflection;

namespace Baywise.Engine;

/// <summary>
/// The frame loop. One call of <see cref="Step"/> is one frame: fixed physics steps on the accumulated time, the
/// pointer's effect on the interface, starts and frame steps, delayed calls, routines, tweens, late steps, and at the
/// end of the frame destroys, the frame-end handlers (the save store flushes there) and a pending scene load.
/// Everything runs on the calling thread.
/// </summary>
public sealed class Runtime
{
    const int MaxFixedStepsPerFrame = 8;
    double _fixedAccumulator;
    readonly List<string> _errors = new();

    public Runtime(ILog log, IAudioOutput? audio = null, int? seed = null)
    {
        Log = log;
        Audio = audio ?? new SilentAudioOutput();
        Random = new GameRandom(seed);
        DelayedCalls = new DelayedCalls(this);
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        Scenes = new SceneManager(this);
        Ui = new UiPointerSystem(this);
        Focus = new UiFocusSystem(this);
    }

    public Clock Clock { get; } = new();
    public InputState Input { get; } = new();
    public ILog Log { get; }
    public IAudioOutput Audio { get; }
    public GameRandom Random { get; }
    public DelayedCalls DelayedCalls { get; }
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public SceneManager Scenes { get; }
    public UiPointerSystem Ui { get; }
    public UiFocusSystem Focus { get; }
    public ServiceRegistry Services { get; } = new();

    /// <summary>Where the game asks the host for a picture of the 3D view.</summary>
    public ScreenCapture Capture { get; } = new();

    /// <summary>The drawing surface in pixels; the interface scales to it.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>
    /// How much larger than fitting the player wants the interface (1 to 2; large text for small handhelds and
    /// far-off televisions). Canvases keep enough of their layout in the window (see <see cref="Canvas.ScaleFor(Vector2, float)"/>).
    /// </summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set
        {
            float scale = float.IsFinite(value) ? Math.Clamp(value, 1f, 2f) : 1f;
            if (scale == _interfaceScale)
                return;
            _interfaceScale = scale;
            Scenes.Current?.LayoutChanged();
        }
    }

    float _interfaceScale = 1f;

    /// <summary>The player asked for less motion: attention pulses and bobbing hold still, cameras follow without lag.</summary>
    public bool ReduceMotion { get; set; }

    public Scene Scene => Scenes.Current ?? throw new InvalidOperationException("No scene is loaded yet.");
    public bool QuitRequested { get; private set; }

    /// <summary>Exceptions caught in game code; the game goes on, and hosts report them.</summary>
    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Before anything else in a frame; scripts and input feeders use it.</summary>
    public event Action? FrameStarting;

    /// <summary>After every step of a frame and its destroys, before a scene load.</summary>
    public event Action? FrameEnded;

    public event Action<Scene>? SceneUnloading;
    public event Action<Scene>? SceneLoaded;
    public event Action? Quitting;

    /// <summary>One physics step of <see cref="Clock.FixedDeltaTime"/>, after the behaviours' fixed steps.</summary>
    public event Action<float>? PhysicsStep;

    /// <summary>The runtime that started last: for the few look-ups game code makes without an object at hand.</summary>
    public static Runtime? Current { get; private set; }

    public void Start(string sceneName)
    {
        Current = this;
        Scenes.LoadScene(sceneName);
        Scenes.ApplyPending();
    }

    public void Quit() => QuitRequested = true;

    /// <summary>Ends the run: frame-end handlers get a last chance, then <see cref="Quitting"/>.</summary>
    public void Shutdown()
    {
        FrameEnded?.Invoke();
        Quitting?.Invoke();
    }

    public void Step(float frameSeconds)
    {
        FrameStarting?.Invoke();
        Input.ScreenWidth = MathF.Max(1f, ScreenSize.X);
        Clock.BeginFrame(frameSeconds);
        var scene = Scene;
        float frameDelta = Clock.DeltaTime;

        _fixedAccumulator += frameDelta;
        int steps = 0;
        float fixedDt = Clock.FixedDeltaTime;
        while (_fixedAccumulator + 1e-9 >= fixedDt && steps < MaxFixedStepsPerFrame)
        {
            _fixedAccumulator -= fixedDt;
            steps++;
            Clock.SetFixedStepTime(fixedDt);
            scene.RunStarts();
            scene.RunStep(2);
            PhysicsStep?.Invoke(fixedDt);
        }
        if (steps == MaxFixedStepsPerFrame)
            _fixedAccumulator = 0;
        Clock.SetFixedStepTime(frameDelta);

        Ui.Process(scene);
        Focus.Process();
        scene.RunStarts();
        scene.RunStep(0);
        DelayedCalls.Tick();
        Routines.Tick();
        Tweens.Tick();
        scene.RunStep(1);
        Input.EndFrame();

        while (scene.HasPendingDestroys)
            scene.FlushDestroys();
        FrameEnded?.Invoke();
        if (Scenes.LoadPending)
            Scenes.ApplyPending();
    }

    internal void RaiseSceneUnloading(Scene scene) => SceneUnloading?.Invoke(scene);
    internal void RaiseSceneLoaded(Scene scene) => SceneLoaded?.Invoke(scene);

    /// <summary>Runs a piece of game code; an exception is logged and recorded instead of ending the frame loop.</summary>
    internal void Guard<T>(T state, string step, Action<T> action)
    {
        try
        {
            action(state);
        }
        catch (Exception e)
        {
            ReportException(state, step, e);
        }
    }

    /// <summary>Logs and records an exception caught in game code run outside the runtime's own steps (a physics contact's handler).</summary>
    public void ReportException(object? source, string step, Exception e)
    {
        if (e is TargetInvocationException { InnerException: { } inner })
            e = inner;
        string where = source switch
        {
            Behaviour b => $"{b.GetType().Name} on '{b.GameObject.Name}'",
            DelayedCalls.Entry d => $"{d.Owner.GetType().Name} on '{d.Owner.GameObject.Name}'",
            _ => source?.GetType().Name ?? "game code",
        };
        string line = $"Exception in {where} ({step}): {e.GetType().Name}: {e.Message}";
        _errors.Add(line);
        Log.Error(line + Environment.NewLine + e.StackTrace);
    }
}
