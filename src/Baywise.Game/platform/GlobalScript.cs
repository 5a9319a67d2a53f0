namespace Baywise.Game.Platform;

/// <summary>Flags that live for the whole run of the program.</summary>
public static class GlobalScript
{
    /// <summary>Analytics events are sent only while this is set: the player opted in to anonymous usage statistics.</summary>
    public static bool Check_Firebase;
}
