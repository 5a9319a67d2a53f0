using Baywise.Engine;
using Baywise.Game.Scenes;
using Baywise.Tests.Level;
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

/// <summary>The game's menus and level walked with a gamepad, and the level's pauses from the pad and on focus loss.</summary>
[Collection(GameCollection.Name)]
public class PadMenuTests
{
    static void Tap(TestGame game, PadButton button)
    {
        game.Runtime.Input.SetPadButton(button, true);
        game.Host.RunFrame();
        game.Runtime.Input.SetPadButton(button, false);
        game.Host.RunFrame();
    }

    static string? Focused(TestGame game) => game.Runtime.Focus.Focused?.GameObject.Name;

    [Fact]
    public void The_title_and_mode_panels_are_walked_from_play_to_a_garage_and_back()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        game.Run(1.3);
        Assert.Equal("PlayButton", Focused(game));
        Tap(game, PadButton.DPadDown);
        Tap(game, PadButton.DPadRight);
        Assert.Equal("MoreAppsButton", Focused(game));
        Tap(game, PadButton.DPadUp);
        Tap(game, PadButton.South);
        game.Run(3.1);
        Assert.True(game.Object("ModsPannel").ActiveInHierarchy);

        // A locked card is passed over.
        Assert.Equal("Mode0", Focused(game));
        game.Object("Mode1").GetComponent<UiButton>()!.Interactable = false;
        Tap(game, PadButton.DPadRight);
        Assert.Equal("Mode2", Focused(game));
        Tap(game, PadButton.DPadDown);
        Assert.Equal("Mode5", Focused(game));
        Tap(game, PadButton.East);
        Assert.True(game.Object("MainMenuPannel").ActiveInHierarchy);
        Assert.False(game.Object("ModsPannel").ActiveInHierarchy);
    }

    [Fact]
    public void In_the_garage_the_focus_starts_on_the_main_button_and_the_shoulders_step_the_carousel()
    {
        var (game, menu) = TestGame.Garage(0);
        Assert.Equal("SelectionPlayButton", Focused(game));
        Tap(game, PadButton.RightShoulder);
        Assert.Equal(1, menu.VehicleIndexCooper);
        Assert.Equal("BuyButton", Focused(game));

        Tap(game, PadButton.South);
        Assert.True(menu.NotEnoughCash.ActiveInHierarchy);
        Assert.Equal("NotEnoughCashOk", Focused(game));
        Tap(game, PadButton.DPadLeft); // the message covers the garage: nothing else to walk to
        Assert.Equal("NotEnoughCashOk", Focused(game));
        Tap(game, PadButton.East);
        Assert.False(menu.NotEnoughCash.ActiveInHierarchy);
        Assert.Equal(1, menu.VehicleIndexCooper);

        Tap(game, PadButton.DPadLeft);
        Tap(game, PadButton.South);
        Assert.Equal(0, menu.VehicleIndexCooper);
        Tap(game, PadButton.East);
        game.Run(3.1);
        Assert.True(game.Object("ModsPannel").ActiveInHierarchy);
    }

    static void Key(TestGame game, Key key, bool shift = false)
    {
        if (shift)
            game.Runtime.Input.SetKey(Baywise.Engine.Key.LeftShift, true);
        game.Runtime.Input.SetKey(key, true);
        game.Host.RunFrame();
        game.Runtime.Input.SetKey(key, false);
        game.Runtime.Input.SetKey(Baywise.Engine.Key.LeftShift, false);
        game.Host.RunFrame();
    }

    /// <summary>The buttons the focus lands on while the keys are pressed in turn.</summary>
    static HashSet<string> Visited(TestGame game, params Key[] keys)
    {
        var seen = new HashSet<string>();
        foreach (var key in keys)
        {
            Key(game, key);
            if (Focused(game) is { } name)
                seen.Add(name);
        }
        return seen;
    }

    [Fact]
    public void The_garage_is_walked_with_the_keyboard_alone_both_views_with_arrows_and_tab_and_escape_goes_back()
    {
        var (game, menu) = TestGame.Garage(0);
        string[] garage = { "SelectionPlayButton", "PaintButton", "SensorsButton", "RimsButton", "VehicleSelectionBack" };
        var arrows = Visited(game, Baywise.Engine.Key.Up, Baywise.Engine.Key.Up, Baywise.Engine.Key.Up, Baywise.Engine.Key.Up,
            Baywise.Engine.Key.Down, Baywise.Engine.Key.Down, Baywise.Engine.Key.Down, Baywise.Engine.Key.Down);
        Assert.Equal(0, menu.VehicleIndexCooper);
        Assert.Superset(garage.Where(n => n != "VehicleSelectionBack").ToHashSet(), arrows);
        var tab = Visited(game, Enumerable.Repeat(Baywise.Engine.Key.Tab, 8).ToArray());
        Assert.Superset(garage.Append("PreviousVehicle").Append("NextVehicle").ToHashSet(), tab);
        Key(game, Baywise.Engine.Key.Tab, shift: true);
        Assert.Equal(0, menu.VehicleIndexCooper);

        // Into the paint shop with the keys: the ring walks the picker's grid with all four arrows.
        while (Focused(game) != "PaintButton")
            Key(game, Baywise.Engine.Key.Tab);
        Key(game, Baywise.Engine.Key.Enter);
        game.Run(2.1);
        Assert.Equal("DonePaint", Focused(game));
        var shop = Visited(game, Baywise.Engine.Key.Right, Baywise.Engine.Key.Up, Baywise.Engine.Key.Left, Baywise.Engine.Key.Up, Baywise.Engine.Key.Right, Baywise.Engine.Key.Up);
        Assert.Contains(shop, n => n.StartsWith("PaintItem0_", StringComparison.Ordinal) || n.StartsWith("PaintLock0_", StringComparison.Ordinal));
        Assert.True(shop.Count(n => n.StartsWith("Paint", StringComparison.Ordinal)) >= 3, string.Join(", ", shop));
        var shopTab = Visited(game, Enumerable.Repeat(Baywise.Engine.Key.Tab, 12).ToArray());
        Assert.Contains("SelectionBackButton", shopTab);

        // Escape is Back: out of the shop, then out of the garage.
        Key(game, Baywise.Engine.Key.Escape);
        game.Run(2.1);
        Assert.False(menu.SelectionBackButton.ActiveInHierarchy);
        Assert.Equal("SelectionPlayButton", Focused(game));
        Key(game, Baywise.Engine.Key.Escape);
        game.Run(3.1);
        Assert.True(game.Object("ModsPannel").ActiveInHierarchy);
    }

    [Fact]
    public void Enter_closing_a_message_over_the_garage_does_not_also_press_the_garage_button_beneath()
    {
        var (game, menu) = TestGame.Garage(0);
        void Key(Key key)
        {
            game.Runtime.Input.SetKey(key, true);
            game.Host.RunFrame();
            game.Runtime.Input.SetKey(key, false);
            game.Host.RunFrame();
        }
        Key(Baywise.Engine.Key.Right);
        Key(Baywise.Engine.Key.Enter);
        Assert.True(menu.NotEnoughCash.ActiveInHierarchy);
        Key(Baywise.Engine.Key.Enter);
        Assert.False(menu.NotEnoughCash.ActiveInHierarchy);
        Assert.Equal(1, menu.BuyButton.GetComponent<UiButton>()!.ClickCount);
    }

    [Fact]
    public void The_paint_picker_on_its_own_canvas_is_walked_with_the_garage()
    {
        var (game, menu) = TestGame.Garage(0);
        game.Press("PaintButton");
        game.Run(2.1);
        Assert.Equal("DonePaint", Focused(game));
        Tap(game, PadButton.DPadRight);
        Tap(game, PadButton.DPadUp);
        Assert.StartsWith("Paint", Focused(game));
        Assert.True(game.Runtime.Focus.Focused!.GameObject.ActiveInHierarchy);

        // A locked swatch's buy button opens the buy choice, walked on its own and closed with B.
        for (int i = 0; i < 4 && Focused(game)!.StartsWith("PaintItem", StringComparison.Ordinal); i++)
            Tap(game, PadButton.DPadRight);
        Assert.StartsWith("PaintLock", Focused(game));
        Tap(game, PadButton.South);
        Assert.True(menu.BuyColorsPannel.ActiveInHierarchy);
        Assert.Equal("BuyWithCoins", Focused(game));
        Tap(game, PadButton.East);
        Assert.False(menu.BuyColorsPannel.ActiveInHierarchy);
    }

    [Fact]
    public void Losing_focus_while_driving_pauses_through_the_pause_button_and_the_pad_resumes()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.5);
        Assert.True(g.Game.Runtime.Ui.CursorMayHide);
        Assert.Null(Focused(g.Game));
        var input = g.Game.Runtime.Input;
        input.WindowFocused = false;
        g.Game.Host.RunFrame();
        Assert.True(g.Level.PausePannel.ActiveSelf);
        Assert.Equal(1, g.Level.Pause!.GetComponent<UiButton>()!.ClickCount);
        Assert.Contains("PauseMode_1Level_0", g.Game.Analytics.Events);
        g.Run(0.5);
        Assert.False(g.Game.Runtime.Ui.CursorMayHide);

        input.WindowFocused = true;
        g.Game.Host.RunFrame();
        Assert.Equal("PausePannelResume", Focused(g.Game));
        Tap(g.Game, PadButton.South);
        Assert.True(g.Level.Player.ActiveSelf && !g.Level.PausePannel.ActiveSelf);
    }

    [Fact]
    public void The_east_button_pauses_while_driving_and_resumes_from_the_pause_panel()
    {
        var g = new LevelGame(1, 0);
        g.Run(1.5);
        var pause = g.Level.Pause!.GetComponent<UiButton>()!;
        Tap(g.Game, PadButton.East);
        Assert.True(g.Level.PausePannel.ActiveSelf);
        Assert.Equal(1, pause.ClickCount);
        Tap(g.Game, PadButton.East);
        Assert.False(g.Level.PausePannel.ActiveSelf);
        Assert.True(g.Level.Player.ActiveSelf);
        Assert.Equal(1, pause.ClickCount);
        g.Run(0.2);
        Assert.False(g.Level.PausePannel.ActiveSelf);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("complete")]
    [InlineData("failed")]
    public void Losing_focus_when_not_driving_changes_nothing(string state)
    {
        var g = new LevelGame(1, 0);
        g.Run(1.5);
        switch (state)
        {
            case "paused": g.Press("PauseButton"); break;
            case "complete": g.Level.SuccessGame(); break;
            default: g.Level.FailGame(); break;
        }
        g.Game.Host.RunFrame();
        var events = g.Game.Analytics.Events.Count;
        g.Game.Runtime.Input.WindowFocused = false;
        g.Run(0.2);
        Assert.Equal(events, g.Game.Analytics.Events.Count);
        Assert.Equal(state == "paused", g.Level.PausePannel.ActiveSelf);
        Assert.Equal(state == "paused" ? 1 : 0, g.Level.Pause!.GetComponent<UiButton>()!.ClickCount);
    }
    /// <summary>
    /// The outcome card shows "Watch replay" at once and its row after the stamp: the ring starts on the way on,
    /// not on whatever showed first, and a step the player took is not taken back.
    /// </summary>
    [Theory]
    [InlineData("complete", "CompletePannelNext")]
    [InlineData("failed", "FailPannelTryagain")]
    public void An_outcome_panel_starts_on_its_main_button_once_its_row_shows(string state, string main)
    {
        var g = new LevelGame(1, 0);
        g.Run(1.5);
        if (state == "complete")
            g.Level.SuccessGame();
        else
            g.Level.FailGame();
        g.Run(2);
        Assert.Equal(main, Focused(g.Game));
        Tap(g.Game, PadButton.DPadRight);
        var stepped = Focused(g.Game);
        Assert.NotEqual(main, stepped);
        g.Run(0.5);
        Assert.Equal(stepped, Focused(g.Game));
    }
}
