using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>An on-screen steering wheel: held and dragged sideways it turns, let go it springs back to centre.</summary>
public sealed class SteeringWheel : Behaviour
{
    public const float MaxDegrees = 135f;

    public UiButton Grip = null!;

    /// <summary>-1 full left to 1 full right.</summary>
    public float Steer { get; private set; }

    float _angle;

    protected override void Update()
    {
        if (Grip.IsHeld)
        {
            float pixels = Input.PointerDelta.X;
            _angle = Math.Clamp(_angle + pixels * 360f / MathF.Max(400f, Input.ScreenWidth * 0.5f), -MaxDegrees, MaxDegrees);
        }
        else
            _angle *= MathF.Max(0f, 1f - 10f * Time.DeltaTime);
        Steer = _angle / MaxDegrees;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, -_angle);
    }

    protected override void OnDisable()
    {
        _angle = 0;
        Steer = 0;
    }
}
