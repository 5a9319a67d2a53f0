/*
 * Checks that one unplayable level file spoils nothing but its own level. The constructor copies
 * the level files to a temporary folder, damages one and points the static LevelLibrary.Shelf at
 * the copy; xUnit does this anew for each test and calls Dispose afterwards to restore the shelf.
 * In between, the tests play a good level, start the broken one from the menu, and run the level
 * check over the whole set. The shelf is shared by the whole process, which is why the collection
 * forbids parallel runs.
 */
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;
using Baywise.Tests.Game;
using Baywise.Tests.Level;

namespace Baywise.Tests.Levels;

/// <summary>The game's levels are read from one place for the whole run, so these swap it only while nothing else runs.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LevelShelfCollection
{
    /// <summary>
    /// Both the definition and the test class refer to this constant; if the names differed, the
    /// ban on parallel runs would not reach the tests.
    /// </summary>
    public const string Name = "Level shelf";
}

/// <summary>
/// A copy of the shipped levels where the hatchback's second level has a parked car in its finish bay: that level
/// alone cannot be played, says so on its button and in the window, and the rest play on.
/// </summary>
[Collection(LevelShelfCollection.Name)]
public sealed class BrokenLevelFileTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives each test instance its own folder, so a leftover from an aborted run
    /// cannot collide with it.
    /// </summary>
    readonly string _root = Path.Combine(Path.GetTempPath(), "baywise-levels-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the shelf as it was before
    /// the swap.
    /// </summary>
    readonly LevelShelf _shipped = LevelLibrary.Shelf;
    readonly string _broken;

    public BrokenLevelFileTests()
    {
        var from = LevelLibrary.DefaultRoot;
        foreach (var file in Directory.GetFiles(from, "*.json", SearchOption.AllDirectories))
        {
            var to = Path.Combine(_root, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        _broken = LevelFile.PathFor(_root, 0, 1);
        // The level is loaded while its file is still intact, because the finish bay's position is
        // needed to park the car on it.
        var level = LevelFile.Load(_broken, VehicleHulls.ForMode(0));
        var bay = level.Finish;
        string text = File.ReadAllText(_broken);
        // Finds the place just after the opening bracket of the props list. The search text must
        // match the file's spacing exactly, and the inserted entry ends in a comma, so the list
        // must already hold a prop. Being first, the car is "prop 1" in the messages.
        int props = text.IndexOf("\"props\": [", StringComparison.Ordinal) + "\"props\": [".Length;
        File.WriteAllText(_broken, text.Insert(props, $"{{ \"kind\": \"parkedCar\", \"x\": {bay.X}, \"z\": {bay.Z}, \"heading\": {bay.Heading} }},"));
        LevelLibrary.Shelf = new LevelShelf(_root, VehicleHulls.ForMode);
    }

    public void Dispose()
    {
        // The shelf goes back before the folder is deleted, so the library never points at files
        // that are gone.
        LevelLibrary.Shelf = _shipped;
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void A_good_level_plays_to_the_park_while_another_file_is_broken()
    {
        // Confirms the damage was noticed; without this the rest would pass just as well with
        // nothing broken.
        Assert.Contains("overlaps the finish bay", LevelLibrary.Fault(0, 1));
        var g = new LevelGame(0, 0, before: t => t.Store.SetInt("MiniCoopUnlock", 1));
        g.Run(1.2);
        g.Level.Player.AddComponent<Autopilot>().Follow(LevelLibrary.ForMode(0)[0]);
        Assert.True(g.Game.Host.RunUntil(() => g.Level.CompletePannel.ActiveSelf, 60), "the autopilot did not park");
        Assert.Empty(g.Game.Runtime.Errors);
    }

    [Fact]
    public void The_broken_level_says_so_on_its_button_and_started_anyway_shows_the_file_and_fault_then_goes_home()
    {
        var (game, menu) = TestGame.Garage(0, g => g.Store.SetInt("MiniCoopUnlock", 10));
        game.Press("SelectionPlayButton");
        game.Run(3.1);
        bool Band(int level) => menu.MiniCooperLevels[level].GetComponent<LevelButtonFault>()!.Band.ActiveSelf;
        Assert.True(Band(1));
        Assert.All(new[] { 0, 2, 9 }, level => Assert.False(Band(level)));

        // Button names count from one, so "Level2" starts index 1, the damaged level.
        game.Press("Level2");
        game.Run(3.3);
        Assert.Equal(SceneNames.GamePlay, game.Scene.Name);
        // The static instance may still hold a manager from an earlier scene, so one counts only
        // if it belongs to the current scene. None may, since the broken level must not start.
        Assert.Null(GameManagerClassical.instance is { } c && c.Scene == game.Scene ? c : null);
        var message = game.Object(BrokenLevelNotice.PanelName).FindChild("Card")!.FindChild("Message")!.GetComponent<UiText>()!;
        Assert.StartsWith(_broken + ": ", message.Text);
        Assert.Contains("prop 1 (parkedCar) overlaps the finish bay", message.Text);

        game.Press("BrokenLevelHome");
        game.Run(0.2);
        Assert.Equal(SceneNames.MainMenu, game.Scene.Name);
    }

    [Fact]
    public void The_level_check_reports_the_broken_file_as_a_failing_line()
    {
        var output = new StringWriter();
        int code = LevelVerifier.Run(output, new MemoryLog());
        // Trimming the entries also removes a carriage return, so the lines compare equal
        // whichever line ending the writer uses.
        var lines = output.ToString().Split('\n', StringSplitOptions.TrimEntries);
        Assert.Equal(GameApp.ExitFailed, code);
        Assert.Contains(lines, l => l.StartsWith("mode 0 level  2: BROKEN", StringComparison.Ordinal) && l.Contains(_broken + ": prop 1 (parkedCar) overlaps the finish bay", StringComparison.Ordinal));
        // Six categories of ten levels make 60; the broken one is counted as failed and does not
        // stop the other 59 from being run.
        Assert.Contains("60 levels: 59 parked, 1 failed", lines);
    }
}
