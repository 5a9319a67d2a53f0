using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>The keys that drive; the settings screen will let the player change them.</summary>
public sealed record DrivingKeys
{
    public Key Throttle { get; init; } = Key.W;
    public Key Brake { get; init; } = Key.S;
    public Key Left { get; init; } = Key.A;
    public Key Right { get; init; } = Key.D;
    public Key GearUp { get; init; } = Key.E;
    public Key GearDown { get; init; } = Key.Q;
    public Key CameraView { get; init; } = Key.C;
    public Key TopView { get; init; } = Key.T;
    public Key Pause { get; init; } = Key.Escape;

    public static readonly DrivingKeys Default = new();
}
