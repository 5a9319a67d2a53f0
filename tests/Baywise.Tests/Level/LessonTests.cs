using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The teaching levels say what to do with the player's own keys, and their hands point at the control taught.</summary>
[Collection(GameCollection.Name)]
public class LessonTests
{
    [Theory]
    [InlineData(0, 0, "Hold GO to drive: W or right trigger. STOP brakes: S or left trigger.")]
    [InlineData(0, 1, "Steer with the arrows: A / D or left stick / d-pad.")]
    [InlineData(0, 2, "Tap R for reverse: Q or left shoulder. Then hold GO to back up.")]
    [InlineData(0, 3, "The camera button changes the view: C or Y (north).")]
    [InlineData(0, 4, null)]
    [InlineData(2, 0, null)]
    public void Each_teaching_level_shows_one_line_of_what_to_do(int mode, int level, string? line)
    {
        var g = new LevelGame(mode, level);
        Assert.Equal(line != null, g.Game.Object("LessonPlate").ActiveSelf);
        if (line != null)
            Assert.Equal(line, g.Level.LessonLine!.Text);
    }

    [Fact]
    public void With_the_wheel_chosen_the_steering_lesson_speaks_of_the_wheel()
    {
        var g = new LevelGame(0, 1, before: t => t.Settings.Settings.ControlType = Baywise.Vehicles.MobileControlType.SteeringWheel);
        Assert.Equal("Drag the wheel round to steer, or use A / D or left stick / d-pad.", g.Level.LessonLine!.Text);
    }

    [Fact]
    public void The_line_makes_way_for_the_rear_view_while_reversing_and_comes_back()
    {
        var g = new LevelGame(0, 2);
        g.Run(1.5);
        var plate = g.Game.Object("LessonPlate");
        Assert.True(plate.ActiveSelf);
        g.Game.Tap(Key.Q);
        g.Game.Host.RunFrame();
        Assert.True(g.Rules.BackCamera!.ActiveInHierarchy, "gear down should bring the rear view up");
        Assert.False(plate.ActiveSelf, "the line lies over the rear view");
        g.Game.Tap(Key.E);
        g.Game.Host.RunFrame();
        Assert.True(plate.ActiveSelf);
    }

    [Fact]
    public void The_line_names_the_key_the_player_bound()
    {
        var g = new LevelGame(0, 2, before: t => t.Settings.Settings.Keys.Rebind(DrivingAction.GearDown, Key.Z));
        Assert.Equal("Tap R for reverse: Z or left shoulder. Then hold GO to back up.", g.Level.LessonLine!.Text);
    }

    /// <summary>Each lesson's hand, and the control it must sit nearest to among the controls on screen.</summary>
    [Theory]
    [InlineData(0, "RaceButton")]
    [InlineData(1, "SteerLeft")]
    [InlineData(2, "ReverseGear")]
    [InlineData(3, "ViewButton")]
    public void A_lesson_hand_points_at_the_control_it_teaches(int level, string control)
    {
        var g = new LevelGame(0, level);
        g.Game.Host.RunFrame();
        var shown = new List<UiElement>();
        UiLayout.Build(g.Game.Scene, g.Game.Runtime.ScreenSize, shown);
        var hand = shown.Single(e => e.Object.Name == "Hand" + level);
        var nearest = shown.Where(e => e.Object.GetComponent<UiButton>() != null && e.Object.Name != "PauseButton")
            .MinBy(e => Vector2.Distance(e.Centre, hand.Centre));
        Assert.Equal(control, nearest.Object.Name);
    }

    [Fact]
    public void The_top_view_takes_the_hand_away_with_the_controls_it_points_at()
    {
        var g = new LevelGame(0, 2);
        g.Run(1.2);
        var hand = g.Game.Object("Hand2");
        Assert.True(hand.ActiveInHierarchy);

        g.Press("TopCameraButton");
        Assert.False(hand.ActiveInHierarchy);
        g.Press("TopCameraButton");
        Assert.True(hand.ActiveInHierarchy);
    }
}
