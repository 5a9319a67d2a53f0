/*
 * Compares what a level draws with what it collides with, and tests its reacting props, top view
 * and lighting. Level makes a small level description and Decorated turns it into a live scene,
 * colliders first and art second, handing back the fixture, the objects and the look. The geometry
 * tests pull vertices out of that scene and measure them in the prop's own frame; the others
 * advance the fixture's host and watch objects, cameras and lights change. Theory rows supply the
 * prop kinds, speeds, ground sizes and themes.
 */
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Tests.Engine;
using Baywise.Vehicles;

namespace Baywise.Tests.Levels;

public class LevelArtTests
{
    /// <summary>
    /// Two centimetres of slack, in metres, for comparing drawn geometry with footprints.
    /// </summary>
    const float Tolerance = 0.02f;

    /// <summary>
    /// Start and finish sit 6 m inside the near and far edges, so the default depth of 60 puts them
    /// at z -24 and z 24. Tests that place props by hand rely on the ground reaching from -20 to 20
    /// in x and -30 to 30 in z.
    /// </summary>
    static LevelData Level(string theme, IReadOnlyList<LevelProp> props, float width = 40, float depth = 60, float topView = 40) => new()
    {
        Name = "art " + theme, AllowedHits = 3, Theme = theme, Width = width, Depth = depth,
        Start = new LevelPose(0, -depth / 2 + 6), Finish = new LevelBay(5, depth / 2 - 6, 0, 2.8f, 5.4f), Props = props,
        Route = new[] { new RoutePoint(0, 0) }, TopViewHeight = topView,
    };

    /// <summary>A live scene with the level's physical side and its look; the first prop is the one a test is about.</summary>
    static (EngineFixture Fixture, LevelObjects Objects, LevelLook Look) Decorated(LevelData level)
    {
        // Both are filled in by the callback below, which has to have run by the time the fixture
        // is constructed, since they are returned straight after.
        LevelObjects objects = null!;
        LevelLook look = null!;
        var fixture = new EngineFixture(scene =>
        {
            var root = scene.CreateObject("Level");
            // The colliders come first because the art is attached to the objects this call
            // returns.
            objects = LevelColliders.Build(root, level);
            look = LevelArt.Decorate(root, level, objects, "waterfront");
        });
        return (fixture, objects, look);
    }

    /// <summary>Kind, theme, heading, length, width, variant: every kind, and each of its looks that is built differently.</summary>
    public static TheoryData<string, string, float, float, float, int> Props => new()
    {
        { "cone", "yard", 0, 0, 0, 0 },
        { "bollard", "waterfront", 0, 0, 0, 0 },
        { "bollard", "hotel", 0, 0, 0, 0 },
        { "pillar", "yard", 0, 0, 0, 0 },
        { "pillar", "hotel", 30, 0, 0, 0 },
        { "planter", "market", 0, 0, 0, 0 },
        { "parkedCar", "hotel", 0, 0, 0, 0 },
        { "parkedCar", "hotel", 90, 0, 0, 1 },
        { "parkedCar", "carpark", 0, 0, 0, 2 },
        { "scooter", "market", 0, 0, 0, 0 },
        { "stall", "market", 0, 0, 0, 0 },
        { "stall", "market", 180, 0, 0, 1 },
        { "hayBale", "farm", 0, 0, 0, 0 },
        { "hayBale", "farm", 0, 0, 0, 1 },
        { "container", "yard", 0, 12, 0, 3 },
        { "wall", "market", 90, 5, 0, 0 },
        { "wall", "carpark", 0, 3, 0.5f, 0 },
        { "barrier", "yard", 0, 4.5f, 0, 0 },
        { "fence", "farm", 0, 6, 0, 0 },
        { "fence", "yard", 0, 5, 0, 0 },
        { "fence", "hotel", 0, 4, 0, 0 },
        { "fence", "waterfront", 0, 3, 0, 0 },
        { "quayEdge", "waterfront", 180, 8, 0, 0 },
        { "barrierArm", "yard", 90, 3.5f, 0, 0 },
        { "garageDoor", "carpark", 0, 4, 0, 0 },
        { "bayLines", "carpark", 0, 5, 2.4f, 0 },
        { "laneLine", "market", 0, 9, 0, 0 },
        { "laneLine", "market", 0, 9, 0, 2 },
        { "arrow", "hotel", 0, 0, 0, 0 },
        { "building", "market", 0, 10, 6, 0 },
        { "building", "waterfront", 30, 12, 7, 4 },
        { "ramp", "carpark", 0, 8, 3, 5 },
    };

    [Fact]
    public void Every_kind_a_level_file_may_name_has_its_look_checked_below()
    {
        // The first cell of each row is the kind. A kind added to any of the PropKinds lists fails
        // this test until it gets a row in Props.
        var covered = Props.Select(row => (string)row[0]).ToHashSet();
        var kinds = PropKinds.Obstacles.Concat(PropKinds.Reacting).Concat(PropKinds.Markings).Concat(PropKinds.Surfaces).ToList();
        var missing = kinds.Except(covered).ToList();
        Assert.True(missing.Count == 0, "no look checked for: " + string.Join(", ", missing));
    }

    /// <summary>What is seen is what is hit: a solid prop fills its footprint and stays inside it; paint lies flat within its own.</summary>
    [Theory]
    [MemberData(nameof(Props))]
    public void A_prop_is_drawn_to_the_size_of_its_footprint(string kind, string theme, float heading, float length, float width, int variant)
    {
        // The prop stands away from the origin, and some rows turn it, so sizes come out right
        // only when they are measured in its own frame.
        var prop = new LevelProp(kind, 3, 2, heading, length, width, variant);
        var points = DrawnInPropFrame(Level(theme, new[] { prop }));
        Assert.NotEmpty(points);
        var f = PropFootprints.For(prop);
        // Vertices more than 2 cm below the ground are left out of the height and extent figures,
        // so a part sunk into the ground does not enlarge them.
        var above = points.Where(p => p.Y >= -Tolerance).ToList();
        var min = above.Aggregate(Vector3.Min);
        var max = above.Aggregate(Vector3.Max);

        // For an arrow just the thickness is checked, at most 3 cm; its length and width are not
        // compared with a footprint.
        if (kind == "arrow")
        {
            Assert.InRange(max.Y - min.Y, 0f, 0.03f);
            return;
        }
        // A ramp takes its height from Ramps.Rise instead of HeightOf and may stand up to 5 cm
        // above it, while its length and width must match the footprint within the tolerance.
        if (kind == "ramp")
        {
            Assert.InRange(max.Y, Ramps.Rise(prop) - Tolerance, Ramps.Rise(prop) + 0.05f);
            Assert.InRange(max.Z - min.Z, f.Length - Tolerance, f.Length + Tolerance);
            Assert.InRange(max.X - min.X, f.Width - Tolerance, f.Width + Tolerance);
            return;
        }
        if (!PropFootprints.IsSolid(kind))
        {
            // A footprint without a width takes the drawn width instead, so for such a marking the
            // width check below drops out and length and height remain.
            float w = f.Width > 0 ? f.Width : (max.X - min.X);
            // Paint has to lie at least a millimetre above the ground, since surfaces at the same
            // height would flicker through each other, and at most 3 cm up.
            Assert.InRange(max.Y, 0.001f, 0.03f);
            Assert.InRange(max.Z - min.Z, f.Length - Tolerance, f.Length + Tolerance);
            Assert.InRange(max.X - min.X, w - Tolerance, w + Tolerance);
            return;
        }
        float height = PropFootprints.HeightOf(prop);
        // The drawn top may fall short by a tenth but overshoot by just 2 cm: a prop 1 m high must
        // reach between 0.9 m and 1.02 m.
        Assert.InRange(max.Y, height * 0.9f, height + Tolerance);
        if (f.Round)
        {
            // A round prop is held to a circle, because a vertex can lie inside the square around
            // the circle and still stick out of it. It must also span at least 1.5 r, three
            // quarters of its diameter, so a prop drawn far too thin fails.
            float r = MathF.Max(f.Length, f.Width) / 2;
            Assert.All(above, p => Assert.True(new Vector2(p.X, p.Z).Length() <= r + Tolerance, $"{kind} point {p} is outside its {r} m circle"));
            Assert.True(max.X - min.X >= 1.5f * r, $"{kind} is {max.X - min.X} m across, its footprint {2 * r} m");
            return;
        }
        // This looks at all points, including those below the ground. A footprint 2 m wide allows
        // x from -1.02 to 1.02.
        Assert.All(points, p => Assert.True(MathF.Abs(p.X) <= f.Width / 2 + Tolerance && MathF.Abs(p.Z) <= f.Length / 2 + Tolerance,
            $"{kind} point {p} is outside its {f.Width} x {f.Length} m footprint"));
        // The upper bound alone would accept a tiny mesh, so the drawn extent must also cover nine
        // tenths of the footprint both ways.
        Assert.True(max.X - min.X >= f.Width * 0.9f && max.Z - min.Z >= f.Length * 0.9f,
            $"{kind} covers {max.X - min.X} x {max.Z - min.Z} m of its {f.Width} x {f.Length} m footprint");
    }

    /// <summary>
    /// The prop's vertices in its own frame: for a prop that moves, the meshes on its object; for the rest, the share of
    /// the level's merged meshes that a level without the prop does not have.
    /// </summary>
    static List<Vector3> DrawnInPropFrame(LevelData level)
    {
        var prop = level.Props[0];
        var (_, objects, _) = Decorated(level);
        var go = objects.Props[0];
        // The inverse of the prop's world matrix takes world points into its own frame, undoing
        // position and heading.
        Matrix4x4.Invert(go.Transform.WorldMatrix, out var toProp);
        if (Array.IndexOf(PropKinds.Reacting, prop.Kind) >= 0)
            return Vertices(go).Select(p => Vector3.Transform(p, toProp)).ToList();

        // The same level is built a second time with an empty prop list. Its vertices are compared
        // by exact value, which works because both builds start from the same data and so place
        // the shared scenery at identical coordinates.
        var (_, emptyObjects, _) = Decorated(level with { Props = Array.Empty<LevelProp>() });
        var without = Vertices(emptyObjects.Finish.Parent!).ToHashSet();
        return Vertices(go.Parent!).Where(p => !without.Contains(p)).Select(p => Vector3.Transform(p, toProp)).ToList();
    }

    /// <summary>What is drawn under an object now; the top view's markers, hidden until it is shown, are left out.</summary>
    static IEnumerable<Vector3> Vertices(GameObject under)
    {
        var renderers = new List<MeshRenderer>();
        under.GetComponentsInChildren(renderers, includeInactive: false);
        foreach (var r in renderers)
        {
            // Vertices are returned in world space, so that meshes under different objects can be
            // compared and moved into one common frame.
            var world = r.Transform.WorldMatrix;
            foreach (var p in r.Mesh!.Positions)
                yield return Vector3.Transform(p, world);
        }
    }

    /// <summary>Kind, how far from the prop the player stands (across the lane, in metres), and whether it opens.</summary>
    public static TheoryData<string, float, bool> Arrivals => new()
    {
        { "barrierArm", 3.5f, true },
        { "barrierArm", -3.5f, true },
        { "garageDoor", 3.5f, true },
        { "garageDoor", -3.5f, true },
        { "barrierArm", 9f, false },
        { "garageDoor", -9f, false },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void A_reacting_prop_opens_for_the_player_on_either_side_and_then_stops_blocking(string kind, float across, bool opens)
    {
        var prop = new LevelProp(kind, 2, 4, 90, 3.5f);
        var (fixture, objects, _) = Decorated(Level("carpark", new[] { prop }));
        var go = objects.Props[0];
        var blocker = go.FindChild(LevelObjects.BlockerName)!;
        var moving = go.FindChild(kind == "barrierArm" ? "Arm" : "Curtain")!;
        // The closed pose is noted before any frame runs, so movement can be told from it later.
        var rest = (moving.Transform.LocalRotation, moving.Transform.LocalScale);
        Assert.NotNull(blocker.GetComponent<BoxCollider2D>());
        Assert.Equal(go.Tag, blocker.Tag);

        // The prop's local X runs across the lane: heading 90 turns it to world -Z.
        var player = fixture.Scene.CreateObject("Player");
        player.Tag = WorkingObjects.PlayerTag;
        // The sign of across picks the side of the prop, and its size the distance: the rows
        // expect 3.5 m to open it and 9 m to leave it shut.
        player.Transform.Position = go.Transform.Position + go.Transform.Right * across;
        player.AddComponent<RigidBody2D>();
        player.AddComponent(new BoxCollider2D { Size = new Vector3(1.6f, 1, 1.6f) });

        // Half the time the prop needs to become passable: long enough for the arm or curtain to
        // have moved, too short for the blocker to be gone.
        fixture.Host.RunFor(ReactingProps.OpenSeconds * ReactingProps.PassableFrom / 2);
        Assert.True(blocker.ActiveInHierarchy, "the way is blocked until the prop is a third of the way open");
        bool moved = moving.Transform.LocalRotation != rest.LocalRotation || moving.Transform.LocalScale != rest.LocalScale;
        Assert.Equal(opens, moved);

        // A full opening time on top of the first wait takes the prop past the end of its
        // movement. The blocker must then be off if the prop opened and still on if it did not.
        fixture.Host.RunFor(ReactingProps.OpenSeconds);
        Assert.Equal(!opens, blocker.ActiveInHierarchy);
        // The arm's own Z axis must point nearly straight up; a Y above 0.95 means within about 18
        // degrees of vertical.
        if (opens && kind == "barrierArm")
            Assert.True(Vector3.Transform(Vector3.UnitZ, moving.Transform.LocalRotation).Y > 0.95f, "the arm stands up");
        // The curtain opens by shrinking in height, so a small Y scale means it is up.
        if (opens && kind == "garageDoor")
            Assert.True(moving.Transform.LocalScale.Y < 0.1f, "the door is rolled up");
    }

    public static TheoryData<string, float> Speeds => new()
    {
        { "barrierArm", 6f },
        { "barrierArm", 12f },
        { "garageDoor", 9f },
        { "garageDoor", 12f },
    };

    [Theory]
    [MemberData(nameof(Speeds))]
    public void A_vehicle_driving_at_a_reacting_prop_finds_it_open_in_time(string kind, float speed)
    {
        var prop = new LevelProp(kind, 0, 0, 90, 3.5f);
        var (fixture, objects, _) = Decorated(Level("carpark", new[] { prop }));
        var go = objects.Props[0];
        var player = fixture.Scene.CreateObject("Player");
        player.Tag = WorkingObjects.PlayerTag;
        player.Transform.Position = go.Transform.Position + go.Transform.Right * 14f;
        // The prop's right is along world Z at heading 90, so with no yaw the 4 m side of the box
        // lies along the direction of travel.
        player.Transform.Rotation = GroundPlane.YawRotation(0);
        var body = player.AddComponent<RigidBody2D>();
        player.AddComponent(new BoxCollider2D { Size = new Vector3(1.8f, 1, 4f) });
        var hits = player.AddComponent<HitCounter>();
        body.Velocity = -go.Transform.Right * speed;

        // The vehicle starts 14 m before the prop and gets the time to cover 28 m, about 2.3
        // seconds at 12 m/s, which would bring it 14 m past. The check asks for 10 m, leaving room
        // for some loss of speed.
        fixture.Host.RunFor(28f / speed);
        // Getting through is not enough: the prop must have stopped blocking before the vehicle
        // touched it, or a hit would be counted.
        Assert.Equal(0, hits.Count);
        Assert.True(Vector3.Dot(player.Transform.Position - go.Transform.Position, go.Transform.Right) < -10f, "the vehicle did not get through");
    }

    /// <summary>
    /// Counts contacts with objects tagged Crash or Barrier and ignores other tags, so touching
    /// anything else does not fail the test.
    /// </summary>
    sealed class HitCounter : Behaviour, ICollisionEnterHandler
    {
        public int Count;

        public void OnCollisionEnter(GameObject other)
        {
            if (other.Tag is PropFootprints.Crash or PropFootprints.Barrier)
                Count++;
        }
    }

    /// <summary>
    /// Width, depth and requested height: a long narrow ground, a wide shallow one, a lower
    /// requested height, and a very large ground.
    /// </summary>
    public static TheoryData<float, float, float> Grounds => new()
    {
        { 20, 60, 40 },
        { 120, 30, 40 },
        { 50, 50, 25 },
        { 300, 200, 40 },
    };

    [Theory]
    [MemberData(nameof(Grounds))]
    public void The_top_view_looks_straight_down_on_the_course_and_frames_it_closely_at_16_by_9(float width, float depth, float height)
    {
        var level = Level("waterfront", Array.Empty<LevelProp>(), width, depth, height);
        var (_, _, look) = Decorated(level);
        var top = look.TopViewCamera;
        Assert.False(top.ActiveSelf);
        var camera = top.GetComponent<Camera>()!;
        var t = top.Transform;
        // A dot product above 0.9999 allows less than one degree off the vertical.
        Assert.True(Vector3.Dot(t.Forward, -Vector3.UnitY) > 0.9999f);
        // The requested height is an upper limit, not the height itself: the camera may come down
        // as far as MinHeight, and a request below that is raised to it.
        Assert.InRange(t.Position.Y, TopView.MinHeight, MathF.Max(TopView.MinHeight, height) + 0.001f);
        // The field of view is the full vertical angle in degrees, so dividing by 360 instead of
        // 180 gives half of it in radians. With 60 degrees, tanY is 0.577 and tanX, at 16 by 9, is
        // 1.026.
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f), tanX = tanY * 16f / 9f;

        // The start, the route and the bay's corners are all in the picture...
        var course = new List<Vector2> { new(level.Start.X, level.Start.Z) };
        course.AddRange(level.Route.Select(p => new Vector2(p.X, p.Z)));
        // The bay's four corners are used and not its centre, so a bay half outside the picture is
        // noticed.
        course.AddRange(Enumerable.Range(0, 4).Select(GroundBox.Of(level.Finish).Corner));
        float reachX = 0, reachY = 0;
        foreach (var point in course)
        {
            var d = new Vector3(point.X, 0, point.Y) - t.Position;
            float ahead = Vector3.Dot(d, t.Forward);
            // A point nearer than the near plane or beyond the far plane would not be drawn,
            // however well it sits in the frame.
            Assert.True(ahead > camera.Near && ahead < camera.Far);
            // Sideways offset over distance ahead, divided by the tangent, gives the place in the
            // picture, where 1 is its edge. From 40 m up with tanX 1.026, a point 20 m to the
            // right comes to about 0.49.
            reachX = MathF.Max(reachX, MathF.Abs(Vector3.Dot(d, t.Right)) / ahead / tanX);
            reachY = MathF.Max(reachY, MathF.Abs(Vector3.Dot(d, t.Up)) / ahead / tanY);
        }
        Assert.True(reachX <= 1 && reachY <= 1, $"the course reaches {reachX:0.00} of the picture's width and {reachY:0.00} of its height");
        // ...and fill it: across or along, the course with its margin spans the whole picture.
        var (min, max) = TopView.Course(level);
        // Half the course's size over half of what the picture covers on the ground. The larger
        // value decides, because a course of another shape than 16 by 9 leaves space in one
        // direction.
        float spanX = (max.X - min.X) / 2 / (t.Position.Y * tanX), spanY = (max.Y - min.Y) / 2 / (t.Position.Y * tanY);
        Assert.True(MathF.Max(spanX, spanY) > 0.98f, $"the course fills only {spanX:0.00} x {spanY:0.00} of the picture");
    }

    [Fact]
    public void The_top_view_is_lit_the_same_by_day_and_by_night_shows_its_markers_and_gives_the_mood_back_when_it_goes()
    {
        var (fixture, objects, look) = Decorated(Level("hotel", new[] { new LevelProp("cone", 3, 2) }));
        var marker = objects.Props[0].FindChild(TopViewMarkers.MarkerName)!;
        var seen = new List<(Rgba Ambient, Rgba Background)>();
        foreach (var setup in new[] { look.Day, look.Night })
        {
            // The scene's two setups, as the level scene names them, carry the level's own.
            var rig = fixture.Scene.CreateObject(setup == look.Day ? "DayLights" : "NightLights");
            // The setup is hung under the rig before it is shown, because the top view is expected
            // to switch the rig, and with it the setup, off and on again.
            setup.SetParent(rig);
            setup.SetActive(true);
            // A frame is run after each switch, since the top view's effect on lights, markers and
            // mood is read once the frame is done.
            fixture.Host.RunFrame();
            // Noted before the top view is shown, so the last comparison proves that the same
            // ambient light and background return.
            var mood = (fixture.Scene.AmbientLight, fixture.Scene.BackgroundColor);
            Assert.False(marker.ActiveSelf);
            look.TopViewCamera.SetActive(true);
            fixture.Host.RunFrame();
            seen.Add((fixture.Scene.AmbientLight, fixture.Scene.BackgroundColor));
            Assert.False(rig.ActiveSelf);
            Assert.True(marker.ActiveSelf);
            look.TopViewCamera.SetActive(false);
            fixture.Host.RunFrame();
            Assert.True(rig.ActiveSelf);
            Assert.False(marker.ActiveSelf);
            Assert.Equal(mood, (fixture.Scene.AmbientLight, fixture.Scene.BackgroundColor));
            // The day rig is put out before the night rig is made, so two setups never light the
            // scene together.
            rig.SetActive(false);
        }
        // The first entry was recorded over the day setup and the second over the night one;
        // equality means neither shows through in the top view.
        Assert.Equal(seen[0], seen[1]);
    }

    [Fact]
    public void Showing_the_night_setup_darkens_the_scene_and_lights_the_lamps_and_the_day_setup_brings_daylight_back()
    {
        var (fixture, _, look) = Decorated(Level("market", Array.Empty<LevelProp>()));
        // Decorating a level leaves both setups off; whoever starts the level has to switch one
        // on.
        Assert.False(look.Day.ActiveSelf || look.Night.ActiveSelf);
        var scene = fixture.Scene;

        look.Day.SetActive(true);
        // No frame is run before these readings, so a setup has to change the scene's colours as
        // soon as it is activated.
        var day = (Ambient: Brightness(scene.AmbientLight), Sky: Brightness(scene.BackgroundColor), Lights: Lights(look.Day));
        look.Day.SetActive(false);
        look.Night.SetActive(true);
        var night = (Ambient: Brightness(scene.AmbientLight), Sky: Brightness(scene.BackgroundColor), Lights: Lights(look.Night));

        Assert.True(night.Ambient < day.Ambient * 0.6f && night.Sky < day.Sky * 0.5f);
        // By day there may be no point lights at all, so the ones found at night can be put down
        // to the night setup.
        Assert.Equal(0, day.Lights.Count(l => l.Kind == LightKind.Point));
        Assert.True(night.Lights.Count(l => l.Kind == LightKind.Point) >= 4, "the lamp posts light up");
        // Adds up intensity times colour brightness, so a light dimmed by a dark colour counts as
        // weaker just like one with a low intensity.
        float Directional(IEnumerable<Light> lights) => lights.Where(l => l.Kind == LightKind.Directional).Sum(l => l.Intensity * Brightness(l.Color));
        Assert.True(Directional(night.Lights) < Directional(day.Lights) * 0.5f, "the moon is dimmer than the sun");

        look.Night.SetActive(false);
        look.Day.SetActive(true);
        // Day is shown a second time to prove that night leaves nothing behind: the ambient
        // brightness must equal the first reading exactly.
        Assert.Equal(day.Ambient, Brightness(scene.AmbientLight));
    }

    /// <summary>
    /// A plain average of the three channels, not weighted for the eye: (1, 0.5, 0) gives 0.5.
    /// </summary>
    static float Brightness(Rgba c) => (c.R + c.G + c.B) / 3f;

    static List<Light> Lights(GameObject group)
    {
        var lights = new List<Light>();
        group.GetComponentsInChildren(lights);
        return lights;
    }

    /// <summary>
    /// The rows come from the level file's own theme list, so a theme added there is tested without
    /// a change here.
    /// </summary>
    public static TheoryData<string> Themes => new(LevelFile.Themes);

    /// <summary>A busy level: sixty cones, bays and cars and walls; its meshes are merged, so it draws in a few dozen calls.</summary>
    [Theory]
    [MemberData(nameof(Themes))]
    public void A_busy_level_draws_in_a_few_dozen_calls_on_a_ground_of_its_size(string theme)
    {
        var props = new List<LevelProp>();
        // Ten cones to a row, 3 m apart, in six rows from z -20 to -5. Cone 37 is number 7 in row
        // 3, at x 6 and z -11.
        for (int i = 0; i < 60; i++)
            props.Add(new LevelProp("cone", -15 + i % 10 * 3, -20 + i / 10 * 3));
        string[] others = { "bollard", "pillar", "planter", "parkedCar", "scooter", "stall", "hayBale", "container", "wall", "barrier", "fence", "quayEdge", "bayLines", "laneLine", "arrow" };
        // One of each other kind in a line at z 10, 2.2 m apart from x -16 to 14.8. The index
        // doubles as the variant, which varies the looks as well as the kinds.
        for (int i = 0; i < others.Length; i++)
            props.Add(new LevelProp(others[i], -16 + i * 2.2f, 10, 0, others[i] is "container" ? 6 : 3, 0, i));
        props.Add(new LevelProp("barrierArm", -4, 20, 90, 3.5f));
        props.Add(new LevelProp("garageDoor", 4, 20, 90, 3.5f));
        var (_, objects, look) = Decorated(Level(theme, props));
        // A setup is switched on before counting, so anything it draws is part of the total.
        look.Day.SetActive(true);

        var renderers = new List<MeshRenderer>();
        objects.Finish.Parent!.GetComponentsInChildren(renderers, includeInactive: false);
        // Hidden renderers and empty meshes cost no draw call and are not counted. The level holds
        // 77 props, so a limit of 40 cannot be met with a mesh for each.
        int drawn = renderers.Count(r => r.Visible && r.Mesh is { TriangleCount: > 0 });
        Assert.InRange(drawn, 1, 40);

        var ground = look.Ground.GetComponent<MeshRenderer>()!.Mesh!;
        // The size is the default width and depth from Level; a Y of exactly zero means the ground
        // mesh is flat.
        Assert.Equal(new Vector3(40, 0, 60), ground.BoundsMax - ground.BoundsMin);
    }
}
