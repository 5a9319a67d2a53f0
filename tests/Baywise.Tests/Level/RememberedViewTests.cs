using Baywise.Tests.Game;

namespace Baywise.Tests.Level;

/// <summary>The view the player last chose carries over to the next level, when the settings say so.</summary>
[Collection(GameCollection.Name)]
public class RememberedViewTests
{
    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, 3, 0)]
    [InlineData(true, 0, 0)]
    public void The_next_level_starts_in_the_view_last_chosen(bool remember, int presses, int startsIn)
    {
        var first = new LevelGame(1, 0);
        first.Run(1.1);
        for (int i = 0; i < presses; i++)
            first.Cameras.Cameras();
        var settings = first.Game.Settings;
        Assert.Equal(presses, settings.Settings.LastView);
        settings.Settings.RememberView = remember;

        var next = new LevelGame(1, 1, before: g => (g.Settings.Settings.LastView, g.Settings.Settings.RememberView) = (settings.Settings.LastView, remember));
        next.Run(1.1);

        Assert.Equal(startsIn, next.Cameras.CameraCount);
        if (startsIn == 3) // reached through view 2, as by hand: its distance and least pitch stay
            Assert.Equal((13f, 10f, 25f), (next.Follow.Distance, next.Follow.MinOrbitPitch, next.Follow.OrbitPitch));
    }
}
