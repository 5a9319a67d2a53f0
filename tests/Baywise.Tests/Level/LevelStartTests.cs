/*
 * Checks the state a level has right after it starts: visible controls, level number, hit
 * allowance, camera, lighting, and the way back to the menu when a saved choice is out of range.
 * Each test builds a LevelGame from a mode and a zero-based level index, sometimes with a seed or
 * a callback that edits the saved data first, then asserts on its Level, Rules, Follow and Game
 * parts. Where something happens later, the test advances the game with Run before looking again.
 */
using Baywise.Engine;
using Baywise.Tests.Game;
using Baywise.Vehicles;

namespace Baywise.Tests.Level;

/// <summary>
/// Classes in one xUnit collection run one after another, which matters here because the tests read
/// static state such as MobileControls.Type.
/// </summary>
[Collection(GameCollection.Name)]
public class LevelStartTests
{
    /// <summary>
    /// The order of these six entries is the order of the bool arrays in the rows below, so the two
    /// must change together.
    /// </summary>
    static bool[] Controls(LevelGame g) => new[]
    {
        g.Level.LeftRightButtons.ActiveSelf, g.Level.RaceBrakeButtons.ActiveSelf, g.Level.TopCameraButton.ActiveSelf,
        g.Level.CameraOptionButtons.ActiveSelf, g.Level.GearShifter.ActiveSelf, g.Level.ChangeControls.ActiveSelf,
    };

    [Theory]
    [InlineData(0, 0, new[] { false, true, false, false, false, false }, 0, false)]
    [InlineData(0, 1, new[] { true, true, false, false, false, false }, 1, true)]
    [InlineData(0, 2, new[] { true, true, true, false, true, true }, 2, true)]
    [InlineData(0, 3, new[] { true, true, true, true, true, true }, 3, true)]
    [InlineData(0, 5, new[] { true, true, true, true, true, true }, -1, true)]
    [InlineData(3, 0, new[] { true, true, true, true, true, true }, -1, true)]
    public void Each_level_shows_the_controls_it_teaches(int mode, int level, bool[] shown, int hand, bool orbit)
    {
        var g = new LevelGame(mode, level);
        Assert.Equal(shown, Controls(g));
        // A hand of -1 equals none of the indices 0 to 3, so such a row expects all four hands
        // hidden; hand 2 expects false, false, true, false.
        Assert.Equal(Enumerable.Range(0, 4).Select(i => i == hand), g.Level.hands.Select(h => h.ActiveSelf));
        Assert.Equal(orbit, g.Follow.Orbit);
        Assert.Equal(mode == 0 && level == 2, g.Level.ReverseGear.GetComponent<Animator>()!.Enabled);
        Assert.False(g.Level.DriveGear.GetComponent<Animator>()!.Enabled);
        Assert.Equal(mode == 0 ? "StartedMode_0Level_" + level : "StartedMode_3Level_0", g.Game.Analytics.Events[^1]);
    }

    [Theory]
    [InlineData(0, "1")]
    [InlineData(9, "10")]
    public void The_level_shows_its_number_and_allowance_and_the_follow_camera_takes_the_vehicle_a_second_later(int level, string number)
    {
        var g = new LevelGame(2, level);
        // Level indices start at zero and the label at one, so index 9 has to read "10".
        Assert.Equal(number, g.Level.LevelText.Text);
        Assert.Equal(g.Level._LevelHandlerQuardBike[level].CrashCount, g.Level.TotalHits);
        Assert.Equal(g.Level.TotalHits.ToString(System.Globalization.CultureInfo.InvariantCulture), g.Level.HitCount.Text);
        Assert.Equal(g.Level.TotalHits, g.Rules.NewHitCount);
        Assert.True(g.Level.LevelsQuardBike[level].ActiveSelf);
        // The camera must still be off at the start, otherwise the check after 1.05 seconds would
        // not show that it was switched on in between.
        Assert.False(g.Follow.Enabled);
        g.Run(1.05);
        Assert.True(g.Follow.Enabled);
        Assert.Same(g.Car, g.Follow.Target);
    }

    [Fact]
    public void Change_controls_goes_wheel_buttons_wheel()
    {
        var g = new LevelGame(1, 0);
        var seen = new List<MobileControlType>();
        for (int i = 0; i < 3; i++)
        {
            g.Level.SetControls();
            seen.Add(MobileControls.Type);
        }
        Assert.Equal(new[] { MobileControlType.SteeringWheel, MobileControlType.TouchScreen, MobileControlType.SteeringWheel }, seen);
    }

    [Fact]
    public void The_lighting_is_drawn_anew_each_start_and_the_night_turns_the_headlights_on()
    {
        var seen = new HashSet<int>();
        for (int seed = 0; seed < 8; seed++)
        {
            var g = new LevelGame(4, 1, seed: seed);
            int shown = g.Level.Lights[1].ActiveSelf ? 1 : 0;
            // Exactly one of the two lighting groups may be on, so index 1 alone is enough to tell
            // which was drawn.
            Assert.NotEqual(g.Level.Lights[0].ActiveSelf, g.Level.Lights[1].ActiveSelf);
            Assert.Equal(shown == 1, g.Rules.FrontLights!.ActiveSelf);
            seen.Add(shown);
        }
        // Both lightings must turn up among seeds 0 to 7, so a change in how the start uses its
        // random numbers can affect this count.
        Assert.Equal(2, seen.Count);
    }

    [Theory]
    [InlineData("LevelsMiniCoop", 10, "not a level that exists")]
    [InlineData("LevelsMiniCoop", -1, "not a level that exists")]
    [InlineData("SelectedMiniCooper", 3, "not a level that exists")]
    [InlineData("Mods", 99, "is not one of the 6 categories")]
    [InlineData("Mods", -1, "is not one of the 6 categories")]
    public void A_saved_choice_that_names_no_level_goes_back_to_the_menu(string key, int value, string logged)
    {
        var g = new LevelGame(0, 0, before: game => game.Store.SetInt(key, value));
        Assert.True(g.Game.Object("ChoiceNotice").ActiveSelf);
        g.Run(2.6);
        Assert.Equal("MainMenu", g.Game.Scene.Name);
        // The bad value stays in the store: going back to the menu does not overwrite it.
        Assert.Equal(value, g.Game.Store.GetInt(key));
        Assert.Contains(g.Game.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        Assert.Empty(g.Game.Runtime.Errors);
    }
}
