namespace Baywise.Game.Workshop;

/// <summary>Save: the draft kept among the player's levels, ready to play only when it has no fault.</summary>
public sealed partial class WorkshopEditor
{
    public void Save()
    {
        if (Faults.Count > 0)
        {
            Say("A level with a fault cannot be saved as ready", 6f);
            return;
        }
        Say("Saving to your levels is not in this build yet", 6f);
    }
}
