using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;
using Baywise.Tests.Game;

namespace Baywise.Tests.QuietStart;

/// <summary>With no browser to open a page, the window shows its address instead of doing nothing.</summary>
[Collection(GameCollection.Name)]
public class PageOpenerTests
{
    [Theory]
    [InlineData(SceneNames.Start, "Policy", "https://baywise.games/privacy")]
    [InlineData(SceneNames.MainMenu, "PrivacyPolicyButton", "https://baywise.games/privacy")]
    [InlineData(SceneNames.MainMenu, "RateUsButton", "https://baywise.games/")]
    public void A_page_no_browser_opens_is_shown_as_its_address_until_ok(string scene, string button, string address)
    {
        var game = new TestGame().Start(scene);
        game.Run(1.3);
        game.Pages.NoBrowser = "No web browser could be opened on this computer.";
        game.Press(button);
        game.Run(0.1);
        Assert.True(game.Object("PageNotice").ActiveInHierarchy);
        Assert.Equal(address, game.Object("Address").GetComponent<UiText>()!.Text);
        Assert.Equal("No web browser could be opened on this computer.", game.Object("Reason").GetComponent<UiText>()!.Text);

        game.Press("PageNoticeOk");
        game.Run(0.1);
        Assert.False(game.Object("PageNotice").ActiveInHierarchy);
    }

    [Fact]
    public void A_page_that_opens_shows_no_message()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        game.Run(1.3);
        game.Press("PrivacyPolicyButton");
        game.Run(0.5);
        Assert.False(game.Object("PageNotice").ActiveInHierarchy);
    }

    [Fact]
    public void Without_an_opener_program_the_request_fails_at_once_and_starts_nothing()
    {
        var log = new MemoryLog();
        var opener = new SystemPageOpener(log, onPath: _ => false);
        var request = opener.Open("https://baywise.games/privacy");
        Assert.Equal(SystemPageOpener.NoOpener, request.Problem);
        Assert.Equal("https://baywise.games/privacy", request.Address);
        if (!OperatingSystem.IsWindows())
            Assert.Contains(log.Lines, l => l.StartsWith("warning: Could not open", StringComparison.Ordinal));

        Assert.True(opener.Open("http://baywise.games/").Failed);
    }

    [Fact]
    public void A_late_failure_keeps_the_first_reason_and_is_handed_out_once()
    {
        var request = new PageRequest("https://baywise.games/");
        var requests = new PageRequests();
        requests.Add(request);
        Assert.Null(requests.TakeFailed());
        request.Fail("first");
        request.Fail("second");
        Assert.Same(request, requests.TakeFailed());
        Assert.Equal("first", request.Problem);
        Assert.Null(requests.TakeFailed());
    }
}
