using Baywise.Game.Platform;

namespace Baywise.Game.Workshop;

/// <summary>The way into the workshop from the title menu, and out of it again.</summary>
public sealed class WorkshopDoor : GameBehaviour
{
    public void OpenWorkshop() => Runtime.Scenes.LoadScene(SceneNames.Workshop);

    public void LeaveWorkshop() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
