using Baywise.Game.Ads;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Tests.Game;

namespace Baywise.Tests.Ads;

/// <summary>The full-screen advert waits for a moment the player is leaving anyway, and comes at most every few minutes.</summary>
[Collection("Game")]
public sealed class AdPlacementTests
{
    [Theory]
    [InlineData(new[] { 0.0, 60, 179.9, 180, 200, 360 }, new[] { true, false, false, true, false, true })]
    [InlineData(new[] { 5.0, 5, 500 }, new[] { true, false, true })]
    public void Pacing_lets_one_advert_through_per_gap(double[] times, bool[] shown)
    {
        double now = 0;
        var pacing = new InterstitialPacing(() => now);
        var seen = times.Select(t => { now = t; return pacing.TryShow(); }).ToArray();
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void A_failed_level_shows_no_advert_and_going_home_shows_one_only_once_per_gap()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var pacing = game.Runtime.Services.Get<InterstitialPacing>();
        double skip = 0;
        pacing.Now = () => game.Runtime.Clock.Now + skip;

        // Home from a failed level: the fail panel itself stays clear, the menu brings the advert.
        var first = FailThenHome(game);
        Assert.True(first.Interstitial.ActiveSelf);
        game.Run(LocalAdvertising.CloseAfterSeconds + 0.1);
        game.Press("InterstitialClose");

        // Home again soon after: the menu asks, but the advert is too soon.
        var second = FailThenHome(game);
        Assert.False(second.Interstitial.ActiveSelf);
        Assert.Equal((1, 1), (second.InterstitialRequests, second.InterstitialsHeldBack));

        skip = InterstitialPacing.DefaultGapSeconds;
        Assert.True(FailThenHome(game).Interstitial.ActiveSelf);
    }

    static LocalAdvertising FailThenHome(TestGame game)
    {
        game.Runtime.Scenes.LoadScene(SceneNames.GamePlay);
        game.Run(1.5);
        GameManagerClassical.instance!.FailGame();
        game.Host.RunFrame();
        var level = game.Find<LocalAdvertising>();
        Assert.False(level.Interstitial.ActiveSelf);
        Assert.Equal(0, level.InterstitialRequests);
        Assert.True(game.CanPress("FailPannelTryagain"));
        game.Press("FailPannelMenu");
        game.Run(0.5);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        return game.Find<LocalAdvertising>();
    }
}
