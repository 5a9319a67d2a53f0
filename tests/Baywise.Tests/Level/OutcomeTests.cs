/*
 * Covers the ways a level can end or be interrupted: success, next, pause, restart after failure,
 * and revive. Each test calls a method of the level manager or presses a named button, then
 * compares panels, saved values and the current scene with what is expected. Scene changes take
 * effect when the host runs a frame, so panels of the old scene are checked before that frame and
 * the scene name after it.
 */
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

[Collection(GameCollection.Name)]
public class OutcomeTests
{
    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(1, 4, 4)]
    [InlineData(9, 10, 10)]
    public void Success_pays_500_and_opens_the_next_level_only_from_the_newest(int level, int unlocked, int after)
    {
        // The unlock value counts open levels while the level index starts at zero. Index 3 is the
        // fourth level, the newest when 4 are open, so 4 becomes 5; index 1 is an older one and
        // leaves 4 alone; index 9 is the last, so 10 stays 10.
        var g = new LevelGame(2, level, before: t => { t.Store.SetInt("QuardBikeUnlock", unlocked); t.Store.SetInt("Coins", 1000); });
        g.Level.SuccessGame();
        Assert.Equal(1500, g.Game.Store.GetInt("Coins"));
        Assert.Equal(after, g.Game.Store.GetInt("QuardBikeUnlock"));
        Assert.False(g.Level.Player.ActiveSelf);
        Assert.Contains("SuccessMode_2Level_" + level, g.Game.Analytics.Events);
    }

    [Theory]
    [InlineData(0, 8, "GamePlay", false)]
    [InlineData(0, 9, "MainMenu", true)]
    [InlineData(5, 9, "MainMenu", false)]
    public void Next_plays_the_following_level_or_returns_to_the_menu_after_the_tenth(int mode, int level, string scene, bool notice)
    {
        var g = new LevelGame(mode, level);
        g.Level.Next();
        // The choice is stored as level + 1 even after the last level, so index 9 leaves 10 in the
        // store.
        Assert.Equal(level + 1, g.Game.Store.GetInt(Baywise.Game.Progress.SaveKeys.ForMode(mode)!.LevelChoice));
        Assert.Equal(notice, g.Level.NextModeUnlock.ActiveSelf);
        Assert.True(g.Level.loadingPannel.ActiveSelf);
        g.Game.Host.RunFrame();
        Assert.Equal(scene, g.Game.Scene.Name);
    }

    [Fact]
    public void Pause_hides_the_vehicle_in_place_and_resume_brings_it_back()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.5);
        var where = g.Level.Player.Transform.Position;
        g.Press("PauseButton");
        Assert.True(g.Level.PausePannel.ActiveSelf);
        Assert.False(g.Level.Player.ActiveSelf);
        Assert.False(g.Level.Banner.ActiveSelf);
        g.Press("PausePannelResume");
        Assert.True(g.Level.Player.ActiveSelf && g.Level.Banner.ActiveSelf && !g.Level.PausePannel.ActiveSelf);
        // Five centimetres of drift are allowed, so the vehicle must come back where it was and
        // not at the start.
        Assert.True((g.Level.Player.Transform.Position - where).Length() < 0.05f);
    }

    [Fact]
    public void Restart_after_a_failure_replays_the_same_level()
    {
        var g = new LevelGame(3, 6);
        g.Level.FailGame();
        g.Press("FailPannelTryagain");
        g.Game.Host.RunFrame();
        Assert.Equal("GamePlay", g.Game.Scene.Name);
        Assert.Equal(6, Baywise.Game.Level.GameManagerClassical.instance!.LevelCount);
    }

    [Fact]
    public void Revive_sets_the_remaining_hits_to_five()
    {
        var g = new LevelGame(1, 4);
        // Starting from 1 makes sure the 5 read below was set by Revive and is not left over from
        // the level's own allowance.
        g.Rules.NewHitCount = 1;
        g.Level.RevivePannel.SetActive(true);
        g.Level.Revive();
        Assert.Equal(5, Baywise.Game.Level.AllVehicleController.instance!.NewHitCount);
        Assert.Equal("5", g.Level.HitCount.Text);
        Assert.False(g.Level.RevivePannel.ActiveSelf);
        Assert.True(g.Level.VehicleController.ActiveSelf);
    }
}
