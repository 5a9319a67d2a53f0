namespace Baywise.Game.Platform;

/// <summary>
/// The advertising service's single manager, when there is one. A scene without it simply shows no adverts:
/// every request is skipped.
/// </summary>
public static class AdvertisingService
{
    static IAdvertising? _manager;
    static Func<bool>? _isAlive;

    /// <summary>The manager, or null when none exists at this moment (never set, or its object was destroyed).</summary>
    public static IAdvertising? Manager => _manager != null && (_isAlive == null || _isAlive()) ? _manager : null;

    /// <summary>Makes <paramref name="manager"/> the one manager; <paramref name="isAlive"/> says whether it still exists.</summary>
    public static void Register(IAdvertising manager, Func<bool>? isAlive = null)
    {
        _manager = manager;
        _isAlive = isAlive;
    }

    public static void Unregister(IAdvertising manager)
    {
        if (_manager == manager)
        {
            _manager = null;
            _isAlive = null;
        }
    }

    public static void Clear()
    {
        _manager = null;
        _isAlive = null;
    }
}
