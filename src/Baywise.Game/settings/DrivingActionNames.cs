namespace Baywise.Game.Settings;

/// <summary>How the settings and the help name each driving action, and the gamepad control that does it.</summary>
public static class DrivingActionNames
{
    public static string Title(DrivingAction action) => action switch
    {
        DrivingAction.Throttle => "Accelerate",
        DrivingAction.Brake => "Brake",
        DrivingAction.SteerLeft => "Steer left",
        DrivingAction.SteerRight => "Steer right",
        DrivingAction.GearUp => "Gear up",
        DrivingAction.GearDown => "Gear down / reverse",
        DrivingAction.CameraView => "Next camera view",
        DrivingAction.TopView => "Top view",
        DrivingAction.Pause => "Pause",
        _ => action.ToString(),
    };

    /// <summary>The arrow key that also does the action, if any.</summary>
    public static string? ArrowKey(DrivingAction action) => action switch
    {
        DrivingAction.Throttle => "Up",
        DrivingAction.Brake => "Down",
        DrivingAction.SteerLeft => "Left",
        DrivingAction.SteerRight => "Right",
        _ => null,
    };

    public static string Gamepad(DrivingAction action) => action switch
    {
        DrivingAction.Throttle => "Right trigger",
        DrivingAction.Brake => "Left trigger",
        DrivingAction.SteerLeft or DrivingAction.SteerRight => "Left stick / d-pad",
        DrivingAction.GearUp => "Right shoulder",
        DrivingAction.GearDown => "Left shoulder",
        DrivingAction.CameraView => "Y (north)",
        DrivingAction.TopView => "X (west)",
        DrivingAction.Pause => "Start",
        _ => "",
    };
}
