using nkast.Aether.Physics2D.Dynamics;

namespace Baywise.Vehicles;

public sealed partial class CarController
{
    const float Gravity = 9.81f;
    const float DegToRad = MathF.PI / 180f;

    /// <summary>Below this much (km/h) under the gear's top speed the engine eases off, so the speed settles at the top.</summary>
    const float GovernorBandKmh = 1.5f;

    /// <summary>
    /// The share of an axle's sideways slip its tyres take away in one step. Both axles act on the same body, so less
    /// than all of it keeps the two from fighting.
    /// </summary>
    const float TyreStiffness = 0.6f;

    /// <summary>
    /// Below this speed (m/s, about walking pace) the engine's braking fades with the speed, as a slipping clutch lets
    /// it, down to <see cref="EngineBrakingAtRest"/> of itself: the vehicle comes to rest in a second or so rather than
    /// creeping on, and the throttle still sets it off from a standstill.
    /// </summary>
    const float EngineBrakingFadeBelow = 1.2f;

    const float EngineBrakingAtRest = 0.4f;

    /// <summary>The share of the throttle's travel that only takes up the engine's own drag: past it, the engine drives.</summary>
    const float EngineDragTakenUpBy = 0.2f;

    protected override void FixedUpdate()
    {
        if (RigidBody?.Body is not { Enabled: true, BodyType: BodyType.Dynamic } body)
            return;
        Stepping?.Invoke(this);
        float dt = Runtime.Clock.FixedDeltaTime;
        float throttle = CanControl && EngineRunning ? _throttle : 0f;
        float brake = CanControl ? _brake : 1f;
        float steer = CanControl ? _steer : 0f;

        var forward = body.GetWorldVector(new PlaneVector(0f, 1f));
        var right = body.GetWorldVector(new PlaneVector(1f, 0f));
        float along = GroundPlane.Dot(body.LinearVelocity, forward);

        float kmh = MathF.Abs(along) * 3.6f;
        float fade = kmh / _tuning.SteerHalvedAtKmh;
        float wanted = steer * _tuning.MaxSteerDegrees / (1f + fade * fade);
        float step = _tuning.SteerDegreesPerSecond * dt;
        SteerAngle += Math.Clamp(wanted - SteerAngle, -step, step);

        float half = _tuning.WheelbaseMetres / 2f;
        var frontAxle = body.Position + forward * half;
        var rearAxle = body.Position - forward * half;

        // A wheel turned right points clockwise of the body, which on the plane is a negative angle.
        float wheel = -SteerAngle * DegToRad;
        float cos = MathF.Cos(wheel), sin = MathF.Sin(wheel);
        var frontRight = new PlaneVector(right.X * cos - right.Y * sin, right.X * sin + right.Y * cos);
        float mass = body.Mass;
        HoldSideways(body, frontAxle, frontRight, _tuning.Grip * Gravity * mass / 2f, dt);
        HoldSideways(body, rearAxle, right, _tuning.Grip * Gravity * mass / 2f, dt);

        float drive = DriveForce(throttle, along);
        float engine = MathF.Max(0f, 1f - throttle / EngineDragTakenUpBy) * EngineBrakingForce(along, mass);
        float resistance = brake * _tuning.BrakeForce + engine + _tuning.RollingResistance * mass * Gravity + _tuning.Drag * along * along;
        float next = along + drive * dt / mass;
        float stopping = MathF.Min(resistance, MathF.Abs(next) * mass / dt);
        float longitudinal = drive - MathF.Sign(next) * stopping;
        if (longitudinal != 0f)
            body.ApplyForce(forward * longitudinal, rearAxle);
    }

    /// <summary>Push from the rear wheels along the vehicle (negative in reverse), easing off at the gear's top speed.</summary>
    float DriveForce(float throttle, float along)
    {
        if (throttle <= 0f)
            return 0f;
        float direction = _gear < 0 ? -1f : 1f;
        float headroomKmh = GearTopSpeedKmh - along * direction * 3.6f;
        float governor = Math.Clamp(headroomKmh / GovernorBandKmh, 0f, 1f);
        return direction * throttle * _tuning.DriveForce * governor;
    }

    /// <summary>
    /// What the engine holds back with the throttle released, in newtons against the motion: the gear's share of the
    /// first gear's braking (a taller gear turns the engine slower and brakes less), fading at walking pace.
    /// </summary>
    float EngineBrakingForce(float along, float mass)
    {
        float fade = Math.Clamp(MathF.Abs(along) / EngineBrakingFadeBelow, EngineBrakingAtRest, 1f);
        return _tuning.EngineBrakingIn(_gear) * mass * fade;
    }

    /// <summary>The tyres' sideways force at one axle: against the slip there, as far as the grip allows.</summary>
    static void HoldSideways(Body body, PlaneVector axle, PlaneVector sideways, float limit, float dt)
    {
        float slip = GroundPlane.Dot(body.GetLinearVelocityFromWorldPoint(axle), sideways);
        if (MathF.Abs(slip) < 1e-5f)
            return;
        float lever = GroundPlane.Cross(axle - body.WorldCenter, sideways);
        // Aether's inertia is about the body's origin; the lever is about its centre of mass.
        float inertia = body.Inertia - body.Mass * body.LocalCenter.LengthSquared();
        float effectiveMass = 1f / (1f / body.Mass + lever * lever / inertia);
        float force = Math.Clamp(-TyreStiffness * slip * effectiveMass / dt, -limit, limit);
        body.ApplyForce(sideways * force, axle);
    }
}
