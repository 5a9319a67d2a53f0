using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Workshop;

namespace Baywise.Tests.Workshop;

/// <summary>A drive becomes a reference route: points every few metres, one where the gear changed, and the parked pose last.</summary>
public class RouteFromDriveTests
{
    const float Step = 1f / 60f;

    /// <summary>Facing east (90°) throughout: forward 12 m along +x at 6 m/s, a stop, then back 4 m.</summary>
    static RunTrack ForwardThenBack()
    {
        var track = new RunTrack(Step);
        float x = 0;
        for (int i = 0; i < 120; i++, x += 6 * Step) track.Add(x, 0, 90);
        for (int i = 0; i < 30; i++) track.Add(12, 0, 90);
        for (int i = 0; i <= 120; i++) track.Add(12 - 4 * i / 120f, 0, 90);
        return track;
    }

    [Fact]
    public void Forward_then_back_keeps_the_turning_point_and_ends_reversing_with_its_heading()
    {
        var route = RouteFromDrive.Make(ForwardThenBack());
        // Forward points a little over 3 m apart (the drive is sampled every 0.6 m), then the stop where it backed.
        int turn = route.ToList().FindIndex(p => p.X == 12f);
        Assert.Equal(3, turn);
        for (int i = 1; i <= turn; i++)
            Assert.InRange(route[i].X - route[i - 1].X, 1.5f, 3.7f);
        Assert.All(route.Take(turn + 1), p => Assert.False(p.Reverse));
        Assert.All(route.Skip(turn + 1), p => Assert.True(p.Reverse));
        Assert.Equal(new RoutePoint(8, 0, true, 90), route[^1]);
        Assert.Null(route[0].Heading);
    }

    [Fact]
    public void A_route_from_a_drive_is_one_step_of_the_history()
    {
        var draft = new LevelDraft(DraftStarts.Empty(0));
        var before = draft.Level;
        draft.ReplaceRoute(RouteFromDrive.Make(ForwardThenBack()));
        Assert.Equal(RouteFromDrive.Make(ForwardThenBack()).Count, draft.Level.Route.Count);
        draft.Undo();
        Assert.Same(before, draft.Level);
    }
}
