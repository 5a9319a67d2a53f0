using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// Drives a level's reference route the way a careful player would, through the vehicle's pedals, wheel and gear
/// lever only: pure pursuit of a point a little way along the route, reverse gear where the route says so (a stop
/// and a gear change at every change of direction), a slow first-gear approach, and a stop with the vehicle's
/// centre on the bay's centre. It works on fixed steps and allocates nothing once driving.
/// </summary>
public sealed class Autopilot : Behaviour
{
    const float StillBelow = 0.15f;
    const float ArriveWithin = 0.2f;
    const float Easing = 1.1f;
    const float CreepSpeed = 0.6f;
    const float ShortLeg = 1.5f;
    const float HoldingThrottle = 0.15f;

    CarController? _car;
    IReadOnlyList<RoutePoint>? _route;
    Vector2 _finish;
    float _finishHeading;
    RoutePath? _path, _rear;
    int _leg, _segment, _rearSegment;
    bool _stopping, _settling;
    float _best, _sinceProgress;

    /// <summary>The fastest it drives forward on an open stretch.</summary>
    public float CruiseKmh { get; set; } = 14f;

    public float ReverseKmh { get; set; } = 6f;

    /// <summary>The speed it takes the sharpest turns at.</summary>
    public float TurnKmh { get; set; } = 5f;

    /// <summary>How long without getting further along the route before it gives up.</summary>
    public float StuckAfterSeconds { get; set; } = 6f;

    /// <summary>Stopped with its centre on the last point.</summary>
    public bool Finished { get; private set; }

    /// <summary>Made no progress for <see cref="StuckAfterSeconds"/>; it has stopped and holds the brake.</summary>
    public bool Stuck { get; private set; }

    /// <summary>Metres along the route so far, the furthest it has got.</summary>
    public float Progress => _best;

    /// <summary>The route's length from where the vehicle stood when it set off.</summary>
    public float RouteLength => _path?.Length ?? 0f;

    /// <summary>
    /// Drives the route, then to the bay's centre (x, z), to stand there facing <paramref name="finishHeading"/> one
    /// way or the other (NaN: however it arrives). The vehicle sets off from where it stands on the next step.
    /// </summary>
    public void Follow(IReadOnlyList<RoutePoint> route, Vector2 finish, float finishHeading = float.NaN)
    {
        _route = route;
        _finish = finish;
        _finishHeading = finishHeading;
        _path = _rear = null;
        Finished = Stuck = false;
    }

    public void Follow(LevelData level) => Follow(level.Route, new Vector2(level.Finish.X, level.Finish.Z), level.Finish.Heading);

    protected override void FixedUpdate()
    {
        _car ??= GetComponent<CarController>();
        if (_car == null || _route == null)
            return;
        var position = Transform.Position;
        var centre = new Vector2(position.X, position.Z);
        var forward3 = Transform.Forward;
        var forward = Vector2.Normalize(new Vector2(forward3.X, forward3.Z));
        if (_path == null || _rear == null)
        {
            _path = RoutePath.Through(centre, MathF.Atan2(forward.X, forward.Y) * 180f / MathF.PI, _route, _finish, _finishHeading);
            _rear = _path.RearAxle(_car.WheelbaseMetres / 2f);
            _leg = _segment = _rearSegment = 0;
            _stopping = false;
            _settling = true;
            _best = _sinceProgress = 0f;
        }
        if (Finished || Stuck)
        {
            Hold(_car);
            return;
        }
        Drive(_car, _path, _rear, centre, forward);
    }

    void Drive(CarController car, RoutePath path, RoutePath rearPath, Vector2 centre, Vector2 forward)
    {
        var right = new Vector2(forward.Y, -forward.X);
        bool reverse = path.IsReverse(_leg);
        float speed = car.ForwardSpeed;

        float arc = path.Project(centre, _leg, ref _segment);
        float remaining = path.DistanceAt(path.LegEnd(_leg)) - arc;
        NoteProgress(arc);
        if (Stuck)
            return;

        int gear = reverse ? -1 : 1;
        if (car.Gear != gear && !(gear == 1 && car.Gear > 1))
        {
            Hold(car);
            if (MathF.Abs(speed) < StillBelow)
                _ = gear < car.Gear ? car.GearDown() : car.GearUp();
            return;
        }

        if (_stopping || remaining <= ArriveWithin)
        {
            _stopping = true;
            Hold(car);
            if (MathF.Abs(speed) < StillBelow)
            {
                if (_leg == path.LegCount - 1)
                    Finished = true;
                else
                {
                    _leg++;
                    _segment = _rearSegment = path.LegStart(_leg);
                    _stopping = false;
                    _settling = true;
                }
            }
            return;
        }

        // A straight nudge of a metre or so goes with the wheel straight, as a player would make it; aiming at a point
        // that close would swing the wheel about.
        bool nudge = path.DistanceAt(path.LegEnd(_leg)) - path.DistanceAt(path.LegStart(_leg)) < ShortLeg && rearPath.HeadingChange(_leg) < 10f;
        car.Steer = nudge ? 0f : Steering(car, rearPath, centre, forward, right, reverse, speed);
        if (_settling)
        {
            // Setting off, the wheel goes where it must before the car moves, so the first metre is not spent turning it.
            Hold(car);
            _settling = MathF.Abs(car.SteerAngle - car.Steer * car.Tuning.MaxSteerDegrees) > 3f;
            return;
        }
        float wanted = WantedSpeed(car, path, arc, remaining, reverse);
        float along = reverse ? -speed : speed;
        float error = wanted - along;
        // Lifting off brakes on the engine, so a wanted speed is held with the pedal past the engine's own drag.
        car.Throttle = error > 0f ? Math.Clamp(HoldingThrottle + error * 1.5f, 0f, 1f) : 0f;
        car.Brake = error < -0.15f ? Math.Clamp(-error * 0.8f, 0f, 1f) : 0f;
    }

    /// <summary>
    /// Pure pursuit from the rear axle, the point of a car that moves the way it points, along the rear axle's own
    /// path: the arc through the look-ahead point gives the wheel angle. Backing up, the same arc needs the wheel the
    /// other way round, which measuring the angle against the direction of travel but the car's own right does.
    /// </summary>
    float Steering(CarController car, RoutePath rearPath, Vector2 centre, Vector2 forward, Vector2 right, bool reverse, float speed)
    {
        var tuning = car.Tuning;
        float wheelbase = tuning.WheelbaseMetres;
        float maxLock = tuning.MaxSteerDegrees * MathF.PI / 180f;
        float radius = wheelbase / MathF.Tan(maxLock);
        float lookAhead = reverse
            ? Math.Clamp(0.35f * radius, 1f, 4f) + 0.2f * MathF.Abs(speed)
            : Math.Clamp(0.5f * radius, 1.2f, 5f) + 0.3f * MathF.Abs(speed);
        var rear = centre - forward * (wheelbase / 2f);
        float rearArc = rearPath.Project(rear, _leg, ref _rearSegment);
        var toTarget = rearPath.At(rearArc + lookAhead, _leg) - rear;
        float distance = toTarget.Length();
        if (distance < 0.3f)
            return car.Steer;
        var travel = reverse ? -forward : forward;
        float alpha = MathF.Atan2(Vector2.Dot(toTarget, right), Vector2.Dot(toTarget, travel));
        alpha = Math.Clamp(alpha, -MathF.PI / 2f, MathF.PI / 2f);
        float wheel = MathF.Atan(2f * wheelbase * MathF.Sin(alpha) / distance);
        float fade = MathF.Abs(speed) * 3.6f / tuning.SteerHalvedAtKmh;
        return wheel / (maxLock / (1f + fade * fade));
    }

    /// <summary>Cruise, slowed for the turns ahead and the stop at the leg's end, each braked for gently in time.</summary>
    float WantedSpeed(CarController car, RoutePath path, float arc, float remaining, bool reverse)
    {
        float top = (reverse ? ReverseKmh : MathF.Min(CruiseKmh, car.Tuning.GearTopSpeedsKmh[0] - 2f)) / 3.6f;
        float turn = MathF.Min(TurnKmh, ReverseKmh) / 3.6f;
        float wanted = top;
        int end = path.LegEnd(_leg);
        for (int i = _segment + 1; i < end; i++)
        {
            float ahead = path.DistanceAt(i) - arc;
            if (ahead > 20f)
                break;
            float angle = path.TurnAt(i);
            if (angle < 10f || ahead < -2f)
                continue;
            float corner = top + (turn - top) * Math.Clamp((angle - 10f) / 50f, 0f, 1f);
            wanted = MathF.Min(wanted, MathF.Sqrt(corner * corner + 2f * Easing * MathF.Max(ahead, 0f)));
        }
        float stop = MathF.Max(CreepSpeed, MathF.Sqrt(2f * Easing * MathF.Max(0f, remaining - ArriveWithin)));
        wanted = MathF.Min(wanted, stop);
        float steer = MathF.Abs(car.Steer);
        return MathF.Min(wanted, top + (turn - top) * steer);
    }

    void NoteProgress(float arc)
    {
        if (arc > _best + 0.05f)
        {
            _best = arc;
            _sinceProgress = 0f;
            return;
        }
        _sinceProgress += Time.FixedDeltaTime;
        if (_sinceProgress >= StuckAfterSeconds)
        {
            Stuck = true;
            Hold(_car!);
        }
    }

    static void Hold(CarController car)
    {
        car.Throttle = 0f;
        car.Brake = 1f;
    }
}
