namespace Baywise.Game.Platform;

/// <summary>The four requests the game makes of the advertising service. The game never waits for an outcome.</summary>
public interface IAdvertising
{
    void ShowSmallBanner(AdPosition position);
    void ShowMediumBanner(AdPosition position);
    void HideMediumBanner();
    void ShowInterstitial();
}
