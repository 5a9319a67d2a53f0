using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>
/// Turns one frame's keyboard reading (the presses queued since the last frame, then which keys are down now) into
/// changes of the engine's keys. A key pressed and let go between two frames counts as pressed once and stays held
/// for that one frame, so a quick Ctrl of a Ctrl+Z is still down when the Z is read; it is let go the frame after.
/// </summary>
internal sealed class KeyEdges
{
    readonly bool[] _before = new bool[KeyMap.EngineKeyCount];
    readonly bool[] _queued = new bool[KeyMap.EngineKeyCount];

    /// <summary>Forgets what was held, after the input was released as a whole (focus lost).</summary>
    public void Forget()
    {
        Array.Clear(_before);
        Array.Clear(_queued);
    }

    /// <param name="queued">Keys pressed since the last frame, in order.</param>
    /// <param name="down">Whether each key is down now, by engine key.</param>
    public void Feed(InputState input, IEnumerable<Key> queued, bool[] down)
    {
        Array.Clear(_queued);
        foreach (var key in queued)
        {
            if (key == Key.None)
                continue;
            input.SetKey(key, true);
            _before[(int)key] = _queued[(int)key] = true;
        }
        for (int i = 1; i < down.Length; i++)
        {
            // Pressed this frame but already up: held until the next frame, so it reads as a press with its modifiers.
            bool now = down[i] || _queued[i];
            if (now != _before[i])
                input.SetKey((Key)i, now);
            _before[i] = now;
        }
    }
}
