using Baywise.Game.Level;

namespace Baywise.Game.Workshop;

/// <summary>
/// Save: the draft kept among the player's levels, proven as its last proof said. Only a level with no fault is
/// kept; saving again replaces the same level on the shelf, so a level opened from there is edited in place.
/// </summary>
public sealed partial class WorkshopEditor
{
    PlayerLevelShelf? Shelf => Runtime.Services.TryGet<PlayerLevelShelf>();

    public void Save()
    {
        if (Faults.Count > 0)
        {
            Say("A level with a fault cannot be saved as ready", 6f);
            return;
        }
        if (Shelf is not { } shelf)
        {
            Say("Your levels cannot be kept in this run", 6f);
            return;
        }
        try
        {
            var kept = shelf.Save(Mode, Draft.Level, Draft.Proven, WorkshopSession.ShelfId);
            WorkshopSession.ShelfId = kept.Id;
            ForgetSources();
            Say(Draft.Proven ? $"Saved as {kept.Id}, proven: it is listed to play" : $"Saved as {kept.Id}; prove it to list it to play", 6f);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Say("Not saved: " + e.Message, 10f);
            Log.Info("the workshop could not save a level: " + e.Message);
        }
    }
}
