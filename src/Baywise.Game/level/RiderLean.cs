using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// The rider leans into a turn with the vehicle, and on a vehicle that itself leans only a little (the quad) further
/// than it: the rider's extra roll about the hips is a share of the vehicle's own roll.
/// </summary>
public sealed class RiderLean : Behaviour
{
    /// <summary>The vehicle's leaning group, rolled by the driving controller about its forward axis.</summary>
    public GameObject Lean = null!;

    public GameObject Rider = null!;

    /// <summary>The rider's roll on top of the vehicle's, as a share of it: 0 sits still on the machine.</summary>
    public float Share;

    Quaternion _rest;
    bool _rested;

    protected override void LateUpdate()
    {
        if (!_rested)
        {
            _rest = Rider.Transform.LocalRotation;
            _rested = true;
        }
        Rider.Transform.LocalRotation = _rest * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Roll(Lean.Transform.LocalRotation) * Share);
    }

    /// <summary>The roll about the forward axis (radians) of a rotation that turns about that axis only.</summary>
    public static float Roll(Quaternion q) => 2f * MathF.Atan2(q.Z, q.W);
}
