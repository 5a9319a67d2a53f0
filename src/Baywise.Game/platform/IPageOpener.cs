namespace Baywise.Game.Platform;

/// <summary>Opens an external page (privacy policy, store pages) in the player's browser.</summary>
public interface IPageOpener
{
    /// <summary>Hands the page on; the request says, then or later, whether it could not be opened.</summary>
    PageRequest Open(string address);
}
