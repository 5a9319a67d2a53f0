/*
 * Checks two decisions that need only a store or two numbers: whether a saved choice can be
 * played, and which controls a level shows. LevelChoice.Read returns null with a message when the
 * choice is refused. ControlLesson.For returns a set of flags, or null for a mode that does not
 * exist.
 */
using Baywise.Game.Level;
using Baywise.Game.Platform;

namespace Baywise.Tests.Level;

/// <summary>The level start's checking and teaching, decided without a scene.</summary>
public class LevelChoiceTests
{
    /// <summary>
    /// Level 9 is accepted and 10 refused, so levels run from 0 to 9. Modes run from 0 to 5.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 2, true, "")]
    [InlineData(0, 9, 0, true, "")]
    [InlineData(0, 10, 0, false, "not a level that exists")]
    [InlineData(0, -1, 0, false, "not a level that exists")]
    [InlineData(5, 0, 3, false, "vehicle 3")]
    [InlineData(5, 0, -1, false, "not a level that exists")]
    [InlineData(6, 0, 0, false, "mode 6 is not one of the 6 categories")]
    [InlineData(-1, 0, 0, false, "mode -1 is not one of")]
    public void A_saved_choice_is_checked_against_the_categories_levels_and_vehicles(int mode, int level, int vehicle, bool playable, string fault)
    {
        var store = new MemorySaveStore();
        store.SetInt("Mods", mode);
        // A mode without keys has nowhere to keep a level or vehicle, so only the mode number is
        // stored for it.
        if (Baywise.Game.Progress.SaveKeys.ForMode(mode) is { } keys)
        {
            store.SetInt(keys.LevelChoice, level);
            store.SetInt(keys.VehicleChoice, vehicle);
        }

        var choice = LevelChoice.Read(store, out string said);

        Assert.Equal(playable, choice != null);
        Assert.Contains(fault, said, StringComparison.Ordinal);
        if (choice != null)
            Assert.Equal((mode, level, vehicle), (choice.Mode.Index, choice.Level, choice.Vehicle));
    }

    /// <summary>
    /// Puts the flags in a fixed order, so two lessons can be compared position by position.
    /// </summary>
    static bool[] Shown(ControlLesson l) => new[] { l.Pedals, l.Steering, l.TopCamera, l.CameraViews, l.Gears, l.ChangeControls, l.DrivingControls, l.Orbit };

    [Fact]
    public void The_teaching_levels_bring_the_controls_in_one_lesson_at_a_time_and_every_other_level_shows_them_all()
    {
        var lessons = Enumerable.Range(0, 4).Select(level => ControlLesson.For(0, level)!).ToArray();
        for (int i = 1; i < lessons.Length; i++)
        {
            // First is this lesson's flag and Second the previous one's, so a pair fails only
            // where a control was shown before and is now hidden. The count below must also rise,
            // so each lesson adds at least one.
            Assert.True(Shown(lessons[i]).Zip(Shown(lessons[i - 1])).All(p => p.First || !p.Second), $"lesson {i} hides a control lesson {i - 1} showed");
            Assert.True(Shown(lessons[i]).Count(x => x) > Shown(lessons[i - 1]).Count(x => x));
        }
        Assert.Equal(new[] { 0, 1, 2, 3 }, lessons.Select(l => l.Hand));
        Assert.Equal(new[] { false, false, true, false }, lessons.Select(l => l.ReverseHint));

        Assert.Same(ControlLesson.Everything, ControlLesson.For(0, 4));
        Assert.All(Enumerable.Range(1, 5), mode => Assert.Same(ControlLesson.Everything, ControlLesson.For(mode, 0)));
        Assert.Null(ControlLesson.For(6, 0));
        Assert.All(Shown(ControlLesson.Everything), Assert.True);
    }
}
