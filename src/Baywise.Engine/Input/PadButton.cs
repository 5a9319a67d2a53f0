namespace Baywise.Engine;

/// <summary>Gamepad buttons by position, whatever the maker prints on them.</summary>
public enum PadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder,
    Back, Start,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    LeftStick, RightStick,
}
