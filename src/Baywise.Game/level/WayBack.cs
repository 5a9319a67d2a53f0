using System.Numerics;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The way out of a nose-in where the level teaches no gears yet (the hatchback's first levels). Once the vehicle
/// has run into something going forward, been held against something with the throttle for
/// <see cref="BlockedSeconds"/>, stopped outside its bay with a wall, kerb or quay within <see cref="NearMetres"/>
/// of its nose, or stopped with its bay behind it (it overshot, and without reverse it could never go back), it
/// counts as stuck until it drives forward; meanwhile a held brake at a
/// standstill backs it off slowly in reverse until the brake is let go, as often as the player wants. When it has
/// stood against something for <see cref="TellAfterSeconds"/>, the level's lesson line says so. Anywhere the vehicle is
/// not well placed (outside the bay, or in it over a line, crooked or the wrong way round), a brake pressed afresh at
/// a standstill and held for <see cref="FreshPressSeconds"/> backs off too: a car stopped beside or across its bay has
/// no other way to try again. A brake held through a stop only holds the vehicle, and one placed well in the bay is
/// never rolled out of it.
/// </summary>
public sealed class WayBack : Behaviour, ICollisionEnterHandler
{
    public const float BlockedSeconds = 0.6f, BackingThrottle = 0.35f;

    /// <summary>How long after pushing stops the brake still backs off: time to move from one pedal to the other.</summary>
    public const float GraceSeconds = 1.5f;

    /// <summary>Standing against something this long brings the line that says how to back away.</summary>
    public const float TellAfterSeconds = 2f;

    /// <summary>Driving forward faster than this (m/s), or this far (m), is driving off whatever was hit.</summary>
    public const float DrivenOffSpeed = 1f, DrivenOffMetres = 0.5f;

    /// <summary>A fixed thing this close ahead of a vehicle stopped outside its bay leaves it no room to drive on.</summary>
    public const float NearMetres = 1f;

    /// <summary>Backed this far from where the line came up, the vehicle is clear and the line goes.</summary>
    public const float ClearMetres = 1f;

    /// <summary>How long a brake pressed at a standstill outside the bay is held before it backs the vehicle off.</summary>
    public const float FreshPressSeconds = 0.5f;

    /// <summary>The line, with the player's brake key and pad control filled in.</summary>
    public const string Line = "Stuck? Hold STOP to back away: {Brake}.";

    /// <summary>The line for a vehicle that stopped past its bay.</summary>
    public const string PastLine = "Past the bay? Hold STOP to back up to it: {Brake}.";

    /// <summary>The gear shifter of the level's controls; where the level turns it on the player has reverse of their own.</summary>
    public GameObject? GearShifter;

    /// <summary>The level's lesson line, which says how to back away while the vehicle stands stuck.</summary>
    public UiText? LessonLine;

    float _pushed, _sincePush, _forward, _stood;
    bool _backing, _settling, _against, _told, _pastBay;
    bool _pressedAtStill, _wasPressed;
    float _freshPress;
    DrivingInput? _input;
    BayWatch? _watch;
    Vector3? _toldAt;
    string? _lesson;
    bool _lessonShown;

    public bool Backing => _backing;

    /// <summary>Against something and not driven off it since: the brake at a standstill backs off.</summary>
    public bool Against => _against;

    /// <summary>The line that says how to back away is up.</summary>
    public bool Telling => _toldAt != null;

    public void OnCollisionEnter(GameObject other)
    {
        // Not what it rolls back onto: backing further into that would be no way out.
        if (GetComponent<CarController>() is { Gear: > 0 } car && car.ForwardSpeed > -CarController.StillBelow)
            Arm();
    }

    protected override void Start()
    {
        GearShifter ??= GameManagerClassical.instance?.GearShifter;
        LessonLine ??= GameManagerClassical.instance?.LessonLine;
    }

    protected override void LateUpdate()
    {
        var car = GetComponent<CarController>();
        // The autopilot has reverse of its own and drives past bays on purpose: the way back is the player's.
        // The shifter itself says whether the level teaches gears: the top view hides what holds it, not the keys.
        if (car == null || (GearShifter?.ActiveSelf ?? true) || !car.CanControl || GetComponent<Autopilot>() is { Enabled: true })
        {
            Release(car);
            Disarm();
            return;
        }
        if (_settling)
        {
            // Let go of the pedal and it stops where it is, as if the brake were still held.
            _settling = car.Throttle <= 0f && car.ForwardSpeed < -CarController.StillBelow;
            if (_settling)
                car.Brake = 1f;
        }
        Tell(car);
        if (_backing)
        {
            if (car.Brake <= 0f)
            {
                Release(car);
                return;
            }
            // The pedal the player holds is the brake; what it does now is back off, gently.
            car.Gear = -1;
            car.Throttle = BackingThrottle;
            car.Brake = 0f;
            return;
        }
        bool still = MathF.Abs(car.ForwardSpeed) < CarController.StillBelow;
        if (car.Throttle > 0f && car.Brake <= 0f && still)
        {
            _sincePush = 0f;
            if ((_pushed += Time.DeltaTime) >= BlockedSeconds)
                Arm();
        }
        else if ((_sincePush += Time.DeltaTime) > GraceSeconds)
            _pushed = 0f;
        var watch = _watch ??= Scene.FindObjectOfType<BayWatch>();
        if (still && !_against && watch?.State is null or ParkState.Away)
        {
            if (NoseNearSomethingFixed())
                Arm();
            else if (watch != null && PastTheBay(watch))
            {
                Arm();
                _pastBay = true;
            }
        }
        // Not well placed: outside the bay, or in it but over a line, crooked or the wrong way round, where backing
        // out to try again is the only way on. A vehicle placed well, holding or parked, is never rolled out.
        FreshPress(car, still, watch?.State is null or ParkState.Away or ParkState.CornerOut or ParkState.Crooked or ParkState.WrongWay);
        if (car.ForwardSpeed > 0f && !still)
            _forward += car.ForwardSpeed * Time.DeltaTime;
        if (car.ForwardSpeed > DrivenOffSpeed || _forward > DrivenOffMetres)
            Disarm();
        if (_against && still && car.Brake > 0f && car.Throttle <= 0f)
            _backing = true;
    }

    /// <summary>
    /// The player's own brake (not an assist's hold) pressed while the vehicle already stood, outside the bay, and
    /// held a moment: the player wants to back up, and the level teaches no reverse.
    /// </summary>
    void FreshPress(CarController car, bool still, bool outsideBay)
    {
        _input ??= Scene.FindObjectOfType<DrivingInput>();
        bool pressed = (_input?.PlayerBrake ?? car.Brake) > 0f && car.Throttle <= 0f;
        if (pressed && !_wasPressed)
            _pressedAtStill = still;
        _wasPressed = pressed;
        _freshPress = pressed && _pressedAtStill && still && outsideBay ? _freshPress + Time.DeltaTime : 0f;
        if (_freshPress >= FreshPressSeconds && !_against)
            Arm();
    }

    /// <summary>The bay lies behind the vehicle's tail: it drove past it.</summary>
    bool PastTheBay(BayWatch watch)
    {
        var bay = watch.Level.Finish;
        var t = Transform;
        float along = Vector3.Dot(new Vector3(bay.X, 0f, bay.Z) - t.Position, t.Forward);
        float half = (GetComponent<BoxCollider2D>()?.Size.Z ?? 4f) / 2f;
        return along < -half;
    }

    /// <summary>Looks straight ahead from the nose's corners and middle for something that does not move.</summary>
    bool NoseNearSomethingFixed()
    {
        if (GetComponent<BoxCollider2D>() is not { IsTrigger: false } hull)
            return false;
        var world = PhysicsWorld.For(Scene);
        var t = Transform;
        var body = GetComponent<RigidBody2D>();
        var nose = t.Position + t.Right * hull.Offset.X + t.Forward * (hull.Offset.Z + hull.Size.Z / 2f);
        for (int side = -1; side <= 1; side++)
            if (world.CastDistance(nose + t.Right * (hull.Size.X / 2f * side), t.Forward, NearMetres, ignore: body, staticOnly: true) < NearMetres)
                return true;
        return false;
    }

    void Arm()
    {
        _forward = 0f;
        if (_against)
            return;
        _against = true;
        _pastBay = false;
        _stood = 0f;
        _told = false;
    }

    void Disarm()
    {
        _against = false;
        _pushed = 0f;
        Untell();
    }

    /// <summary>Stood against something long enough: the line says what to do, once each time it gets stuck.</summary>
    void Tell(CarController car)
    {
        var at = Transform.Position;
        if (_toldAt is { } toldAt)
        {
            if (Vector3.Distance(at, toldAt) > ClearMetres)
                Untell();
            return;
        }
        bool standing = _against && !_backing && MathF.Abs(car.ForwardSpeed) < CarController.StillBelow;
        _stood = standing ? _stood + Time.DeltaTime : 0f;
        if (_told || _stood < TellAfterSeconds || LessonLine?.GameObject.Parent is not { } plate)
            return;
        _told = true;
        _toldAt = at;
        _lesson = LessonLine.Text;
        _lessonShown = plate.ActiveSelf;
        var keys = Runtime.Services.TryGet<Settings.SettingsFile>()?.Settings.Keys ?? new Settings.KeyBindings();
        LessonLine.Text = Level.LessonLine.Fill(_pastBay ? PastLine : Line, keys);
        plate.SetActive(true);
    }

    /// <summary>The lesson line goes back to the lesson it showed.</summary>
    void Untell()
    {
        if (_toldAt == null || LessonLine == null)
            return;
        _toldAt = null;
        LessonLine.Text = _lesson ?? "";
        LessonLine.GameObject.Parent?.SetActive(_lessonShown);
    }

    /// <summary>The brake let go while backing: the vehicle stops where it is, still against what it backed from.</summary>
    void Release(CarController? car)
    {
        if (_backing && car != null)
        {
            car.Gear = 1;
            car.Throttle = 0f;
            car.Brake = 1f;
            _settling = true;
        }
        _backing = false;
    }
}
