namespace Baywise.Game.Platform;

/// <summary>
/// The advertising service's single manager, when there is one. A scene without it simply shows no adverts:
/// every request is skipped.
/// </summary>
public static class AdvertisingService
{
    /// <summary>The manager, or null when none exists at this moment (never built, or destroyed with its scene).</summary>
    public static IAdvertising? Manager { get; private set; }

    public static void Register(IAdvertising manager) => Manager = manager;

    /// <summary>Called when the manager's object is destroyed; a newer manager stays.</summary>
    public static void Unregister(IAdvertising manager)
    {
        if (Manager == manager)
            Manager = null;
    }

    public static void Clear() => Manager = null;
}
