using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Watches the player's vehicle against the level's bay on every fixed step and keeps the finish volume closed until
/// the bay judge says the vehicle is parked; then it scores the park and opens the finish, so the vehicle's own
/// finish rule runs as it always did. It also counts the time driven (not while the vehicle is hidden), the hits
/// and the shunts (changes between driving forward and backing up), and keeps a new best in the records with the
/// level's success. It sits on the level's environment.
/// </summary>
public sealed class BayWatch : Behaviour
{
    readonly Vector3[] _corners3 = new Vector3[4];
    readonly Vector2[] _corners = new Vector2[4];
    BayJudge? _judge;
    BoxCollider2D? _hull;
    RigidBody2D? _body;
    CarController? _car;
    AllVehicleController? _rules;
    DriveDirection _lastWay = DriveDirection.Still;
    int _lastHitCount;
    bool _recorded;

    public LevelData Level { get; set; } = null!;
    public int Mode { get; set; }

    /// <summary>The level's index within its mode, for the stars and the records; taken from the level controller when not set.</summary>
    public int LevelIndex { get; set; } = -1;

    /// <summary>The object with the finish volume, which starts switched off.</summary>
    public GameObject Finish { get; set; } = null!;

    /// <summary>The vehicle to watch; the level controller's player when not set.</summary>
    public GameObject? Vehicle { get; set; }

    public BayJudge Judge => _judge ??= new BayJudge(Level.Finish, BayFacings.Of(Level), ParkingTolerance.ForMode(Mode));

    public ParkState State => Judge.State;
    public float Seconds { get; private set; }
    public int Hits { get; private set; }
    public int Shunts { get; private set; }

    /// <summary>The park as scored when the judge passed it; null until then.</summary>
    public ParkResult? Result { get; private set; }

    /// <summary>The best on this level before this park, as the records held it.</summary>
    public ParkBest? PreviousBest { get; private set; }

    /// <summary>The view as the vehicle was passed as parked, for the complete panel (the vehicle is hidden by then); it stays blank where nothing is drawn.</summary>
    public Texture? Picture { get; private set; }

    public const int PictureWidth = 480, PictureHeight = 270;

    /// <summary>Raised once the finish has been reached, with the result.</summary>
    public event Action<ParkResult>? Parked;

    protected override void Start()
    {
        if (LevelIndex < 0)
            LevelIndex = GameManagerClassical.instance?.LevelCount ?? 0;
        Vehicle ??= GameManagerClassical.instance?.Player;
        if (Vehicle == null)
            return;
        _hull = Vehicle.GetComponent<BoxCollider2D>();
        _body = Vehicle.GetComponent<RigidBody2D>();
        _car = Vehicle.GetComponent<CarController>();
        _rules = Vehicle.GetComponent<AllVehicleController>();
        _lastHitCount = _rules?.NewHitCount ?? 0;
        PreviousBest = CustomLevelRun.Current(Runtime) is { } run ? run.PreviousBest : Runtime.Services.TryGet<ParkRecords>()?.Best(Mode, LevelIndex);
    }

    protected override void FixedUpdate()
    {
        if (Vehicle == null || _hull == null || _body == null)
            return;
        if (Result != null)
        {
            if (!_recorded && Finish.Tag != PropFootprints.Finish)
                Reached(Result);
            return;
        }
        if (!Vehicle.ActiveInHierarchy)
            return;
        float dt = Time.FixedDeltaTime;
        Seconds += dt;
        CountHitsAndShunts();
        _hull.GetWorldCorners(_corners3);
        for (int i = 0; i < 4; i++)
            _corners[i] = new Vector2(_corners3[i].X, _corners3[i].Z);
        float heading = GroundPlane.YawOf(Vehicle.Transform.Rotation);
        var velocity = _body.Velocity;
        float speed = new Vector2(velocity.X, velocity.Z).Length();
        if (Judge.Step(_corners, heading, speed, _body.AngularVelocity, dt) != ParkState.Parked)
            return;
        var (length, width) = (_hull.Size.Z, _hull.Size.X);
        var centre = (_corners[0] + _corners[2]) / 2f;
        Result = ParkScore.Score(Judge, length, width, centre, heading, Seconds, Hits, Shunts, Level.ParTime, LevelIndex);
        if (Finish.GetComponent<Collider2D>() is { } volume)
            volume.Enabled = true;
        _body.WakeUp(); // a body at rest sleeps, and a sleeping body meets no new volume
        Picture = new Texture("parked view", PictureWidth, PictureHeight);
        Runtime.Capture.Request(Picture);
    }

    void CountHitsAndShunts()
    {
        if (_rules != null)
        {
            int left = _rules.NewHitCount;
            if (left < _lastHitCount)
                Hits += _lastHitCount - left;
            _lastHitCount = left; // a revive raises it, which is no hit
        }
        if (_car == null)
            return;
        var way = _car.Direction;
        if (way == DriveDirection.Still)
            return;
        if (_lastWay != DriveDirection.Still && way != _lastWay)
            Shunts++;
        _lastWay = way;
    }

    void Reached(ParkResult result)
    {
        _recorded = true;
        // A level of the player's own keeps its best with the level (see CustomLevelRun.Finished), apart from the sixty's.
        // One of the sixty keeps it with the success that pays the park; without a level controller (a bare test
        // scene), at once.
        if (CustomLevelRun.Current(Runtime) == null)
        {
            if (GameManagerClassical.instance is { } level && level.Scene == Scene)
                level.Succeeded += () => Keep(result);
            else
                Keep(result);
        }
        Parked?.Invoke(result);
    }

    void Keep(ParkResult result) =>
        Runtime.Services.TryGet<ParkRecords>()?.Offer(Mode, LevelIndex, new ParkBest(result.Stars, result.Precision, result.Seconds));
}
