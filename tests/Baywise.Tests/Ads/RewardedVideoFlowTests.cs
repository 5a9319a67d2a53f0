using Baywise.Game.Ads;
using Baywise.Game.Progress;
using Baywise.Tests.Game;
using Baywise.Tests.Level;

namespace Baywise.Tests.Ads;

[Collection("Game")]
public sealed class RewardedVideoFlowTests
{
    [Fact]
    public void A_failed_level_revived_by_a_watched_video_drives_on_with_five_hits()
    {
        // The last level of the SUV, reversed into the fence behind the start as the executable test does.
        var g = new LevelGame(1, 9);
        g.Run(1.5);
        g.Rules.NewHitCount = 0;
        var input = g.Game.Runtime.Input;
        input.SetKey(Baywise.Engine.Key.Q, true);
        g.Run(0.1);
        input.SetKey(Baywise.Engine.Key.Q, false);
        input.SetKey(Baywise.Engine.Key.W, true);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.FailPannel.ActiveSelf, 6), "the vehicle never hit the fence");
        input.SetKey(Baywise.Engine.Key.W, false);
        Assert.True(g.Level.FailPannel.ActiveSelf);
        var ads = g.Game.Find<LocalAdvertising>();
        Assert.False(ads.Interstitial.ActiveSelf);

        // One press, and the video is playing.
        g.Press("FailPannelMoreHits");
        Assert.True(g.Game.Find<RewardedVideoPlayer>().IsPlaying);
        g.Run(RewardedVideoPlayer.VideoSeconds + 0.2);

        g.Run(1);
        Assert.Equal(5, g.Rules.NewHitCount);
        Assert.True(g.Level.Player.ActiveSelf && g.Level.VehicleController.ActiveSelf);
        Assert.False(g.Level.FailPannel.ActiveSelf || g.Level.RevivePannel.ActiveSelf || ads.Interstitial.ActiveSelf);
        Assert.False(g.Game.Object("FailPannelMoreHits").ActiveSelf);
        Assert.Equal(0, ads.InterstitialRequests);
    }

    [Fact]
    public void A_video_closed_early_grants_nothing_and_one_watched_to_the_end_grants_once()
    {
        var (game, _) = TestGame.Garage(0);
        game.Press("PaintButton");
        game.Run(1.2);
        string key = "CooperColors" + SaveKeys.Suffix(3);
        int price = game.Store.GetInt(key);
        Assert.NotEqual(0, price);
        var video = game.Find<RewardedVideoPlayer>();

        game.Press("PaintLock0_3");
        PressVideo(game);
        game.Run(RewardedVideoPlayer.VideoSeconds - 1);
        game.Press("RewardedVideoClose");
        game.Run(2);
        Assert.Equal(price, game.Store.GetInt(key));
        Assert.Equal("Video closed early: no reward", video.NoticeText.Text);

        game.Press("PaintLock0_3");
        PressVideo(game);
        game.Run(RewardedVideoPlayer.VideoSeconds * 3);
        Assert.Equal(0, game.Store.GetInt(key));
        Assert.Equal(1, video.Completed);
        Assert.Contains(game.Log.Lines, l => l.Contains("Native Callabcks onRewardedVideoAdCompleted"));
    }

    static void PressVideo(TestGame game) =>
        game.Host.Press(game.Object("BuyColorsPannel").FindChild("BuyWithVideo")!.GetComponent<Baywise.Engine.UiButton>()!);
}
