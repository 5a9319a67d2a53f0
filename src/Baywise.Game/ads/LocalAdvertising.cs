using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Ads;

/// <summary>
/// The advertising service on the desktop, drawn by the game itself: banners in their screen positions and a
/// full-screen interstitial that can be closed once a short countdown has run. The adverts are for the game's own
/// rides. It is the service's one manager while its object exists.
/// </summary>
public sealed class LocalAdvertising : Behaviour, IAdvertising
{
    public const float CloseAfterSeconds = 3f;
    const float Margin = 10f;
    static readonly string[] CountdownTexts = { "Close", "Close in 1", "Close in 2", "Close in 3" };

    public GameObject SmallBanner = null!;
    public GameObject MediumBanner = null!;
    public GameObject Interstitial = null!;
    public UiButton InterstitialClose = null!;
    public UiText InterstitialCloseText = null!;
    public AdFace SmallFace = null!;
    public AdFace MediumFace = null!;

    /// <summary>How often each request arrived: what a test or the log can check.</summary>
    public int SmallBannerRequests, MediumBannerRequests, InterstitialRequests;

    /// <summary>Interstitial requests that came too soon after the last one shown and showed nothing.</summary>
    public int InterstitialsHeldBack;

    float _closeIn;
    int _next;

    protected override void Awake() => AdvertisingService.Register(this);

    protected override void OnDestroy() => AdvertisingService.Unregister(this);

    public void ShowSmallBanner(AdPosition position)
    {
        SmallBannerRequests++;
        Place(SmallBanner, position);
        SmallFace.Show(NextAd());
        SmallBanner.SetActive(true);
    }

    public void ShowMediumBanner(AdPosition position)
    {
        MediumBannerRequests++;
        Place(MediumBanner, position);
        MediumFace.Show(NextAd());
        MediumBanner.SetActive(true);
    }

    public void HideMediumBanner() => MediumBanner.SetActive(false);

    /// <summary>
    /// A second request while one is up is counted but shows nothing more: one cover at a time. Nor does one that
    /// comes within a few minutes of the last shown (the run's <see cref="InterstitialPacing"/>).
    /// </summary>
    public void ShowInterstitial()
    {
        InterstitialRequests++;
        if (Interstitial.ActiveSelf)
            return;
        if (Runtime.Services.TryGet<InterstitialPacing>() is { } pacing && !pacing.TryShow())
        {
            InterstitialsHeldBack++;
            return;
        }
        _closeIn = CloseAfterSeconds;
        InterstitialClose.Interactable = false;
        InterstitialCloseText.Text = CountdownTexts[^1];
        Interstitial.SetActive(true);
    }

    /// <summary>Target of the interstitial's close button; does nothing until the countdown has run.</summary>
    public void CloseInterstitial()
    {
        if (_closeIn <= 0f)
            Interstitial.SetActive(false);
    }

    protected override void Update()
    {
        if (!Interstitial.ActiveSelf || _closeIn <= 0f)
            return;
        _closeIn -= Runtime.Clock.DeltaTime;
        int shown = _closeIn <= 0f ? 0 : Math.Min(CountdownTexts.Length - 1, (int)MathF.Ceiling(_closeIn));
        InterstitialCloseText.Text = CountdownTexts[shown];
        InterstitialClose.Interactable = _closeIn <= 0f;
    }

    int NextAd()
    {
        int ad = _next;
        _next = (_next + 1) % HouseAds.Count;
        return ad;
    }

    public static Vector2 Anchor(AdPosition position) => position switch
    {
        AdPosition.Top => new Vector2(0.5f, 1f),
        AdPosition.Bottom => new Vector2(0.5f, 0f),
        AdPosition.TopLeft => new Vector2(0f, 1f),
        AdPosition.TopRight => new Vector2(1f, 1f),
        AdPosition.BottomLeft => new Vector2(0f, 0f),
        AdPosition.BottomRight => new Vector2(1f, 0f),
        _ => new Vector2(0.5f, 0.5f),
    };

    static void Place(GameObject banner, AdPosition position)
    {
        var rect = banner.GetComponent<RectTransform>()!;
        var anchor = Anchor(position);
        var inward = new Vector2((0.5f - anchor.X) * 2f, (0.5f - anchor.Y) * 2f) * Margin;
        rect.At(anchor, inward, rect.SizeDelta);
    }
}
