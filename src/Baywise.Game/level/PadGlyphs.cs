using Baywise.Game.Settings;

namespace Baywise.Game.Level;

/// <summary>
/// A driving action's pad control as printed on the pad in use: a pad whose name says it is a PlayStation or a
/// Nintendo pad gets that maker's names, every other pad the common layout's (RT, LT, RB, LB, Y, X).
/// </summary>
public static class PadGlyphs
{
    enum Family { Common, PlayStation, Nintendo }

    static Family Of(string padName)
    {
        string name = padName.ToLowerInvariant();
        if (name.Contains("playstation") || name.Contains("sony") || name.Contains("dualshock") || name.Contains("dualsense") || name.Contains("ps4") || name.Contains("ps5"))
            return Family.PlayStation;
        if (name.Contains("nintendo") || name.Contains("switch") || name.Contains("joy-con") || name.Contains("pro controller"))
            return Family.Nintendo;
        return Family.Common;
    }

    /// <summary>
    /// The short name drawn on the action's hint. Steering is the left stick or the d-pad on every pad, so the
    /// steering hint's two caps name those two.
    /// </summary>
    public static string For(string padName, DrivingAction action) => (Of(padName), action) switch
    {
        (_, DrivingAction.SteerLeft) => "LS",
        (_, DrivingAction.SteerRight) => "D-pad",
        (Family.PlayStation, DrivingAction.Throttle) => "R2",
        (Family.PlayStation, DrivingAction.Brake) => "L2",
        (Family.PlayStation, DrivingAction.GearUp) => "R1",
        (Family.PlayStation, DrivingAction.GearDown) => "L1",
        (Family.PlayStation, DrivingAction.CameraView) => "\u25B3",
        (Family.PlayStation, DrivingAction.TopView) => "\u25A1",
        (Family.Nintendo, DrivingAction.Throttle) => "ZR",
        (Family.Nintendo, DrivingAction.Brake) => "ZL",
        (Family.Nintendo, DrivingAction.GearUp) => "R",
        (Family.Nintendo, DrivingAction.GearDown) => "L",
        // Nintendo pads print X on top and Y on the left: the other way round from the common layout.
        (Family.Nintendo, DrivingAction.CameraView) => "X",
        (Family.Nintendo, DrivingAction.TopView) => "Y",
        (_, DrivingAction.Throttle) => "RT",
        (_, DrivingAction.Brake) => "LT",
        (_, DrivingAction.GearUp) => "RB",
        (_, DrivingAction.GearDown) => "LB",
        (_, DrivingAction.CameraView) => "Y",
        (_, DrivingAction.TopView) => "X",
        _ => "",
    };
}
