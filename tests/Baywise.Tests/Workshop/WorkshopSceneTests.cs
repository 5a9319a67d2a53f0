using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Workshop;
using Baywise.Tests.Game;

namespace Baywise.Tests.Workshop;

/// <summary>The workshop driven as a player would: from the title, on the map with keys and the mouse, and out to prove the level and back.</summary>
[Collection(GameCollection.Name)]
public class WorkshopSceneTests
{
    static (TestGame Game, WorkshopEditor Editor) Opened()
    {
        WorkshopSession.Draft = null;
        var game = new TestGame().Start(SceneNames.MainMenu);
        game.Run(1.3);
        game.Press("WorkshopButton");
        game.Run(0.2);
        Assert.Equal(SceneNames.Workshop, game.Scene.Name);
        return (game, game.Find<WorkshopEditor>());
    }

    static string Status(TestGame game) => game.Object("Status").GetComponent<UiText>()!.Text;

    static string Notice(TestGame game) => game.Object("Faults").GetComponent<UiText>()!.Text;

    [Fact]
    public void A_cone_on_the_route_is_marked_with_the_loaders_words_until_it_is_undone_and_the_bench_keeps_the_draft()
    {
        var (game, editor) = Opened();
        Assert.Equal("No faults: ready to drive, prove and save", Status(game));

        game.Press("Tool4");
        game.Tap(Key.Space);
        Assert.Equal("cone", editor.Draft.Level.Props.Single().Kind);
        var fault = Assert.Single(editor.Faults);
        Assert.Equal(new LevelFault("route point 1 is inside prop 1 (cone)", Vector2.Zero), fault);
        Assert.Equal("1 fault: route point 1 is inside prop 1 (cone)", Status(game));

        game.Tap(Key.D);
        game.Tap(Key.D);
        Assert.Empty(editor.Faults);
        Assert.Equal(new Vector2(1, 0), new Vector2(editor.Draft.Level.Props[0].X, editor.Draft.Level.Props[0].Z));

        game.Press("Undo");
        game.Press("Undo");
        game.Press("Undo");
        Assert.Empty(editor.Draft.Level.Props);
        Assert.False(game.CanPress("Undo"));

        game.Press("WorkshopBack");
        game.Run(0.2);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        game.Runtime.Scenes.LoadScene(SceneNames.Workshop);
        game.Run(0.2);
        Assert.True(game.CanPress("Redo"));
    }

    [Fact]
    public void The_pad_walks_the_palette_and_places_at_the_cursor_with_west()
    {
        var (game, editor) = Opened();
        Assert.Equal("Tool0", game.Runtime.Focus.Focused?.GameObject.Name);
        foreach (var button in new[] { PadButton.DPadDown, PadButton.DPadDown, PadButton.DPadDown, PadButton.DPadDown, PadButton.South, PadButton.West })
        {
            game.Runtime.Input.SetPadButton(button, true);
            game.Host.RunFrame();
            game.Runtime.Input.SetPadButton(button, false);
            game.Host.RunFrame();
        }
        Assert.Equal("cone", editor.Tool.PropKind);
        Assert.Equal("cone", Assert.Single(editor.Draft.Level.Props).Kind);

        // Half a second of the right stick carries the new cone east, and the whole push is one step back.
        var placed = editor.Draft.Level;
        game.Runtime.Input.SetPadAxis(PadAxis.RightX, 1f);
        game.Run(0.5);
        game.Runtime.Input.SetPadAxis(PadAxis.RightX, 0f);
        game.Host.RunFrame();
        Assert.InRange(editor.Draft.Level.Props[0].X, 2f, 4f);
        editor.Undo();
        Assert.Same(placed, editor.Draft.Level);
    }

    [Fact]
    public void A_typed_name_is_one_step_and_Enter_ends_it_without_pressing_a_button()
    {
        var (game, editor) = Opened();
        game.Press("Rename");
        game.Host.RunFrame();
        for (int i = 0; i < 8; i++)
            game.Tap(Key.Backspace);
        foreach (var key in new[] { Key.Q, Key.U, Key.A, Key.Y, Key.Space, Key.D, Key.D2 })
            game.Tap(key);
        game.Tap(Key.Enter);
        Assert.False(editor.Typing);
        Assert.Equal("Quay D2", editor.Draft.Level.Name);
        Assert.Equal(0, editor.ToolIndex);
        Assert.Empty(editor.Draft.Level.Props);
        editor.Undo();
        Assert.Equal("My level", editor.Draft.Level.Name);
        Assert.False(editor.Draft.CanUndo);
    }

    [Fact]
    public void A_click_places_where_it_lands_on_the_grid_and_a_drag_after_it_is_the_same_step()
    {
        var (game, editor) = Opened();
        game.Press("Tool12");
        var input = game.Runtime.Input;
        var framing = editor.Framing;
        input.SetPointer(framing.ToScreen(new Vector2(-5.2f, 8.1f)), true);
        game.Host.RunFrame();
        for (int i = 1; i <= 10; i++)
        {
            input.SetPointer(framing.ToScreen(new Vector2(-5.2f + i * 0.4f, 8.1f)), true);
            game.Host.RunFrame();
        }
        input.SetPointer(framing.ToScreen(new Vector2(-1.2f, 8.1f)), false);
        game.Host.RunFrame();

        var prop = Assert.Single(editor.Draft.Level.Props);
        Assert.Equal(("fence", -1f, 8f), (prop.Kind, prop.X, prop.Z));
        editor.Undo();
        Assert.Empty(editor.Draft.Level.Props);
        Assert.False(editor.Draft.CanUndo);

        game.Tap(Key.Escape);
        game.Run(0.2);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    [Fact]
    public void A_draft_with_a_fault_is_not_driven_and_a_sound_one_is_proven_by_the_autopilot_and_comes_back()
    {
        var (game, editor) = Opened();
        editor.PickTool(4);
        game.Tap(Key.Space);
        Assert.NotEmpty(editor.Faults);
        game.Press("WorkshopProve");
        game.Run(0.1);
        Assert.Equal(SceneNames.Workshop, game.Scene.Name);
        Assert.Equal("Mend the faults before driving the level", Notice(game));
        editor.Undo();

        game.Press("WorkshopProve");
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.GamePlay, 5));
        var level = GameManagerClassical.instance!;
        Assert.True(game.Host.RunUntil(() => level.CompletePannel.ActiveSelf, 150), "the autopilot did not park");
        game.Run(Baywise.Game.Scenes.LevelPanels.StampSeconds + 0.3);
        game.Press("CompletePannelNext");
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.Workshop, 5));
        game.Host.RunFrame();

        editor = game.Find<WorkshopEditor>();
        Assert.True(editor.Draft.Proven);
        Assert.StartsWith("Proven: the autopilot parked with no hit", Notice(game));
        Assert.Equal("No faults, and proven: ready to save", Status(game));
        editor.MoreHits();
        Assert.False(editor.Draft.Proven);
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void A_proof_that_cannot_park_ends_and_says_why_on_the_status_line_and_the_map()
    {
        var (game, editor) = Opened();
        while (editor.Draft.Level.Facing != "reverse")
            editor.NextFacing(); // the straight route drives in nose first, so it cannot park backed in
        game.Press("WorkshopProve");
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.GamePlay, 5));
        var level = GameManagerClassical.instance!;
        Assert.True(game.Host.RunUntil(() => level.FailPannel.ActiveSelf, 60), "the proof never ended");
        game.Press("FailPannelMenu");
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.Workshop, 5));
        game.Host.RunFrame();

        editor = game.Find<WorkshopEditor>();
        Assert.False(editor.Draft.Proven);
        const string why = "Not proven: the autopilot reached the end of the route and stopped in the bay facing the wrong way";
        Assert.Equal(why, Status(game));
        Assert.NotNull(editor.ProofStoppedAt);
        editor.MoreHits();
        game.Host.RunFrame();
        Assert.Null(editor.ProofStoppedAt);
        Assert.NotEqual(why, Status(game));
    }

    [Fact]
    public void Record_takes_the_route_of_a_drive_that_parks_and_the_draft_proves_on_it()
    {
        var (game, editor) = Opened();
        game.Press("WorkshopRecord");
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.GamePlay, 5));
        var level = GameManagerClassical.instance!;
        // The autopilot stands in for the player's hands, as a script's "autopilot" does.
        game.Host.RunUntil(() => level.Player != null, 5);
        level.Player!.AddComponent<Autopilot>().Follow(level.PlayedLevel);
        Assert.True(game.Host.RunUntil(() => level.CompletePannel.ActiveSelf, 150), "the drive did not park");
        game.Run(Baywise.Game.Scenes.LevelPanels.StampSeconds + 0.3);
        game.Press("CompletePannelNext");
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.Workshop, 5));
        game.Host.RunFrame();

        editor = game.Find<WorkshopEditor>();
        var route = editor.Draft.Level.Route;
        Assert.True(route.Count > 2, $"{route.Count} points");
        Assert.InRange(route[^1].X, 17f, 19f);
        Assert.StartsWith("The route is your drive:", Notice(game));
        Assert.Empty(editor.Faults);
        editor.Undo();
        Assert.Equal(2, editor.Draft.Level.Route.Count);
    }

    [Fact]
    public void Save_keeps_a_sound_level_on_the_shelf_proven_as_proved_refuses_a_faulty_one_and_an_opened_level_is_saved_in_place()
    {
        var dir = Directory.CreateTempSubdirectory("baywise-workshop-");
        try
        {
            var (game, editor) = Opened();
            var shelf = new PlayerLevelShelf(dir.FullName, game.Log);
            game.Runtime.Services.Set(shelf);
            editor.PickTool(4);
            game.Tap(Key.Space);
            game.Press("WorkshopSave");
            Assert.Equal("A level with a fault cannot be saved as ready", Notice(game));
            Assert.Empty(shelf.List(0));

            editor.Undo();
            editor.Draft.MarkProven(true);
            game.Press("WorkshopSave");
            var kept = Assert.Single(shelf.List(0));
            Assert.True(kept.Playable);
            Assert.Equal("My level", kept.Name);

            editor.NewMap();
            editor.PreviousCopy();
            Assert.Equal("mine: My level", WorkshopWords.Source(editor));
            editor.CopyLevel();
            editor.MoreHits();
            game.Press("WorkshopSave");
            kept = Assert.Single(shelf.List(0));
            Assert.Equal(4, kept.Level!.AllowedHits);
            Assert.False(kept.Playable);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
