using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>Keeps a camera aimed at a point wherever its rig flies: the garage's close-up camera.</summary>
public sealed class LookAtTarget : Behaviour
{
    public GameObject Target = null!;

    protected override void LateUpdate() => Aim();

    protected override void OnEnable() => Aim();

    void Aim() => Transform.Rotation = EulerMath.LookRotation(Target.Transform.Position - Transform.Position);
}
