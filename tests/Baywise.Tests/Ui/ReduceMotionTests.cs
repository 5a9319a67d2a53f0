using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Settings;
using Baywise.Tests.Game;
using Baywise.Tests.Level;

namespace Baywise.Tests.Ui;

[Collection(GameCollection.Name)]
public class ReduceMotionTests
{
    [Fact]
    public void Reduced_motion_stills_the_title_pulse_and_steadies_the_chase_camera_and_the_setting_takes_effect_at_once()
    {
        var menu = new TestGame().Start(SceneNames.MainMenu);
        menu.Settings.Settings.ReduceMotion = true;
        menu.Settings.MarkChanged();
        Assert.True(menu.Runtime.ReduceMotion);
        var pulsing = new List<Animator>();
        foreach (var root in menu.Scene.Roots)
            root.GetComponentsInChildren(pulsing);
        menu.Run(2);
        foreach (var animator in pulsing.Where(a => a.GameObject.ActiveInHierarchy && a.Current?.Name == "Pulse"))
            Assert.Equal(Vector3.One, animator.Transform.LocalScale);

        var level = new LevelGame(1, 2, before: g => { g.Settings.Settings.ReduceMotion = true; g.Settings.MarkChanged(); });
        level.Run(0.5);
        Assert.Equal(Baywise.Game.Level.SteadyCamera.SteadyDamping, level.Follow.PositionDamping);
        level.Game.Settings.Settings.ReduceMotion = false;
        level.Game.Settings.MarkChanged();
        level.Run(0.1);
        Assert.True(level.Follow.PositionDamping < Baywise.Game.Level.SteadyCamera.SteadyDamping);
    }

    [Fact]
    public void The_interface_size_grows_the_layout_but_keeps_most_of_it_in_the_window()
    {
        var canvas = new Canvas { FitInside = true };
        Assert.Equal(1f, canvas.ScaleFor(new Vector2(1920, 1080), 1f));
        Assert.Equal(1.2f, canvas.ScaleFor(new Vector2(1920, 1080), 1.2f), 3);
        Assert.Equal(1.2f, canvas.ScaleFor(new Vector2(1920, 1080), 2f), 3);
        Assert.Equal(1280f / 1600f, canvas.ScaleFor(new Vector2(1280, 800), 1.2f), 3);
        // A canvas with one centred card grows as far as the card has room: on 4:3 the height is spare.
        var card = new Canvas { FitInside = true, Room = new Vector2(1840, 1080) };
        Assert.Equal(800f / 1840f, card.ScaleFor(new Vector2(800, 600), 1.2f), 3);
        Assert.Equal(720f / 1080f, card.ScaleFor(new Vector2(1280, 720), 1.2f), 3);
        var game = new TestGame();
        game.Settings.Settings.InterfaceScale = 1.2f;
        game.Settings.MarkChanged();
        Assert.Equal(1.2f, game.Runtime.InterfaceScale);
    }

    [Fact]
    public void At_4_3_the_largest_interface_size_grows_every_panel_of_the_garage()
    {
        var (game, _) = TestGame.Garage(0);
        var screen = new Vector2(800, 600);
        var stuck = new List<string>();
        game.Scene.Walk(go =>
        {
            if (go.GetComponent<Canvas>() is { } canvas && canvas.ScaleFor(screen, GameSettings.InterfaceScales[^1]) <= canvas.ScaleFor(screen) * 1.01f)
                stuck.Add(go.Name);
        });
        Assert.Empty(stuck);
    }
}
