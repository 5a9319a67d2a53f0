using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>Spins its object about the vertical axis at 100° a second, keeping whatever tilt it was placed with.</summary>
public sealed class Rotate : Behaviour
{
    public const float DegreesPerSecond = 100f;

    public Vector3 angle;

    protected override void Start() => angle = Transform.LocalEulerAngles;

    protected override void Update()
    {
        angle.Y += DegreesPerSecond * Runtime.Clock.DeltaTime;
        Transform.LocalEulerAngles = angle;
    }
}
