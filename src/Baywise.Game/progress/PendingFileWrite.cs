using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>
/// One small file written whole (<see cref="DurableFile"/>: temporary file, flush, rename), keeping the newest
/// bytes that could not be written so the next <see cref="Write"/> or a <see cref="Retry"/> tries again. Nothing
/// here throws into the game loop; a failure is logged once per problem and kept in <see cref="Problem"/>.
/// </summary>
public sealed class PendingFileWrite(string path, string what, ILog log)
{
    byte[]? _pending;

    public string Path { get; } = path;

    /// <summary>Bytes that the disk has not yet taken.</summary>
    public bool IsPending => _pending != null;

    /// <summary>Why the last write failed; null once a write succeeds.</summary>
    public string? Problem { get; private set; }

    public void Write(byte[] bytes)
    {
        _pending = bytes;
        Retry();
    }

    /// <summary>Tries the pending bytes again; true when nothing is left pending.</summary>
    public bool Retry()
    {
        if (_pending == null)
            return true;
        try
        {
            DurableFile.Write(Path, _pending, log);
            _pending = null;
            Problem = null;
            return true;
        }
        catch (IOException e)
        {
            if (Problem != e.Message)
                log.Error($"{what} not written to {Path} ({e.Message}); kept in memory, tried again with the next change");
            Problem = e.Message;
            return false;
        }
    }
}
