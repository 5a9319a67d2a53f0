/*
 * Checks two kinds of motion in the menu: the camera that circles a vehicle, and the title buttons
 * and backdrops that are moved by tweens. The camera tests use a small runtime with an empty
 * scene, feed it a pointer and step it frame by frame. The title tests start the real main menu
 * and read the active tweens and the positions they end at. In both, time passes only when the
 * test runs frames.
 */
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Menu;
using Baywise.Game.Scenes;
using Baywise.Game.Ui;
using Baywise.Game.Platform;

namespace Baywise.Tests.Game;

[Collection(GameCollection.Name)]
public class OrbitAndTitleMotionTests
{
    /// <summary>
    /// Builds the least the rotator needs: a root at the origin and a camera 2 up and 6 back, about
    /// 6.32 away. The field of view starts at 70 so that its easing can be seen.
    /// </summary>
    static (Runtime Runtime, HeadlessHost Host, CameraRotator Rotator, Camera Camera) Orbit()
    {
        var runtime = new Runtime(new MemoryLog());
        runtime.Scenes.Register(new SceneDefinition("Orbit", _ => { }));
        runtime.Start("Orbit");
        var root = runtime.Scene.CreateObject("Root");
        var cam = runtime.Scene.CreateObject("Cam");
        cam.Transform.Position = new Vector3(0, 2, -6);
        var camera = cam.AddComponent(new Camera { FieldOfView = 70 });
        var rotator = cam.AddComponent(new CameraRotator { vehicleRoot = root });
        return (runtime, new HeadlessHost(runtime), rotator, camera);
    }

    [Fact]
    public void Untouched_the_orbit_eases_to_a_slow_drift_and_a_still_held_pointer_slows_it_to_a_stop()
    {
        var (runtime, host, rotator, camera) = Orbit();
        host.RunFrames(120);
        // With no pointer down, the speed x settles at 0.1 by itself, and it returns there after a
        // release.
        Assert.Equal(0.1f, rotator.x, 3);
        Assert.True(camera.FieldOfView < 70 && camera.FieldOfView > 48);

        runtime.Input.SetPointer(new Vector2(100, 100), true);
        host.RunFrame();
        // One frame with the pointer down is enough to bring the field of view to 60 or less.
        Assert.True(camera.FieldOfView <= 60f);
        host.RunFrames(120);
        // The pointer is held but does not move, so no drag feeds the speed and it dies away
        // instead of going back to the drift.
        Assert.True(MathF.Abs(rotator.x) < 0.001f);

        runtime.Input.SetPointer(new Vector2(100, 100), false);
        host.RunFrames(120);
        Assert.Equal(0.1f, rotator.x, 3);
    }

    [Fact]
    public void A_drag_turns_the_camera_round_the_vehicle_at_a_fixed_distance()
    {
        var (runtime, host, rotator, _) = Orbit();
        float distance = rotator.Transform.Position.Length();
        // The first frame only sets the starting point of the drag; the steps of 10 after it are
        // what turn the camera.
        runtime.Input.SetPointer(new Vector2(100, 100), true);
        host.RunFrame();
        for (int i = 0; i < 30; i++)
        {
            runtime.Input.SetPointer(new Vector2(100 + 10 * (i + 1), 100), true);
            host.RunFrame();
        }
        Assert.True(rotator.x > 1f);
        // The distance and the height of 2 both stay, so the turn is about the vertical axis
        // alone.
        Assert.Equal(distance, rotator.Transform.Position.Length(), 3);
        Assert.Equal(2f, rotator.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_title_buttons_slide_in_out_and_back_to_their_targets_and_times()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var a = game.Find<ButtonsAnimations>();
        // Other tweens may be running in the menu, so only those that move an anchored position
        // are taken.
        var tweens = game.Runtime.Tweens.Active.Where(t => t.Kind == "anchor").ToList();
        var buttons = new[] { a.PlayButton, a.MoreAppsButtons, a.RateUsButton, a.PrivacyPolicyButton, a.ExitButton, a.SettingsButton!, a.WorkshopButton! };
        Assert.Equal(new[] { 0.75f, 1f, 1f, 1.25f, 1.25f, 1.25f, 1f }, tweens.Select(t => t.Duration));
        // The tweens must come in the order of this button list, as durations and targets are
        // matched by place.
        Assert.Equal(buttons.Select(r => r.GameObject), tweens.Select(t => t.Target));
        game.Run(1.3);
        Assert.All(buttons, r => Assert.Equal(Vector2.Zero, r.AnchoredPosition));

        a.PlayButtonFun();
        // Sliding out is much faster than sliding in: after 0.15 seconds each button is already at
        // its far position.
        game.Run(0.15);
        Assert.Equal(new[] { new Vector2(0, -312), new(0, -437), new(0, -412), new(676, 0), new(-676, 0), new(-676, 0), new(0, -412) },
            buttons.Select(r => r.AnchoredPosition));

        a.ModeBackButtonFun();
        // Coming back is not a copy of the first slide: the three that took 1 second now take
        // 0.95. Exactly seven durations also means that no slide-out tween is still active.
        Assert.Equal(new[] { 0.75f, 0.95f, 0.95f, 1.25f, 1.25f, 1.25f, 0.95f }, game.Runtime.Tweens.Active.Where(t => t.Kind == "anchor").Select(t => t.Duration));
    }

    [Fact]
    public void The_pulse_cycle_shows_one_backdrop_at_a_time_in_ring_order()
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var a = game.Find<ButtonsAnimations>();
        var seen = new List<int>();
        // The run of 960 frames is long enough for the ring to come round to its first backdrop
        // again.
        for (int frame = 0; frame < 60 * 16; frame++)
        {
            game.Host.RunFrame();
            var shown = Enumerable.Range(0, 3).Where(i => a.Imagess[i].ActiveSelf).ToList();
            Assert.Single(shown);
            // Only changes are recorded, so a backdrop shown for many frames counts once.
            if (seen.Count == 0 || seen[^1] != shown[0])
                seen.Add(shown[0]);
        }
        Assert.Equal(new[] { 0, 1, 2, 0 }, seen.Take(4));

        // A grow pass leaves every picture of its set back at full size.
        Assert.All(a.One.Concat(a.Two).Concat(a.Three), i => Assert.InRange(i.Transform.LocalScale.X, 0.9f - 1e-4f, 1f + 1e-4f));
    }
}
