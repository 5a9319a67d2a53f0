namespace Baywise.Game.Platform;

/// <summary>
/// One page handed to the system's opener. The opener may find out only later, on a thread of its own, that it
/// could not open it (no browser installed); <see cref="Fail"/> may be called from any thread, and the first
/// reason given is the one kept.
/// </summary>
public sealed class PageRequest
{
    string? _problem;

    public PageRequest(string address) => Address = address;

    public string Address { get; }

    /// <summary>Why the page was not opened, in words for the player; null while nothing has gone wrong.</summary>
    public string? Problem => Volatile.Read(ref _problem);

    public bool Failed => Problem != null;

    public void Fail(string problem) => Interlocked.CompareExchange(ref _problem, problem, null);

    public static PageRequest Failing(string address, string problem)
    {
        var request = new PageRequest(address);
        request.Fail(problem);
        return request;
    }
}
