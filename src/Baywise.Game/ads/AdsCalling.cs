using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Ads;

/// <summary>
/// Asks the advertising service for banners and interstitials when its panel is shown, as the panel's settings
/// say. A menu panel shows a small banner, and an interstitial on its first showing, except for the very first
/// menu showing of the run.
/// </summary>
public sealed class AdsCalling : Behaviour
{
    /// <summary>Some menu panel has been shown since the game started; never cleared while the program runs.</summary>
    public static bool forMenu;

    public bool showMBanner;
    public bool showInterstitial;
    public bool menuAd;
    public AdPosition mBannerPosition;
    public AdPosition bannerPosition;
    public bool once;

    protected override void OnEnable()
    {
        if (showMBanner)
            AdvertisingService.Manager?.ShowMediumBanner(mBannerPosition);
        if (showInterstitial)
            AdvertisingService.Manager?.ShowInterstitial();
        if (menuAd)
        {
            if (forMenu && !once)
                AdvertisingService.Manager?.ShowInterstitial();
            forMenu = true;
            once = true;
            AdvertisingService.Manager?.ShowSmallBanner(bannerPosition);
        }
    }

    protected override void OnDisable()
    {
        if (showMBanner)
            AdvertisingService.Manager?.HideMediumBanner();
    }
}
