namespace Baywise.Game.Platform;

/// <summary>The page the player last asked for, kept across scenes until it has been seen to fail (or another replaces it).</summary>
public sealed class PageRequests
{
    PageRequest? _latest;

    public void Add(PageRequest request) => _latest = request;

    /// <summary>The latest request once it has failed, handed out once; null while it is fine or still pending.</summary>
    public PageRequest? TakeFailed()
    {
        if (_latest is not { Failed: true } failed)
            return null;
        _latest = null;
        return failed;
    }
}
