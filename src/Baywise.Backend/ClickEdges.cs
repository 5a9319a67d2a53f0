using System.Numerics;
using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>
/// Turns one frame's reading of the left mouse button (presses counted since the last frame, and whether it is down
/// now) into the engine's pointer. A click pressed and let go between two frames reads as held for that one frame,
/// so it presses once, and is let go the frame after.
/// </summary>
internal sealed class ClickEdges
{
    bool _before;

    public bool Held => _before;

    public void Forget() => _before = false;

    /// <returns>Whether the pointer's button state was passed on this frame.</returns>
    public bool Feed(InputState input, Vector2 position, int pressesSinceLastFrame, bool down)
    {
        bool now = down || pressesSinceLastFrame > 0;
        if (now == _before)
            return false;
        input.SetPointer(position, now);
        _before = now;
        return true;
    }
}
