using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Tests.Game;

namespace Baywise.Tests.Levels;

/// <summary>The "My levels" scene as a player uses it: import from the folder, prove, play, and back to the list.</summary>
[Collection(GameCollection.Name)]
public sealed class MyLevelsSceneTests : IDisposable
{
    readonly string _dir = Directory.CreateTempSubdirectory("baywise-mylevels-scene-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    const double Stamp = LevelPanels.StampSeconds + 0.3;

    TestGame Game(int mode)
    {
        var game = new TestGame();
        game.Runtime.Services.Set(new PlayerLevelShelf(_dir, game.Log));
        game.Store.SetInt(SaveKeys.Mods, mode);
        return game;
    }

    static void Drive(TestGame game, bool autopilot)
    {
        Assert.True(game.Host.RunUntil(() => GameManagerClassical.instance is { Player: not null } l && l.Scene == game.Scene, 5), "the level did not start");
        var level = GameManagerClassical.instance!;
        if (autopilot)
        {
            game.Run(GameManagerClassical.CameraHandOverSeconds + 0.1);
            level.Player.AddComponent<Autopilot>().Follow(level.PlayedLevel);
        }
        Assert.True(game.Host.RunUntil(() => level.CompletePannel.ActiveSelf, 150), "the level was not parked");
        game.Run(Stamp);
        game.Press("CompletePannelMenu");
        Assert.True(game.Host.RunUntil(() => game.Scene.Name == SceneNames.MyLevels, 5), "the run did not come back to the list");
        game.Host.RunFrame();
    }

    [Fact]
    public void An_imported_level_is_proven_by_the_autopilot_then_played_with_its_best_kept_and_no_coins()
    {
        var game = Game(mode: 1);
        string import = Path.Combine(_dir, PlayerLevelShelf.FolderName, "import");
        Directory.CreateDirectory(import);
        File.WriteAllText(Path.Combine(import, "site.json"), File.ReadAllText(LevelLibrary.PathFor(LevelLibrary.DefaultRoot, VehicleModes.Find(1)!, 0)).Replace("Site Gate", "Back Gate"));
        File.WriteAllText(Path.Combine(import, "bad.json"), "{ \"name\": \"Bad\", \"owner\": \"me\" }");
        game.Start(SceneNames.MyLevels);
        int coins = game.Store.GetInt(SaveKeys.Coins);

        game.Press("MyLevelsImport");
        var list = game.Find<MyLevelsList>();
        Assert.Equal(new[] { "Back Gate" }, list.Levels.Select(l => l.Name));
        Assert.Contains("bad.json: unknown field 'owner'", list.Status.Text);
        Assert.True(File.Exists(Path.Combine(import, "imported", "site.json")));
        Assert.False(game.CanPress("MyLevelsPlay"), "an unproven level must not be playable");

        game.Press("MyLevelsProve");
        Drive(game, autopilot: false);
        list = game.Find<MyLevelsList>();
        Assert.True(list.Levels[0].Proven, list.Status.Text);
        Assert.Contains("is proven", list.Status.Text);

        game.Press("MyLevelsPlay");
        Drive(game, autopilot: true);
        list = game.Find<MyLevelsList>();
        Assert.InRange(list.Levels[0].Best!.Stars, 1, 3);
        Assert.Contains("star", list.RowInfos[0].Text);
        Assert.Equal(coins, game.Store.GetInt(SaveKeys.Coins));
        Assert.Equal(0, game.Runtime.Services.Get<ParkRecords>().StarsOfMode(1));
        Assert.Empty(game.Runtime.Errors);
    }

    [Fact]
    public void An_import_whose_files_cannot_be_moved_out_of_the_folder_takes_nothing_however_often_it_is_pressed()
    {
        var game = Game(mode: 1);
        string import = Path.Combine(_dir, PlayerLevelShelf.FolderName, "import");
        Directory.CreateDirectory(import);
        File.WriteAllText(Path.Combine(import, "site.json"), File.ReadAllText(LevelLibrary.PathFor(LevelLibrary.DefaultRoot, VehicleModes.Find(1)!, 0)));
        File.WriteAllText(Path.Combine(import, "imported"), ""); // a file where the folder of imported files goes
        game.Start(SceneNames.MyLevels);
        var list = game.Find<MyLevelsList>();

        game.Press("MyLevelsImport");
        game.Press("MyLevelsImport");
        Assert.Empty(list.Levels);
        Assert.StartsWith($"Nothing was imported: the folder {Path.Combine(import, "imported")}, where imported files go, cannot be made", list.Status.Text);
        Assert.True(File.Exists(Path.Combine(import, "site.json")));
    }

    [Fact]
    public void The_level_panel_of_a_mode_opens_that_modes_own_levels_and_back_leads_to_that_level_panel()
    {
        var (game, _) = TestGame.Garage(2, before: g => g.Runtime.Services.Set(new PlayerLevelShelf(_dir, g.Log)));
        game.Press("SelectionPlayButton");
        game.Run(3.1);
        game.Press("MyLevelsButton");
        game.Run(0.2);
        Assert.Equal(SceneNames.MyLevels, game.Scene.Name);
        Assert.Equal("My levels: " + VehicleModes.Find(2)!.Name, game.Find<MyLevelsList>().Heading.Text);
        Assert.Contains("No levels of your own", game.Find<MyLevelsList>().Empty.Text);
        var keys = VehicleModes.Find(2)!.Keys;
        game.Store.SetInt(keys.VehicleChoice, 1); // a vehicle other than the one the garage shows first
        game.Press("MyLevelsBack");
        game.Run(0.2);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
        game.Run(3.2);
        if (game.Object("Interstitial").ActiveInHierarchy)
            game.Press("InterstitialClose"); // the menu may bring its full-screen advert; it closes after its countdown
        game.Runtime.Ui.CanPress(game.Object("MyLevelsButton").GetComponent<Baywise.Engine.UiButton>()!, out _, out string why);
        Assert.True(game.CanPress("MyLevelsButton"), "back from My levels should be the category's level panel: " + why);
        Assert.Equal(2, game.Store.GetInt(SaveKeys.Mods));
        Assert.Equal(1, game.Store.GetInt(keys.VehicleChoice));
        game.Press("MyLevelsButton");
        game.Run(0.2);
        Assert.Equal("My levels: " + VehicleModes.Find(2)!.Name, game.Find<MyLevelsList>().Heading.Text);
    }

    [Fact]
    public void Export_writes_a_copy_to_the_export_folder_and_delete_asks_twice()
    {
        var game = Game(mode: 0);
        var shelf = game.Runtime.Services.Get<PlayerLevelShelf>();
        shelf.Save(0, LevelLibrary.Level(0, 2) with { Name = "Quay" }, proven: true);
        game.Start(SceneNames.MyLevels);
        Assert.False(game.CanPress("MyLevelsExport"), "nothing is picked yet");

        game.Press("MyLevelRow1");
        game.Press("MyLevelsExport");
        game.Press("MyLevelsExport");
        Assert.Equal(new[] { "level-0001-2.json", "level-0001.json" },
            Directory.GetFiles(Path.Combine(shelf.Root, "export")).Select(Path.GetFileName).Order());

        File.WriteAllText(shelf.List(0)[0].Path, "{ \"name\": ");
        game.Runtime.Scenes.LoadScene(SceneNames.MyLevels);
        game.Run(0.1);
        game.Press("MyLevelRow1");
        Assert.Contains("level-0001.json: not a level file", game.Find<MyLevelsList>().Status.Text);
        Assert.False(game.CanPress("MyLevelsPlay") || game.CanPress("MyLevelsExport"), "a broken file can only be deleted");

        game.Press("MyLevelsDelete");
        Assert.Single(shelf.List(0));
        game.Press("MyLevelsDelete");
        Assert.Empty(shelf.List(0));
        Assert.False(game.Object("MyLevelRow1").ActiveSelf);
    }

    [Fact]
    public void Two_levels_of_one_name_are_told_apart_by_their_numbers()
    {
        var game = Game(mode: 0);
        var shelf = game.Runtime.Services.Get<PlayerLevelShelf>();
        shelf.Save(0, LevelLibrary.Level(0, 2) with { Name = "My level" }, proven: true);
        shelf.Save(0, LevelLibrary.Level(0, 3) with { Name = "My level" }, proven: true);
        shelf.Save(0, LevelLibrary.Level(0, 4) with { Name = "Quay" }, proven: true);
        game.Start(SceneNames.MyLevels);
        var names = game.Find<MyLevelsList>().RowNames.Take(3).Select(t => t.Text).Order();
        Assert.Equal(new[] { "My level (no. 1)", "My level (no. 2)", "Quay" }, names);
    }

    [Fact]
    public void Refused_imports_are_told_one_a_line_in_plain_words()
    {
        var game = Game(mode: 0);
        string import = Path.Combine(_dir, PlayerLevelShelf.FolderName, "import");
        Directory.CreateDirectory(import);
        File.WriteAllText(Path.Combine(import, "a.json"), "{ \"name\": ");
        File.WriteAllText(Path.Combine(import, "b.json"), "{ \"name\": \"B\", \"owner\": \"me\" }");
        File.WriteAllText(Path.Combine(import, "c.json"), "[");
        game.Start(SceneNames.MyLevels);
        game.Press("MyLevelsImport");
        var lines = game.Find<MyLevelsList>().Status.Text.Split('\n');
        Assert.Equal("Nothing was imported.", lines[0]);
        Assert.StartsWith("Refused a.json: not a level file: it is cut short", lines[1]);
        Assert.StartsWith("Refused b.json: unknown field 'owner'", lines[2]);
        Assert.Equal("(and 1 more refused: the log names each)", lines[3]);
    }

    sealed class Opener(bool works) : IFolderOpener
    {
        public List<string> Opened { get; } = new();

        public bool Open(string folder)
        {
            Opened.Add(folder);
            return works;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_folders_open_from_buttons_and_their_paths_show_only_where_nothing_can_open_them(bool works)
    {
        var game = Game(mode: 0);
        var opener = new Opener(works);
        game.Runtime.Services.Set<IFolderOpener>(opener);
        game.Start(SceneNames.MyLevels);
        var list = game.Find<MyLevelsList>();
        Assert.Equal(MyLevelsList.FoldersSaid, list.Folders.Text);
        Assert.DoesNotContain(_dir, list.Status.Text + list.Folders.Text);

        game.Press("MyLevelsExportFolder");
        Assert.Equal(new[] { list.ExportFolder }, opener.Opened);
        Assert.True(Directory.Exists(list.ExportFolder));
        if (works)
            Assert.DoesNotContain(_dir, list.Folders.Text);
        else
            Assert.Equal("Export folder:\n" + list.ExportFolder, list.Folders.Text);
    }
}
