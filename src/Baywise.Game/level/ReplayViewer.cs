using System.Globalization;
using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Watching the run just driven, from the complete or fail panel: the vehicle is shown again and put where the
/// run's track had it, with its physics off (nothing is hit, judged or counted again). Play and pause, five speeds
/// from 1/4x to 4x, a timeline to scrub with a mark at each hit (red, the failing one amber), the same marks
/// standing in the world, and the follow, top and free (orbiting) cameras. Keyboard: Space play/pause, Left/Right
/// 2 s back/on, Up/Down faster/slower, C camera, Escape back. Pad: X play/pause, shoulders slower/faster, d-pad
/// back/on, Y camera, B back. Leaving returns to the panel it came from. It plays the run just driven, the
/// level's kept best run ("Watch best"), or, with a <see cref="WatchRequest"/>, a recording from its file as soon as
/// the level stands; leaving that one ends the game.
/// </summary>
public sealed class ReplayViewer : Behaviour
{
    public static readonly float[] Speeds = { 0.25f, 0.5f, 1f, 2f, 4f };
    public const float SeekSeconds = 2f;

    public GameManagerClassical Level = null!;
    public GameObject Bar = null!;
    public UiScrollbar Timeline = null!;
    public UiText Clock = null!;
    public UiText Speed = null!;
    public UiText PlayLabel = null!;
    public UiText CameraLabel = null!;

    /// <summary>Makes a timeline mark at a fraction of the run (the failing hit or not).</summary>
    public Func<float, bool, GameObject?> TimelineMark = (_, _) => null;

    /// <summary>"Watch best" on the outcome panels, shown while the level has a kept best run other than this one.</summary>
    public GameObject[] BestButtons = Array.Empty<GameObject>();

    /// <summary>Shown over the bar while the run watched was driven with an earlier version of the driving physics.</summary>
    public GameObject? EarlierPhysicsNote;

    public const string EarlierPhysicsText = "Driven with an earlier version of the game's driving physics";

    /// <summary>Makes a mark standing in the world at a hit (the failing hit or not).</summary>
    public Func<Vector3, bool, GameObject> WorldMark = (_, _) => null!;

    /// <summary>Shows the panel again on leaving; the scene has it do so without a second advert.</summary>
    public Action<GameObject> ShowPanel = panel => panel.SetActive(true);

    RunTrack? _track;
    GameObject? _from;
    readonly List<GameObject> _worldMarks = new();
    readonly List<GameObject> _timelineMarks = new();
    RunTrack? _marked;
    bool _requested;
    float _time;
    int _speed = 2, _camera;
    bool _playing;

    // The level's own camera buttons step aside while watching (their keys would click them), then come back as they were.
    GameObject[] _hidden = Array.Empty<GameObject>();
    bool[] _wasShown = Array.Empty<bool>();

    /// <summary>How the live run stood when the replay began: a revive after watching drives on from there.</summary>
    Vector3 _livePosition;
    Quaternion _liveRotation;
    bool _bodyWasOn, _carWasOn, _pauseWasShown;
    string _liveHits = "", _liveCaption = "";

    /// <summary>The live run's aids (sensors, guide lines): a replay shows what was driven, not what they read now.</summary>
    Behaviour[] _aids = Array.Empty<Behaviour>();
    bool[] _aidsWereOn = Array.Empty<bool>();

    public bool Watching { get; private set; }
    public float Position => _time;
    public bool Playing => _playing;
    public float SpeedFactor => Speeds[_speed];
    public int CameraIndex => _camera;
    public static readonly string[] CameraNames = { "Follow", "Top", "Free" };

    /// <summary>Target of "Watch replay" on the complete and fail panels: the run just driven.</summary>
    public void WatchReplay() => Watch(Level.GetComponent<RunRecorder>()?.Track, ShownPanel(), earlierPhysics: false);

    /// <summary>Target of "Watch best" on the complete and fail panels: the level's kept best run.</summary>
    public void WatchBest()
    {
        if (OtherBest() is { } best)
            Watch(best.Track, ShownPanel(), !best.OfTodaysPhysics);
    }

    GameObject? ShownPanel() => Level.CompletePannel.ActiveSelf ? Level.CompletePannel : Level.FailPannel.ActiveSelf ? Level.FailPannel : null;

    /// <summary>The kept best run with its track, unless it is the run just driven (then "Watch replay" plays it).</summary>
    RunRecording? OtherBest()
    {
        var shelf = CustomLevelRun.Current(Runtime) == null ? Runtime.Services.TryGet<ReplayShelf>() : null;
        var best = shelf?.Best(Level.ModeCount, Level.LevelCount);
        return best?.Track is { Count: > 1 } && !ReferenceEquals(best, shelf!.Last) ? best : null;
    }

    void Watch(RunTrack? track, GameObject? from, bool earlierPhysics)
    {
        if (track == null || track.Count < 2 || Watching)
            return;
        EarlierPhysicsNote?.SetActive(earlierPhysics);
        _track = track;
        _from = from;
        _from?.SetActive(false);
        Watching = true;
        var player = Level.Player;
        _livePosition = player.Transform.Position;
        _liveRotation = player.Transform.Rotation;
        _bodyWasOn = Level.Vehicle?.Body is { Enabled: true };
        _carWasOn = Level.Vehicle?.Car is { Enabled: true };
        _pauseWasShown = Level.Pause is { ActiveSelf: true };
        if (Level.Vehicle?.Body is { } body) body.Enabled = false;
        if (Level.Vehicle?.Car is { } car) car.Enabled = false;
        var behaviours = new List<Behaviour>();
        player.GetComponentsInChildren(behaviours);
        _aids = behaviours.Where(b => b is GuideLines or DistanceSensors or SensorBeeper).ToArray();
        _aidsWereOn = Array.ConvertAll(_aids, a => a.Enabled);
        foreach (var aid in _aids)
            aid.Enabled = false;
        _liveHits = Level.HitCount.Text;
        if (HitsCaption is { } caption)
        {
            _liveCaption = caption.Text;
            caption.Text = "Hits";
        }
        player.SetActive(true);
        Level.VehicleController.SetActive(false);
        _hidden = new[] { Level.CameraOptionButtons, Level.TopCameraButton, Level.ChangeControls };
        _wasShown = Array.ConvertAll(_hidden, b => b != null && b.ActiveSelf);
        foreach (var b in _hidden)
            b?.SetActive(false);
        Level.Pause?.SetActive(false);
        // The run's own hit notice belongs to the run, not to the replay: the timeline and the poles mark the hits.
        Level.HitMessage.SetActive(false);
        if (_marked != track)
            Mark(track);
        foreach (var mark in _worldMarks)
            mark?.SetActive(true);
        Bar.SetActive(true);
        _time = 0f;
        _playing = true;
        SetCamera(0);
        Show();
    }

    void Mark(RunTrack track)
    {
        foreach (var mark in _worldMarks)
            if (mark != null) Destroy(mark);
        foreach (var mark in _timelineMarks)
            Destroy(mark);
        _worldMarks.Clear();
        _timelineMarks.Clear();
        _marked = track;
        for (int i = 0; i < track.HitCount; i++)
        {
            var (where, seconds) = track.Hit(i);
            bool failing = track.EndedOnAHit && i == track.HitCount - 1;
            if (TimelineMark(track.Seconds > 0 ? seconds / track.Seconds : 0f, failing) is { } onTimeline)
                _timelineMarks.Add(onTimeline);
            _worldMarks.Add(WorldMark(where, failing));
        }
    }

    /// <summary>With a <see cref="WatchRequest"/>, the recording plays once the level stands and its camera has settled.</summary>
    protected override void Start()
    {
        if (Runtime.Services.TryGet<WatchRequest>() != null)
            Invoke(nameof(WatchRequested), GameManagerClassical.CameraHandOverSeconds + 0.1f);
    }

    public void WatchRequested()
    {
        _requested = true;
        var run = Runtime.Services.TryGet<WatchRequest>()?.Recording;
        Watch(run?.Track, null, run is { OfTodaysPhysics: false });
    }

    public void PlayPause()
    {
        if (!Watching) return;
        if (!_playing && _time >= _track!.Seconds)
            _time = 0f;
        _playing = !_playing;
        Show();
    }

    public void Faster() { _speed = Math.Min(_speed + 1, Speeds.Length - 1); Show(); }

    public void Slower() { _speed = Math.Max(_speed - 1, 0); Show(); }

    public void NextCamera() => SetCamera((_camera + 1) % CameraNames.Length);

    public void Seek(float seconds)
    {
        if (!Watching) return;
        _time = Math.Clamp(seconds, 0f, _track!.Seconds);
        Place();
        Show();
    }

    /// <summary>Back to the panel the replay was opened from, as it was.</summary>
    public void LeaveReplay()
    {
        if (!Watching) return;
        Watching = false;
        _playing = false;
        Bar.SetActive(false);
        foreach (var mark in _worldMarks)
            mark?.SetActive(false);
        SetCamera(0);
        Level.Player.SetActive(false);
        // The live run goes on where it stood (a revive drives from there), with its body, driving and pause as they were.
        Level.Player.Transform.SetPositionAndRotation(_livePosition, _liveRotation);
        if (Level.Vehicle?.Body is { } body) body.Enabled = _bodyWasOn;
        if (Level.Vehicle?.Car is { } car) car.Enabled = _carWasOn;
        for (int i = 0; i < _aids.Length; i++)
            _aids[i].Enabled = _aidsWereOn[i];
        Level.HitCount.Text = _liveHits;
        if (HitsCaption is { } caption)
            caption.Text = _liveCaption;
        Level.Pause?.SetActive(_pauseWasShown);
        Level.TopViewcamera.SetActive(false);
        for (int i = 0; i < _hidden.Length; i++)
            _hidden[i]?.SetActive(_wasShown[i]);
        if (_from != null)
            ShowPanel(_from);
        else if (_requested)
            Runtime.Quit();
    }

    void SetCamera(int index)
    {
        _camera = index;
        var follow = Level.VehicleCamera.GetComponent<FollowCamera>();
        bool top = index == 1 && Watching;
        Level.TopViewcamera.SetActive(top);
        Level.VehicleCamera.SetActive(!top);
        if (follow != null)
        {
            follow.Enabled = true;
            follow.Target = Level.Vehicle?.Car;
            follow.Orbit = index == 2 && Watching;
        }
        Show();
    }

    protected override void Update()
    {
        if (!Watching)
        {
            if (BestButtons.Length > 0 && (Level.CompletePannel.ActiveSelf || Level.FailPannel.ActiveSelf))
            {
                bool best = OtherBest() != null;
                foreach (var button in BestButtons)
                    if (button.ActiveSelf != best) button.SetActive(best);
            }
            return;
        }
        Keys();
        if (Timeline.IsDragging)
            _time = Timeline.Value * _track!.Seconds;
        else if (_playing)
        {
            _time += Time.DeltaTime * SpeedFactor;
            if (_time >= _track!.Seconds)
            {
                _time = _track.Seconds;
                _playing = false;
            }
        }
        Place();
        Show();
    }

    void Keys()
    {
        var input = Input;
        if (input.WasPressed(Key.Space) || input.WasPressed(PadButton.West)) PlayPause();
        if (input.WasPressed(Key.Left) || input.WasPressed(PadButton.DPadLeft)) Seek(_time - SeekSeconds);
        if (input.WasPressed(Key.Right) || input.WasPressed(PadButton.DPadRight)) Seek(_time + SeekSeconds);
        if (input.WasPressed(Key.Up) || input.WasPressed(PadButton.RightShoulder)) Faster();
        if (input.WasPressed(Key.Down) || input.WasPressed(PadButton.LeftShoulder)) Slower();
        if (input.WasPressed(Key.C) || input.WasPressed(PadButton.North)) NextCamera();
        if (input.WasPressed(Key.Escape) || input.WasPressed(PadButton.East)) LeaveReplay();
    }

    void Place()
    {
        var (x, z, heading) = _track!.PoseAt(_time);
        var t = Level.Player.Transform;
        t.Position = new Vector3(x, t.Position.Y, z);
        t.Rotation = GroundPlane.YawRotation(heading);
        ShowHits();
    }

    /// <summary>
    /// The hits the watched run had taken by this moment of it, never the live run's hits left: the badge reads
    /// "Hits" while a replay shows (a revive within the run would make "left" a guess).
    /// </summary>
    void ShowHits()
    {
        int hits = 0;
        for (int i = 0; i < _track!.HitCount; i++)
            if (_track.Hit(i).Seconds <= _time)
                hits++;
        string text = hits.ToString(CultureInfo.InvariantCulture);
        if (Level.HitCount.Text != text)
            Level.HitCount.Text = text;
    }

    UiText? HitsCaption => Level.HitCount.GameObject.Parent?.FindChild("Caption")?.GetComponent<UiText>();

    void Show()
    {
        if (_track == null)
            return;
        if (!Timeline.IsDragging)
            Timeline.Value = _track.Seconds > 0 ? _time / _track.Seconds : 0f;
        Clock.Text = string.Create(CultureInfo.InvariantCulture, $"{_time:0.0} / {_track.Seconds:0.0} s");
        float s = SpeedFactor;
        Speed.Text = s < 1f ? "1/" + (1f / s).ToString("0", CultureInfo.InvariantCulture) + "x" : s.ToString("0", CultureInfo.InvariantCulture) + "x";
        PlayLabel.Text = _playing ? "Pause" : "Play";
        CameraLabel.Text = CameraNames[_camera];
    }
}
