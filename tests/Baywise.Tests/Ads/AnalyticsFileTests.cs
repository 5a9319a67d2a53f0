using System.Text.Json;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Menu;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;
using Baywise.Game.Settings;

namespace Baywise.Tests.Ads;

[Collection("Game")]
public sealed class AnalyticsFileTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-analytics-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    static readonly string[] Expected =
    {
        "Menu_Started", "Menu_Play", "PrivacyPolicy", "RateUs", "MoreGames", "Exit", "Exit_No", "SelectedMode_0",
        "SelectedMode_0Level_0", "StartedMode_0Level_0", "PauseMode_0Level_0", "ResumeMode_0Level_0", "FailedMode_0Level_0",
        "RestartMode_0Level_0", "StartedMode_0Level_0", "SuccessMode_0Level_0", "NextMode_0Level_0", "StartedMode_0Level_1",
        "HomeMode_0Level_1", "Menu_Started", "Exit_Yes",
    };

    [Fact]
    public async Task A_pipe_in_place_of_the_statistics_file_is_logged_and_never_waited_for()
    {
        string path = Path.Combine(_dir, FileAnalytics.FileName);
        Baywise.Tests.Files.OddFiles.Place("pipe", path);
        var log = new MemoryLog();
        var analytics = new FileAnalytics(path, log);
        analytics.LogEvent("Menu_Started");

        await Baywise.Tests.Files.OddFiles.WithinAMinute(() => { analytics.Flush(); return 0; });

        Assert.Contains(log.Lines, l => l.Contains("it is a pipe", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_event_of_the_menu_and_the_level_is_written_only_for_a_player_who_opted_in(bool optedIn)
    {
        var log = new MemoryLog();
        var settings = SettingsFile.InMemory(log);
        settings.Settings.AnalyticsOptIn = optedIn;
        var analytics = new FileAnalytics(Path.Combine(_dir, FileAnalytics.FileName), log);
        var runtime = GameSetup.CreateRuntime(new GameServices(new MemorySaveStore(), new LoggingPageOpener(log), analytics, GameLinks.Default, settings), log, seed: 1);
        var host = new HeadlessHost(runtime);
        runtime.Start(SceneNames.MainMenu);
        host.RunFor(1.3);

        var menu = MainMenuHandler.Instance!;
        menu.MenuPlayBt();
        menu.PrivacyPolicyBt();
        menu.RateUsBt();
        menu.MoreGamesBt();
        menu.ExitBt();
        menu.ExitNo();
        menu.ModsSelction(0);
        menu.LevelSelection(0);
        host.RunFor(4.5);
        var level = GameManagerClassical.instance!;
        level.PauseGame();
        level.Resume();
        level.FailGame();
        level.Restart();
        host.RunFor(1.5);
        GameManagerClassical.instance!.SuccessGame();
        GameManagerClassical.instance!.Next();
        host.RunFor(1.5);
        GameManagerClassical.instance!.Home();
        host.RunFor(1.5);
        MainMenuHandler.Instance!.Quit();
        runtime.Shutdown();

        Assert.Empty(runtime.Errors);
        string path = Path.Combine(_dir, FileAnalytics.FileName);
        if (!optedIn)
        {
            Assert.False(File.Exists(path) && new FileInfo(path).Length > 0, "events were written without the player's consent");
            return;
        }
        var lines = File.ReadAllLines(path);
        var events = lines.Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(Expected, events.Select(e => e.GetProperty("event").GetString()));
        Assert.All(events, e => Assert.True(DateTimeOffset.TryParse(e.GetProperty("time").GetString(), out _)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_privacy_notice_asks_about_statistics_and_keeps_the_answer_in_the_settings(bool turnOn)
    {
        var game = new Baywise.Tests.Game.TestGame().Start(SceneNames.Start);
        var settings = game.Runtime.Services.Get<SettingsFile>();
        Assert.Equal("Off", game.Object("UsageStatisticsSwitch").FindChild("State")!.GetComponent<UiText>()!.Text);
        if (turnOn)
            game.Press("UsageStatisticsSwitch");
        game.Press("Accept");
        Assert.Equal(turnOn, settings.Settings.AnalyticsOptIn);
        Assert.Equal(turnOn, GlobalScript.Check_Firebase);
    }
}
