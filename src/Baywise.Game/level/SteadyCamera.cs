using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// While the player asks for reduced motion the chase camera follows the vehicle closely instead of swinging
/// after it, so the view does not sway; otherwise it keeps the damping it was built with.
/// </summary>
public sealed class SteadyCamera : Behaviour
{
    /// <summary>Damping high enough that the camera sits where it wants to be within a few frames.</summary>
    public const float SteadyDamping = 40f;

    FollowCamera? _follow;
    float _position, _rotation;
    bool _steady;

    protected override void Start()
    {
        _follow = GetComponent<FollowCamera>();
        if (_follow != null)
            (_position, _rotation) = (_follow.PositionDamping, _follow.RotationDamping);
    }

    protected override void LateUpdate()
    {
        if (_follow == null || Runtime.ReduceMotion == _steady)
            return;
        _steady = Runtime.ReduceMotion;
        _follow.PositionDamping = _steady ? SteadyDamping : _position;
        _follow.RotationDamping = _steady ? SteadyDamping : _rotation;
    }
}
