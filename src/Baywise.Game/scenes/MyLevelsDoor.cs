using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Scenes;

/// <summary>The level panel's way to the player's own levels of the mode on show (the save holds the mode).</summary>
public sealed class MyLevelsDoor : Behaviour
{
    public void Open() => Runtime.Scenes.LoadScene(SceneNames.MyLevels);
}
