namespace Baywise.Game.Platform;

/// <summary>Opens an external page (privacy policy, store pages) in the player's browser.</summary>
public interface IPageOpener
{
    void Open(string address);
}
