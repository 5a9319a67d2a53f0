using Baywise.Engine;

namespace Baywise.Game.Settings;

/// <summary>Key names as a player reads them: "1" rather than D1, "Left Shift" rather than LeftShift.</summary>
public static class KeyNames
{
    public static string Display(Key key) => key switch
    {
        >= Key.D0 and <= Key.D9 => ((char)('0' + (key - Key.D0))).ToString(),
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        Key.PageUp => "Page Up",
        Key.PageDown => "Page Down",
        Key.Escape => "Esc",
        _ => key.ToString(),
    };
}
