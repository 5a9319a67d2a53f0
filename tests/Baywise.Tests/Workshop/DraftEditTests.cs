/*
 * LevelDraft is tested as a history of whole LevelData values: an edit puts a new value in Level,
 * and undo and redo must return the very same objects, which is why Assert.Same is used. The tests
 * also cover gestures that merge many edits into one step, edits that do nothing, and the proven
 * mark. The last two theories check GridSnap, which turns a raw point or heading into a snapped
 * one.
 */
using System.Numerics;
using Baywise.Game.Level.Data;
using Baywise.Game.Workshop;

namespace Baywise.Tests.Workshop;

/// <summary>Every editing operation changes what it names and nothing else, and undo and redo give back exactly the level before and after.</summary>
public class DraftEditTests
{
    /// <summary>
    /// Two props and two route points, so 0 and 1 are the valid indices for both lists. The cone
    /// has no length of its own here, while the wall is 4 long and can be resized.
    /// </summary>
    static LevelData Fixture() => DraftStarts.Empty(0) with
    {
        Props = new[] { new LevelProp("cone", 0, 5), new LevelProp("wall", -5, -8, 0, 4f) },
        Route = new[] { new RoutePoint(0, 0), new RoutePoint(18, 0) },
    };

    /// <summary>
    /// Each row pairs an edit with a test of its outcome. Some rows also pin derived values: a
    /// container placed without a length gets 6, turning the wall from 0° by -90° gives 270°, and a
    /// start heading of 450° is stored as 90°. Inserting before index 1 pushes the old second point
    /// to index 2.
    /// </summary>
    public static TheoryData<string, Action<LevelDraft>, Func<LevelData, bool>> Operations => new()
    {
        { "place a prop", d => d.PlaceProp("container", 3, 4, 90), l => l.Props.Count == 3 && l.Props[2] == new LevelProp("container", 3, 4, 90, 6f) },
        { "move a prop", d => d.MoveProp(0, 2, 3), l => l.Props[0] == new LevelProp("cone", 2, 3) },
        { "rotate a prop", d => d.RotateProp(1, -90), l => l.Props[1].Heading == 270 },
        { "resize a sized prop", d => d.ResizeProp(1, 7), l => l.Props[1].Length == 7 },
        { "variant", d => d.SetPropVariant(1, 2), l => l.Props[1].Variant == 2 },
        { "delete a prop", d => d.DeleteProp(0), l => l.Props.Count == 1 && l.Props[0].Kind == "wall" },
        { "place the start", d => d.PlaceStart(-10, 2, 450), l => l.Start == new LevelPose(-10, 2, 90) },
        { "place the bay", d => d.PlaceBay(10, -3, 180), l => (l.Finish.X, l.Finish.Z, l.Finish.Heading) == (10, -3, 180) },
        { "size the bay", d => d.SizeBay(3.5f, 6), l => (l.Finish.Width, l.Finish.Length) == (3.5f, 6) },
        { "facing", d => d.SetFacing(BayFacing.Reverse), l => l.Facing == "reverse" },
        { "name", d => d.SetName("Harbour run"), l => l.Name == "Harbour run" },
        { "theme", d => d.SetTheme("farm"), l => l.Theme == "farm" },
        { "allowance", d => d.SetAllowance(7), l => l.AllowedHits == 7 },
        { "par time", d => d.SetParTime(45), l => l.ParTime == 45 },
        { "ground", d => d.SetGround(80, 50), l => (l.Width, l.Depth) == (80, 50) },
        { "route point at the end", d => d.AddRoutePoint(5, 5), l => l.Route.Count == 3 && l.Route[2] == new RoutePoint(5, 5) },
        { "route point between", d => d.AddRoutePoint(9, 1, reverse: true, before: 1), l => l.Route[1] == new RoutePoint(9, 1, true) && l.Route.Count == 3 },
        { "move a route point", d => d.MoveRoutePoint(1, 17, 2), l => l.Route[1] == new RoutePoint(17, 2) },
        { "reverse a route point", d => d.FlipRouteReverse(0), l => l.Route[0].Reverse },
        { "delete a route point", d => d.DeleteRoutePoint(0), l => l.Route.Count == 1 && l.Route[0].X == 18 },
        { "replace the route", d => d.ReplaceRoute(new[] { new RoutePoint(1, 1) }), l => l.Route.Count == 1 },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_operation_undoes_and_redoes_exactly(string name, Action<LevelDraft> operation, Func<LevelData, bool> done)
    {
        var draft = new LevelDraft(Fixture());
        var before = draft.Level;
        operation(draft);
        var after = draft.Level;
        Assert.True(done(after), name);
        // Without a new object here, the identity checks below could not tell undo from doing
        // nothing.
        Assert.NotSame(before, after);

        Assert.True(draft.Undo());
        Assert.Same(before, draft.Level);
        // An empty history after a single undo shows that the operation took exactly one step.
        Assert.False(draft.CanUndo);
        Assert.True(draft.Redo());
        Assert.Same(after, draft.Level);
        Assert.False(draft.CanRedo);
    }

    [Fact]
    public void Every_kind_on_the_palette_is_placed_at_a_size_the_loader_takes()
    {
        // Tools with no PropKind place no prop, so they are left out.
        foreach (var tool in WorkshopTools.All.Where(t => t.PropKind != null))
        {
            var draft = new LevelDraft(DraftStarts.Empty(0));
            // No size is passed, so the draft's own default for the kind is what gets checked.
            draft.PlaceProp(tool.PropKind!, 0, 12);
            Assert.True(DraftCheck.Run(draft.Level, (3.95f, 1.85f)).Count == 0, tool.Label);
        }
    }

    /// <summary>
    /// One index below and one just past the fixture's valid range of 0 to 1.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_index_that_is_gone_changes_nothing_and_leaves_no_step(int index)
    {
        var draft = new LevelDraft(Fixture());
        draft.MoveProp(index, 1, 1);
        draft.DeleteProp(index);
        draft.RotateProp(index, 30);
        draft.MoveRoutePoint(index, 1, 1);
        draft.DeleteRoutePoint(index);
        Assert.False(draft.CanUndo);
        Assert.Equal(0, draft.Version);
    }

    [Fact]
    public void A_drag_is_one_step_and_a_new_edit_after_undo_drops_the_redo()
    {
        var draft = new LevelDraft(Fixture());
        var before = draft.Level;
        // The twenty moves inside the gesture end at X = 20 × 0.5 = 10, and the single undo below
        // must skip all of the positions between.
        draft.BeginGesture();
        for (int i = 1; i <= 20; i++)
            draft.MoveProp(0, i * 0.5f, 5);
        draft.EndGesture();
        Assert.Equal(new LevelProp("cone", 10, 5), draft.Level.Props[0]);

        draft.Undo();
        Assert.Same(before, draft.Level);
        draft.SetAllowance(5);
        // The undone drag must not be redoable, as it would replace the level that now holds the
        // new allowance.
        Assert.False(draft.CanRedo);
        Assert.True(draft.CanUndo);
    }

    [Fact]
    public void A_change_clears_the_proof_and_undo_does_not_bring_it_back()
    {
        var draft = new LevelDraft(Fixture());
        draft.MarkProven(true);
        draft.SetParTime(20);
        Assert.False(draft.Proven);
        draft.MarkProven(true);
        // Undo changes the level too, so it clears a mark that was set after the edit.
        draft.Undo();
        Assert.False(draft.Proven);
    }

    /// <summary>
    /// The grid is half a metre: 1.26 is 2.52 steps and rounds to 3, giving 1.5, while -0.26 is
    /// -0.52 steps and rounds to -1, giving -0.5.
    /// </summary>
    [Theory]
    [InlineData(1.26f, 2.74f, false, 1.5f, 2.5f)]
    [InlineData(1.26f, 2.74f, true, 1.26f, 2.74f)]
    [InlineData(-0.24f, -0.26f, false, 0f, -0.5f)]
    public void Placement_snaps_to_the_grid_unless_free(float x, float z, bool free, float wantX, float wantZ)
    {
        var at = GridSnap.Point(new Vector2(x, z), free);
        Assert.Equal(wantX, at.X, 3);
        // The map's Z travels in the vector's Y.
        Assert.Equal(wantZ, at.Y, 3);
    }

    /// <summary>
    /// Snapped headings stay from 0 up to 360: -8 rounds to -15 and becomes 345, and 358 rounds to
    /// 360 and becomes 0.
    /// </summary>
    [Theory]
    [InlineData(37f, false, 30f)]
    [InlineData(37f, true, 37f)]
    [InlineData(-8f, false, 345f)]
    [InlineData(358f, false, 0f)]
    public void Headings_snap_to_fifteen_degrees_unless_free(float heading, bool free, float want) =>
        Assert.Equal(want, GridSnap.Heading(heading, free), 3);
}
