using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// The level controls a level shows as it starts. The first levels of a category that teaches bring them in one
/// at a time, each with a hint hand; every other level shows them all.
/// </summary>
public sealed record ControlLesson
{
    public bool Pedals { get; init; }
    public bool Steering { get; init; }
    public bool TopCamera { get; init; }
    public bool CameraViews { get; init; }
    public bool Gears { get; init; }
    public bool ChangeControls { get; init; }

    /// <summary>The on-screen driving controls' holder, shown once nothing is being taught.</summary>
    public bool DrivingControls { get; init; }

    /// <summary>Whether the follow camera may be orbited.</summary>
    public bool Orbit { get; init; }

    /// <summary>The hint hand shown, or -1 for none.</summary>
    public int Hand { get; init; } = -1;

    /// <summary>
    /// The reverse gear button draws the eye: the lesson that brings the gears in teaches reversing, and its hand
    /// points at R, so a pulsing D beside it would say the opposite.
    /// </summary>
    public bool ReverseHint { get; init; }

    /// <summary>What to do, in one line with its keys in braces (see <see cref="LessonLine"/>); none outside the lessons.</summary>
    public string? Line { get; init; }

    /// <summary>The line instead of <see cref="Line"/> where the player steers with the on-screen wheel, not the arrows.</summary>
    public string? WheelLine { get; init; }

    /// <summary>The line for the player's chosen steering control.</summary>
    public string? LineFor(bool wheel) => wheel && WheelLine != null ? WheelLine : Line;

    public static readonly ControlLesson Everything = new()
    {
        Pedals = true, Steering = true, TopCamera = true, CameraViews = true, Gears = true, ChangeControls = true,
        DrivingControls = true, Orbit = true,
    };

    /// <summary>
    /// A run the autopilot drives to prove a level: only the views are the player's, so nothing the player presses
    /// can steer the proof.
    /// </summary>
    public static readonly ControlLesson Watching = new()
    {
        TopCamera = true, CameraViews = true, Line = "The autopilot drives the reference route: a park with no hit proves the level.",
    };

    static readonly ControlLesson[] Lessons =
    {
        new() { Pedals = true, Hand = 0, Line = "Hold GO to drive: {Throttle}. STOP brakes: {Brake}." },
        new() { Pedals = true, Steering = true, Orbit = true, Hand = 1, Line = "Steer with the arrows: {Steer}.", WheelLine = "Drag the wheel round to steer, or use {Steer}." },
        new() { Pedals = true, Steering = true, TopCamera = true, ChangeControls = true, Gears = true, Orbit = true, Hand = 2, ReverseHint = true, Line = "Tap R for reverse: {GearDown}. Then hold GO to back up." },
        new() { Pedals = true, Steering = true, TopCamera = true, CameraViews = true, Gears = true, ChangeControls = true, Orbit = true, Hand = 3, Line = "The camera button changes the view: {CameraView}." },
    };

    /// <summary>What a level of a category shows; nothing for an index outside the table of categories.</summary>
    public static ControlLesson? For(int mode, int level) => VehicleModes.Find(mode) switch
    {
        null => null,
        { TeachesControls: true } when level >= 0 && level < Lessons.Length => Lessons[level],
        _ => Everything,
    };
}
