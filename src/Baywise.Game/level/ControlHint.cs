using Baywise.Engine;

namespace Baywise.Game.Level;

/// <summary>
/// On an on-screen driving control: the small hint that stands in for it while the player drives with keys or a
/// pad (see <see cref="ControlHints"/>). A key for the control works through the hint while the hint is shown.
/// </summary>
public sealed class ControlHint : Component
{
    public UiButton Hint = null!;
}
