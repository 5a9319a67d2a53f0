/*
 * Follows the start scene from the privacy notice to the main menu, with acceptance kept in the
 * store as GDPRConsentAd. Without it the notice stays up and no time limit moves the game on; with
 * it the picture shows for five seconds and the menu loads. A second visit in the same run skips
 * that wait.
 */
using Baywise.Game.Scenes;
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

[Collection(GameCollection.Name)]
public class StartScreenTests
{
    [Fact]
    public void First_launch_waits_for_acceptance_then_shows_the_picture_for_five_seconds()
    {
        var game = new TestGame().Start(SceneNames.Start);
        // Longer than the picture's five seconds, so a countdown that started before acceptance
        // would show.
        game.Run(8);
        Assert.Equal(SceneNames.Start, game.Scene.Name);
        Assert.True(game.Object("PrivacyNotice").ActiveInHierarchy);
        Assert.False(game.Object("StartImage").ActiveInHierarchy);

        game.Press("Policy");
        Assert.Equal(new[] { "https://baywise.games/privacy" }, game.Pages.Opened);
        // Reading the policy does not count as accepting it.
        Assert.True(game.Object("PrivacyNotice").ActiveInHierarchy);

        game.Press("Accept");
        Assert.Equal(1, game.Store.GetInt("GDPRConsentAd"));
        Assert.True(game.Object("StartImage").ActiveInHierarchy);
        Assert.False(game.Object("PrivacyNotice").ActiveInHierarchy);

        // Together with the next run this brackets the five seconds: still here at 4.9, gone by
        // 5.1.
        game.Run(4.9);
        Assert.Equal(SceneNames.Start, game.Scene.Name);
        game.Run(0.2);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void Only_a_stored_1_counts_as_accepted(int stored, bool accepted)
    {
        var game = new TestGame();
        game.Store.SetInt("GDPRConsentAd", stored);
        game.Start(SceneNames.Start);

        Assert.Equal(accepted, game.Object("StartImage").ActiveInHierarchy);
        Assert.Equal(!accepted, game.Object("PrivacyNotice").ActiveInHierarchy);
        game.Run(5.1);
        Assert.Equal(accepted ? SceneNames.MainMenu : SceneNames.Start, game.Scene.Name);
    }

    [Fact]
    public void Coming_back_to_the_start_scene_in_the_same_run_goes_straight_to_the_menu()
    {
        var game = new TestGame();
        game.Store.SetInt("GDPRConsentAd", 1);
        game.Start(SceneNames.Start);
        game.Run(5.1);
        // Scene 0 is the start scene. One frame loads it and the next already leaves for the menu.
        game.Runtime.Scenes.LoadScene(0);
        game.Host.RunFrame();
        Assert.Equal(SceneNames.Start, game.Scene.Name);
        game.Host.RunFrame();
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }
}
