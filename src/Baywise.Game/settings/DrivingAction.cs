namespace Baywise.Game.Settings;

/// <summary>The driving actions that have a key.</summary>
public enum DrivingAction
{
    Throttle,
    Brake,
    SteerLeft,
    SteerRight,
    GearUp,
    GearDown,
    CameraView,
    TopView,
    Pause,
}
