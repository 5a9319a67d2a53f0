using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Records the player's run from the vehicle's first driving step: the inputs of every step and a pose now and then,
/// into buffers made once at the level start. When the level ends (parked, or failed) it sets the outcome and
/// offers the run to the shelf of best runs (a park with the success that pays it), which writes it off the frame. It sits on the level controller, which
/// stays on when the vehicle is hidden. With a <see cref="ReplayRequest"/> among the services it plays that
/// recording instead, step for step, and measures how far the vehicle strays from the recorded keyframes.
/// </summary>
public sealed class RunRecorder : Behaviour
{
    CarController? _car;
    BayWatch? _watch;
    GameManagerClassical? _level;
    Action<CarController>? _step;
    bool _ended;

    RunRecording? _playing;
    int _played;

    public RunRecording? Recording { get; private set; }

    /// <summary>Every step's pose and the hits of this run, for watching it back.</summary>
    public RunTrack? Track { get; private set; }

    int _hitsSeen;

    /// <summary>While replaying: the furthest (metres) the vehicle has been from a recorded keyframe.</summary>
    public float MaxDrift { get; private set; }

    /// <summary>While replaying: every recorded step has been played.</summary>
    public bool PlayedOut => _playing != null && _played >= _playing.StepCount;

    /// <summary>Raised once when the run has ended and its outcome is set.</summary>
    public event Action<RunRecording>? Ended;

    protected override void Start()
    {
        _level = GameManagerClassical.instance;
        if (_level?.Vehicle is not { } vehicle)
            return;
        _car = vehicle.Car;
        _playing = Runtime.Services.TryGet<ReplayRequest>()?.Recording;
        Track = new RunTrack(Runtime.Clock.FixedDeltaTime);
        Recording = new RunRecording(_level.ModeCount, _level.LevelCount, _level.VehicleCount, Runtime.Clock.FixedDeltaTime);
        _step = Step;
        _car.Stepping += _step;
        _watch = Scene.FindObjectOfType<BayWatch>();
        if (_watch != null)
            _watch.Parked += _ => End(failed: false);
    }

    void Detach()
    {
        if (_car != null && _step != null)
            _car.Stepping -= _step;
        _step = null;
    }

    void Step(CarController car)
    {
        var t = car.Transform;
        if (!_ended)
        {
            Track!.Add(t.Position.X, t.Position.Z, GroundPlane.YawOf(t.Rotation));
            if (_watch != null && _watch.Hits > _hitsSeen)
            {
                _hitsSeen = _watch.Hits;
                Track.AddHit(t.Position.X, t.Position.Z);
            }
        }
        if (_playing != null)
        {
            Play(car, t);
            return;
        }
        if (!_ended)
            Recording!.Record(car, t.Position.X, t.Position.Z, GroundPlane.YawOf(t.Rotation));
    }

    void Play(CarController car, Transform t)
    {
        if (_played >= _playing!.StepCount)
        {
            car.Throttle = 0f;
            car.Brake = 1f;
            car.Steer = 0f;
            return;
        }
        if (_playing.KeyframeAt(_played) is { } key)
        {
            float dx = t.Position.X - key.X, dz = t.Position.Z - key.Z;
            MaxDrift = MathF.Max(MaxDrift, MathF.Sqrt(dx * dx + dz * dz));
        }
        _playing.Apply(car, _played++);
    }

    protected override void Update()
    {
        if (!_ended && _level != null && _level.FailPannel.ActiveSelf)
            End(failed: true);
    }

    void End(bool failed)
    {
        if (_ended || Recording == null || _watch == null)
            return;
        _ended = true;
        // The failing hit hides the vehicle before the watch counts it: it is marked where the vehicle stopped.
        if (failed && !Track!.HitAtLastStep)
            Track.AddHit(_car!.Transform.Position.X, _car.Transform.Position.Z);
        Track!.EndedOnAHit = failed;
        Recording.Track = Track;
        Recording.Outcome = RunOutcome.Of(_watch, failed);
        if (CustomLevelRun.Current(Runtime) is { } run)
        {
            run.End(Recording.Outcome);
            if (run.ReturnAfterSeconds is { } seconds)
                _level?.Invoke(nameof(GameManagerClassical.Home), seconds);
        }
        else if (_playing == null)
        {
            // A park is kept with the success that pays it (see GameManagerClassical.Succeeded); a failure at once.
            var ended = Recording;
            if (!failed && _level != null)
                _level.Succeeded += () => Runtime.Services.TryGet<ReplayShelf>()?.Offer(ended);
            else
                Runtime.Services.TryGet<ReplayShelf>()?.Offer(ended);
        }
        Ended?.Invoke(Recording);
    }

    protected override void OnDestroy() => Detach();
}
