/*
 * Checks the loading cover text at two levels: the cards LoadingCoverText builds from level data,
 * and the words the menu shows as a player clicks through to a level. The card tests call ForLevel
 * directly with real, altered or missing data. The menu test starts the main menu scene and
 * alternates Press with Run, since each cover has to time out before the next button is pressed.
 */
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Menu;
using Baywise.Game.Progress;
using Baywise.Game.Platform;
using Baywise.Tests.Game;

namespace Baywise.Tests.Covers;

/// <summary>The loading covers say what comes next, read from the category table and the level's own file.</summary>
[Collection(GameCollection.Name)]
public class LoadingCoverTests
{
    [Fact]
    public void A_level_cover_reads_name_idea_allowance_par_and_facing_from_the_file()
    {
        var data = LevelLibrary.Level(2, 6);
        var card = LoadingCoverText.ForLevel(VehicleModes.Find(2), 6, data, turn: 2);
        // Levels count from zero in code and from one on the cover, so index 6 reads "Level 7".
        Assert.Equal("Level 7: " + data.Name, card.Heading);
        Assert.Equal(data.Idea, card.Line);
        Assert.Equal($"{LoadingCoverText.Allowance(data.AllowedHits)}   ·   Par {data.ParTime:0} s   ·   Back into the bay", card.Facts);
        Assert.Equal(LoadingTips.BackIn, card.Tip);
    }

    [Theory]
    [InlineData(0, "No hits allowed")]
    [InlineData(1, "1 hit allowed")]
    [InlineData(5, "5 hits allowed")]
    public void The_allowance_is_said_in_words(int hits, string words) => Assert.Equal(words, LoadingCoverText.Allowance(hits));

    [Fact]
    public void Every_level_has_an_idea_that_fits_one_line_and_a_level_with_none_to_spare_gets_the_careful_tip()
    {
        // Goes through the level files of every category, so a new level without an idea line, or
        // with one that is too long, fails here.
        foreach (var mode in VehicleModes.All)
            for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
            {
                var data = LevelLibrary.Level(mode.Index, level);
                Assert.False(string.IsNullOrWhiteSpace(data.Idea), $"mode {mode.Index} level {level + 1} has no idea line");
                Assert.True(data.Idea.Length <= LevelFile.MaxIdea);
            }
        // A copy of a real level with only two values changed. Facing is set to forward so that
        // the tip for backing in cannot take the place of the careful one.
        var strict = LevelLibrary.Level(0, 0) with { AllowedHits = 0, Facing = "forward" };
        Assert.Equal(LoadingTips.NoHits, LoadingCoverText.ForLevel(VehicleModes.Find(0), 0, strict, 1).Tip);
        // Puts a JSON newline escape at the start of the idea. The file stays valid JSON, so the
        // refusal comes from the rule that an idea is one line. The search text must match the
        // file's spacing exactly, or nothing is replaced and nothing is thrown.
        Assert.Throws<InvalidDataException>(() => LevelFile.Parse(
            File.ReadAllText(LevelFile.PathFor(LevelLibrary.DefaultRoot, 0, 0)).Replace("\"idea\": \"", "\"idea\": \"\\n"), "test"));
    }

    [Fact]
    public void A_broken_level_file_still_gets_a_cover_with_its_number()
    {
        // Null stands for a level whose file could not be read. The heading then has the number
        // alone, the facts are empty, and the tip is one of the general ones.
        var card = LoadingCoverText.ForLevel(VehicleModes.Find(3), 4, null, 0);
        Assert.Equal("Level 5", card.Heading);
        Assert.Equal("", card.Facts);
        Assert.Contains(card.Tip, LoadingTips.General);
    }

    [Fact]
    public void The_menu_cover_names_the_category_and_vehicle_then_the_chosen_level_for_its_three_seconds()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        game.Run(1.3);
        // Looks the object up again on each call, so it reads the current text. The calls come
        // straight after a Press with no Run between, so a cover must have its words as soon as
        // the button is pressed.
        string Text(string name) => game.Object(name).GetComponent<UiText>()!.Text;

        game.Press("PlayButton");
        Assert.Equal("Choose a category", Text("CoverHeading"));
        // Just over the cover's three seconds, so it has closed before the next press.
        game.Run(3.1);
        game.Press("Mode5");
        Assert.True(game.Object("loadingPanel").ActiveInHierarchy);
        Assert.Equal("Motorbike", Text("CoverHeading"));
        Assert.Equal("In the garage: the Street 250", Text("CoverLine"));
        game.Run(3.1);
        Assert.False(game.Object("loadingPanel").ActiveInHierarchy);
        game.Press("SelectionPlayButton");
        Assert.Equal("Driving the Street 250", Text("CoverLine"));
        game.Run(3.1);
        game.Press("Level1");
        var first = LevelLibrary.Level(5, 0);
        Assert.Equal("Level 1: " + first.Name, Text("CoverHeading"));
        Assert.StartsWith(LoadingCoverText.Allowance(first.AllowedHits), Text("CoverFacts"));
        Assert.StartsWith("Tip: ", Text("CoverTip"));
        game.Run(3.1);
        // The game scene is checked only once the last cover has run its time.
        Assert.Equal(SceneNames.GamePlay, game.Scene.Name);
    }
}
