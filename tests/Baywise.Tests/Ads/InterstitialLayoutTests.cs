using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.Platform;
using Baywise.Game.Ui;
using Baywise.Tests.Game;

namespace Baywise.Tests.Ads;

/// <summary>The full-screen advert's strip of rides sits in the middle of the window whatever its shape, and no ride is cut by the window's edge.</summary>
[Collection("Game")]
public sealed class InterstitialLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    [InlineData(800, 600)]
    public void The_ride_in_focus_is_centred_and_every_ride_shown_is_whole(int width, int height)
    {
        var game = new TestGame().Start(SceneNames.MainMenu);
        var screen = new Vector2(width, height);
        game.Runtime.ScreenSize = screen;
        var ads = game.Find<LocalAdvertising>();
        ads.Interstitial.SetActive(true);
        var strip = ads.Interstitial.FindChild("Strip")!.FindChild("Content")!;
        foreach (int focus in new[] { 0, 3, strip.ChildCount - 1 })
        {
            var snap = strip.GetComponent<ScrollBarNew>()!;
            snap.Scroll_pos = snap.scrollBar!.Value = focus / (strip.ChildCount - 1f);
            game.Run(2);
            var layout = new List<UiElement>();
            UiLayout.Build(game.Scene, screen, layout);
            var rides = layout.Where(e => e.Object.Parent == strip).ToList();
            var focused = rides.Single(e => e.Object.Name == "Ride" + focus);
            string where = $"ride {focus} at {width}x{height}";
            Assert.True(MathF.Abs(focused.Position.X + focused.Size.X / 2 - width / 2f) < 2f, $"{where}: the ride in focus is at {focused.Position.X}..{focused.Position.X + focused.Size.X}");
            foreach (var ride in rides)
                Assert.True(ride.Position.X >= -1 && ride.Position.X + ride.Size.X <= width + 1, $"{where}: {ride.Object.Name} is cut by the window's edge ({ride.Position.X}..{ride.Position.X + ride.Size.X})");
            // The strip looks the same on both sides of the ride in focus: as many whole rides left as right, where there are rides to show.
            int left = rides.Count(e => e.Position.X < focused.Position.X), right = rides.Count(e => e.Position.X > focused.Position.X);
            Assert.True(left == right || left == focus || right == strip.ChildCount - 1 - focus, $"{where}: {left} rides on the left and {right} on the right");
        }
    }
}
