using System.Diagnostics;

namespace Baywise.Tests.App;

/// <summary>The real executable in a real window under Xvfb, driven by a script; the save file is checked afterwards.</summary>
public sealed class WindowRunTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-window-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void A_scripted_run_in_a_window_accepts_the_notice_reaches_the_menu_and_saves()
    {
        if (!OperatingSystem.IsLinux())
            return;
        Assert.True(File.Exists("/usr/bin/xvfb-run"), "xvfb-run is needed for the window test (apt-get install xvfb xauth; test.sh does it)");
        string script = Path.Combine(_dir, "window.txt");
        string shot = Path.Combine(_dir, "menu.png");
        File.WriteAllText(script, $"""
            expect-scene Start
            press On_AgreeButton
            wait 5.5
            expect-scene MainMenu
            wait 1.5
            press MenuPlayBt
            wait 3.2
            screenshot {shot}
            press ModeBackButtonFun
            wait 1.5
            press ExitBt
            press Quit
            """);

        var (code, output) = Run("xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", Game, "--data-dir", _dir, "--script", script);
        Assert.True(code == 0, output);
        Assert.True(new FileInfo(shot).Length > 10_000, "the screenshot of the mode panel is missing or empty");

        var (printed, save) = Run("dotnet", Game, "--data-dir", _dir, "--print-save");
        Assert.Equal(0, printed);
        var lines = save.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        Assert.Contains("GDPRConsentAd=1", lines);
        Assert.Contains("Coins=1000", lines);
        Assert.Contains("ModesLock=6", lines);
        Assert.Contains("checkLocking=1", lines);
    }

    [Fact]
    public void The_executable_buys_a_vehicle_chooses_it_and_loads_its_level()
    {
        string second = Path.Combine(_dir, "second.txt");
        File.WriteAllText(second, """
            wait 5.5
            expect-scene MainMenu
            wait 1.5
            press MenuPlayBt
            wait 3.2
            press ModsSelction 1
            wait 3.2
            press Nextvehicle
            press VehicleBuy
            press Selectedvehicle
            wait 3.2
            press LevelSelection 0
            wait 3.2
            expect-scene GamePlay
            wait 1.5
            quit
            """);
        AcceptNoticeAndSeed();
        var (code, output) = Run("dotnet", Game, "--headless", "--data-dir", _dir, "--set-save", "Coins=5000", "--script", second);
        Assert.True(code == 0, output);

        var lines = SavedLines();
        Assert.Contains("Mods=1", lines);
        Assert.Contains("SelectedParado=1", lines);
        Assert.Contains("VehiclesParado1800=0", lines);
        Assert.Contains("Coins=3200", lines);
        Assert.Contains("LevelsParado=0", lines);
        Assert.Contains("ParadoUnlock=1", lines);
    }

    [Fact]
    public void The_executable_finishes_the_first_level_on_autopilot_and_is_paid()
    {
        string script = Path.Combine(_dir, "autopilot.txt");
        File.WriteAllText(script, "wait 1.2\nautopilot\nwait 30\nexpect-scene GamePlay\npress Next\nwait 0.1\nquit\n");
        var (code, output) = Run("dotnet", Game, "--headless", "--data-dir", _dir, "--set-save", "checkLocking=1", "--set-save", "Coins=1000",
            "--set-save", "MiniCoopUnlock=1", "--scene", "GamePlay", "--script", script);
        Assert.True(code == 0, output);
        var lines = SavedLines();
        Assert.Contains("Coins=1500", lines);
        Assert.Contains("MiniCoopUnlock=2", lines);
        Assert.Contains("LevelsMiniCoop=1", lines);
    }

    [Fact]
    public void The_executable_fails_a_level_after_one_hit_too_many()
    {
        // Foreman's Spot allows one hit: backing into the posts behind the start twice fails it, and only the
        // fail panel's restart button can then be pressed.
        string script = Path.Combine(_dir, "fail.txt");
        File.WriteAllText(script, "wait 1.2\nkey Q\nkey W 1.5\nkey E\nkey W 0.8\nkey Q\nkey W 1.8\nwait 0.5\nexpect-scene GamePlay\npress Restart\nwait 0.2\nquit\n");
        var (code, output) = Run("dotnet", Game, "--headless", "--data-dir", _dir, "--set-save", "Mods=1", "--set-save", "LevelsParado=9",
            "--scene", "GamePlay", "--script", script);
        Assert.True(code == 0, output);
    }

    const string ToThePaintShop = "wait 5.5\nwait 1.5\npress MenuPlayBt\nwait 3.2\npress ModsSelction 0\nwait 3.2\npress Sliders 0\nwait 1.2\n";

    /// <summary>Paint item 2 bought with coins or unlocked by a video watched to the end; item 3's video is closed early.</summary>
    [Theory]
    [InlineData("press BuyColor 2\npress ColorsBuywithCoins\nwait 0.2\n", 700)]
    [InlineData("press BuyColor 2\npress RewardedVideoColors\nwait 5.3\npress BuyColor 3\npress RewardedVideoColors\nwait 2\npress CloseVideo\nwait 4\n", 1000)]
    public void The_executable_unlocks_a_paint_with_coins_or_a_whole_video_and_not_with_a_video_closed_early(string steps, int coins)
    {
        string shop = Path.Combine(_dir, "shop.txt");
        File.WriteAllText(shop, ToThePaintShop + steps + "quit\n");
        AcceptNoticeAndSeed();
        var (code, output) = Run("dotnet", Game, "--headless", "--data-dir", _dir, "--script", shop);
        Assert.True(code == 0, output);
        var lines = SavedLines();
        Assert.Contains("CooperColors2=0", lines);
        Assert.Contains("CooperColors3=400", lines);
        Assert.Contains("Coins=" + coins, lines);
    }

    /// <summary>
    /// The engine, tyre and crash sounds change pitch and volume every frame while driving, and the pause stops
    /// them: through a sound device (ALSA's null device, which plays in real time and discards) and with none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_executable_drives_a_level_with_its_sounds_on_a_sound_device_and_without_one(bool device)
    {
        if (!OperatingSystem.IsLinux())
            return;
        string script = Path.Combine(_dir, "sound.txt");
        File.WriteAllText(script, "wait 1.2\nkey W 2\nkey E\nkey W 1\nkey S 0.8\npress PauseGame\nwait 0.3\nquit\n");
        string alsa = Path.Combine(_dir, "alsa.conf");
        File.WriteAllText(alsa, device ? "pcm.!default { type null }\nctl.!default { type hw card 0 }\n" : "pcm.!default { type hw card 99 }\n");
        var (code, output) = Run(new Dictionary<string, string> { ["ALSA_CONFIG_PATH"] = alsa },
            "xvfb-run", "-a", "-s", "-screen 0 1280x720x24", "dotnet", Game, "--data-dir", _dir, "--set-save", "Mods=1",
            "--scene", "GamePlay", "--script", script);
        Assert.True(code == 0, output);
        if (device)
            Assert.DoesNotContain("AUDIO", output);
        Assert.Equal(!device, File.ReadAllText(Path.Combine(_dir, "baywise.log")).Contains("the game runs silent", StringComparison.Ordinal));
    }

    /// <summary>A first run: the notice accepted and the menu's first-run seeding done.</summary>
    void AcceptNoticeAndSeed()
    {
        string script = Path.Combine(_dir, "seed.txt");
        File.WriteAllText(script, "press On_AgreeButton\nwait 5.5\nexpect-scene MainMenu\nwait 0.5\nquit\n");
        Assert.Equal(0, Run("dotnet", Game, "--headless", "--data-dir", _dir, "--script", script).Code);
    }

    string[] SavedLines() =>
        Run("dotnet", Game, "--data-dir", _dir, "--print-save").Output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    static string Game => Path.Combine(AppContext.BaseDirectory, "baywise.dll");

    static (int Code, string Output) Run(string file, params string[] args) => Run(null, file, args);

    static (int Code, string Output) Run(IReadOnlyDictionary<string, string>? environment, string file, params string[] args)
    {
        var info = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
            info.Environment[name] = value;
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            process.Kill(true);
            return (-1, "timed out\n" + stdout.Result + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
