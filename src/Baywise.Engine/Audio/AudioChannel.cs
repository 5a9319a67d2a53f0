namespace Baywise.Engine;

/// <summary>Which volume slider a sound answers to.</summary>
public enum AudioChannel
{
    Effects,
    Music,
}
