using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.App;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;
using Baywise.Tests.Engine;
using Baywise.Tests.Game;

namespace Baywise.Tests.Ads;

[Collection("Game")]
public sealed class AdsCallingTests
{
    readonly RecordingAdvertising _ads = new();
    readonly EngineFixture _engine = new();

    public AdsCallingTests()
    {
        GameStatics.ResetForNewRun();
        AdvertisingService.Register(_ads);
    }

    AdsCalling Panel(string name, Action<AdsCalling> settings)
    {
        var go = _engine.Scene.CreateObject(name);
        go.SetActive(false);
        settings(go.AddComponent<AdsCalling>());
        return go.GetComponent<AdsCalling>()!;
    }

    [Fact]
    public void The_first_menu_showing_gets_a_banner_only_and_later_first_showings_an_interstitial_too()
    {
        var title = Panel("Title", a => { a.menuAd = true; a.bannerPosition = AdPosition.Top; });
        var levels = Panel("Levels", a => { a.menuAd = true; a.bannerPosition = AdPosition.Bottom; });

        title.GameObject.SetActive(true);
        Assert.Equal(new[] { "small Top" }, _ads.Calls);

        title.GameObject.SetActive(false);
        title.GameObject.SetActive(true);
        Assert.Equal(new[] { "small Top", "small Top" }, _ads.Calls);

        _ads.Calls.Clear();
        levels.GameObject.SetActive(true);
        Assert.Equal(new[] { "interstitial", "small Bottom" }, _ads.Calls);
        Assert.True(AdsCalling.forMenu && levels.once);
    }

    [Fact]
    public void A_panel_with_an_interstitial_and_the_menu_rule_may_ask_twice_in_one_showing()
    {
        Panel("First", a => a.menuAd = true).GameObject.SetActive(true);
        _ads.Calls.Clear();
        Panel("Both", a => { a.menuAd = true; a.showInterstitial = true; a.bannerPosition = AdPosition.Centre; }).GameObject.SetActive(true);
        Assert.Equal(new[] { "interstitial", "interstitial", "small Centre" }, _ads.Calls);
    }

    [Fact]
    public void Only_a_panel_with_the_medium_banner_hides_it_again()
    {
        var pause = Panel("Pause", a => { a.showMBanner = true; a.mBannerPosition = AdPosition.BottomLeft; });
        var plain = Panel("Plain", a => a.showInterstitial = true);
        pause.GameObject.SetActive(true);
        plain.GameObject.SetActive(true);
        plain.GameObject.SetActive(false);
        pause.GameObject.SetActive(false);
        Assert.Equal(new[] { "medium BottomLeft", "interstitial", "hide medium" }, _ads.Calls);
    }

    [Fact]
    public void Without_a_manager_nothing_is_asked_but_the_menu_flags_are_still_set()
    {
        AdvertisingService.Clear();
        var title = Panel("Title", a => { a.menuAd = true; a.showMBanner = true; a.showInterstitial = true; });
        title.GameObject.SetActive(true);
        title.GameObject.SetActive(false);
        Assert.Empty(_ads.Calls);
        Assert.True(AdsCalling.forMenu && title.once);
        Assert.Empty(_engine.Runtime.Errors);
    }

    [Fact]
    public void A_destroyed_manager_object_counts_as_absent()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var manager = game.Find<LocalAdvertising>();
        Assert.Same(manager, AdvertisingService.Manager);
        game.Runtime.Scenes.LoadScene("GamePlay");
        game.Host.RunFrame();
        Assert.NotSame(manager, AdvertisingService.Manager);
        Assert.NotNull(AdvertisingService.Manager);
    }

    [Fact]
    public void Back_in_the_menu_after_a_level_the_title_shows_an_interstitial_and_the_banner()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var first = game.Find<LocalAdvertising>();
        Assert.Equal((1, 0), (first.SmallBannerRequests, first.InterstitialRequests));
        Assert.True(first.SmallBanner.ActiveSelf);

        game.Runtime.Scenes.LoadScene("GamePlay");
        game.Run(1.5);
        Baywise.Game.Level.GameManagerClassical.instance!.Home();
        game.Run(0.5);
        var again = game.Find<LocalAdvertising>();
        Assert.NotSame(first, again);
        Assert.Equal((1, 1), (again.SmallBannerRequests, again.InterstitialRequests));
        Assert.True(again.Interstitial.ActiveSelf);
        Assert.False(again.InterstitialClose.Interactable);
        game.Run(LocalAdvertising.CloseAfterSeconds + 0.1);
        game.Press("InterstitialClose");
        Assert.False(again.Interstitial.ActiveSelf);
    }
}
