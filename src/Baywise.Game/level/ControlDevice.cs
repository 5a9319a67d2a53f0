namespace Baywise.Game.Level;

/// <summary>What the player drives with: the on-screen controls (mouse or touch), the keyboard, or a gamepad.</summary>
public enum ControlDevice
{
    Touch,
    Keys,
    Pad,
}
