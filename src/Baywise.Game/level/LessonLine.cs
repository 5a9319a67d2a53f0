using Baywise.Game.Settings;

namespace Baywise.Game.Level;

/// <summary>
/// The one line a teaching level shows: what to do, with the key the player has bound and the pad button. A line is
/// written with the actions in braces ("{Throttle}"), filled in from the key bindings as the level starts;
/// "{Steer}" stands for both steering keys.
/// </summary>
public static class LessonLine
{
    public static string Fill(string line, KeyBindings keys)
    {
        string filled = line.Replace("{Steer}", $"{KeyNames.Display(keys[DrivingAction.SteerLeft])} / {KeyNames.Display(keys[DrivingAction.SteerRight])} or {Pad(DrivingAction.SteerLeft)}");
        foreach (var action in KeyBindings.Actions)
            filled = filled.Replace("{" + action + "}", $"{KeyNames.Display(keys[action])} or {Pad(action)}");
        return filled;
    }

    /// <summary>The pad control as it reads inside a sentence: "right trigger", but "Y (north)".</summary>
    static string Pad(DrivingAction action)
    {
        string name = DrivingActionNames.Gamepad(action);
        return name.Length > 1 && char.IsLower(name[1]) ? char.ToLowerInvariant(name[0]) + name[1..] : name;
    }
}
