/*
 * Checks the geometry that MeshBuilder produces by measuring the finished mesh instead of
 * comparing vertex lists. Most tests build a shape and pass it to the shared checks: every edge
 * has a neighbour, normals agree with the triangle winding, and the signed volume matches a value
 * worked out by formula. Volume and the winding check use the same orientation rule, so a change
 * to one needs the same change in the other.
 */
using System.Numerics;
using Baywise.Engine;

namespace Baywise.Tests.Engine;

public class MeshBuilderTests
{
    /// <summary>
    /// Runs counter-clockwise with y up, and has a notch 0.6 wide and 0.4 high in its bottom edge,
    /// so the extrusion has to cope with a concave outline. Its area is 4.335.
    /// </summary>
    static readonly Vector2[] ArchedSide =
    {
        new(-2, 0), new(-1.2f, 0), new(-1.2f, 0.4f), new(-0.6f, 0.4f), new(-0.6f, 0), new(2, 0), new(2, 0.8f), new(0.5f, 1.3f), new(-2, 1.1f),
    };

    /// <summary>
    /// The volume of the prism whose corners lie on the circle, not of the round cylinder. With 6
    /// sides, radius 0.5 and length 1 it is about 0.650, where the true cylinder has 0.785.
    /// </summary>
    static float CylinderVolume(float r, float length, int sides) => 0.5f * sides * r * r * MathF.Sin(2 * MathF.PI / sides) * length;

    /// <summary>Closed primitives with the volume they must enclose; the tessellated ones within a tolerance.</summary>
    public static TheoryData<string, Action<MeshBuilder>, float, float> Solids => new()
    {
        { "box", b => b.Box(new(1, 2, 3), new(2, 1, 0.5f), new(10, 30, 0)), 1f, 1e-4f },
        { "mirrored box", b => b.Push(Vector3.Zero, default, new Vector3(-1, 1, 2)).Box(Vector3.Zero, Vector3.One).Pop(), 2f, 1e-4f },
        { "rounded box", b => b.RoundedBox(Vector3.Zero, new(2, 1, 1.4f), 0.2f, 3), RoundedBoxVolume(new(2, 1, 1.4f), 0.2f), 0.01f },
        { "bevelled box", b => b.RoundedBox(Vector3.Zero, new(2, 1, 1.4f), 0.2f, 1, flat: true), RoundedBoxVolume(new(2, 1, 1.4f), 0.2f), 0.05f },
        { "cylinder along x", b => b.Cylinder(new(-1, 0, 0), new(1, 0, 0), 0.5f, 32), CylinderVolume(0.5f, 2, 32), 1e-3f },
        { "faceted cylinder", b => b.Cylinder(Vector3.Zero, new(0, 1, 0), 0.5f, 6, smooth: false), CylinderVolume(0.5f, 1, 6), 1e-3f },
        { "slanted cone", b => b.Cone(Vector3.Zero, new(1, 1, 1), 0.5f, 0f, 48), MathF.PI * 0.25f * MathF.Sqrt(3) / 3, 0.01f },
        { "tube", b => b.Tube(Vector3.Zero, new(0, 0, 0.3f), 0.5f, 0.3f, 48), MathF.PI * (0.25f - 0.09f) * 0.3f, 0.01f },
        { "sphere", b => b.Sphere(new(0, 5, 0), 1f, 32, 16), 4f / 3 * MathF.PI, 0.02f },
        { "capsule", b => b.Capsule(Vector3.Zero, new(0, 2, 0), 0.5f, 32, 8), MathF.PI * 0.25f * 2 + 4f / 3 * MathF.PI * 0.125f, 0.02f },
        { "torus", b => b.Torus(Vector3.Zero, Vector3.UnitX, 1f, 0.25f, 48, 16), 2 * MathF.PI * MathF.PI * 0.0625f, 0.03f },
        { "arched side extrusion", b => b.Extrude(ArchedSide, 1.5f), PolygonArea(ArchedSide) * 1.5f, 1e-4f },
        { "extrusion wound clockwise", b => b.Extrude(ArchedSide.Reverse().ToArray(), 1.5f, smoothAngle: 30), PolygonArea(ArchedSide) * 1.5f, 1e-4f },
        { "wedge", b => b.Wedge(new(0, 1, 0), new(1, 2, 3)), 3f, 1e-4f },
    };

    /// <summary>
    /// The tolerance is a fraction of the volume: the sphere's 0.02 accepts about 4.10 to 4.27
    /// around 4.19. Flat-faced shapes get a tight one, and shapes compared with a true curve a
    /// wider one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Solids))]
    public void Solids_are_closed_face_outward_and_hold_their_volume(string name, Action<MeshBuilder> add, float volume, float tolerance)
    {
        var builder = new MeshBuilder();
        add(builder);
        var mesh = builder.Build(name);

        AssertClosedAndConsistent(mesh);
        AssertNormalsAgreeWithFacing(mesh);
        Assert.InRange(Volume(mesh), volume * (1 - tolerance), volume * (1 + tolerance));
    }

    [Fact]
    public void A_bevel_trims_the_edges_of_an_extrusion_but_keeps_it_closed()
    {
        var mesh = new MeshBuilder().Extrude(ArchedSide, 1.5f, bevel: 0.08f, smoothAngle: 35).Build("bevelled");

        AssertClosedAndConsistent(mesh);
        AssertNormalsAgreeWithFacing(mesh);
        // The unbevelled volume is about 6.50. The upper limit of 99.9% proves that something was
        // cut off, and the lower one that it was only the edges.
        float full = PolygonArea(ArchedSide) * 1.5f;
        Assert.InRange(Volume(mesh), full * 0.85f, full * 0.999f);
        // The outline's x runs along the mesh's z, and the 1.5 depth is centred on x. The bounds
        // are those of the unbevelled shape, so the bevel may not shrink the overall size.
        Assert.Equal(new Vector3(-0.75f, 0, -2), mesh.BoundsMin);
        Assert.Equal(new Vector3(0.75f, 1.3f, 2), mesh.BoundsMax);
    }

    [Fact]
    public void Nested_pushes_apply_the_inner_transform_first_and_pop_back()
    {
        var builder = new MeshBuilder();
        builder.Push(new Vector3(10, 0, 0)).Push(Vector3.Zero, new Vector3(0, 90, 0));
        // The box spans x 0 to 2 and z -2 to 2. Turned by 90° it spans x -2 to 2 and z -2 to 0,
        // and the outer push then moves it to x 8 to 12. In the other order the offset of 10 would
        // be turned as well and end up along z.
        builder.Box(new Vector3(1, 0, 0), new Vector3(2, 1, 4));
        builder.Pop().Pop();
        // Placed after both pops, so it must land exactly where it is given; a push left over
        // would move the maximum away from 20.5.
        builder.Box(new Vector3(20, 5, 0), new Vector3(1, 1, 1));
        var mesh = builder.Build("placed");

        AssertNear(new Vector3(8, -0.5f, -2), mesh.BoundsMin);
        AssertNear(new Vector3(20.5f, 5.5f, 0.5f), mesh.BoundsMax);
        Assert.Throws<InvalidOperationException>(() => builder.Pop());
    }

    [Fact]
    public void An_inward_box_faces_its_inside_for_rooms()
    {
        var mesh = new MeshBuilder { Inward = true }.Box(Vector3.Zero, new Vector3(4, 3, 5)).Build("room");

        AssertClosedAndConsistent(mesh);
        AssertNormalsAgreeWithFacing(mesh);
        // Inward faces turn the sign of the volume: 4 * 3 * 5 gives -60.
        Assert.Equal(-60f, Volume(mesh), 3);
        // The room is centred on the origin, so a position is also the direction outward, and an
        // inward normal gives a negative product.
        for (int i = 0; i < mesh.Positions.Length; i++)
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) < 0, $"vertex {i} of the room faces out");
    }

    [Fact]
    public void A_panel_reads_its_texture_upright_from_the_front()
    {
        var mesh = new MeshBuilder().Panel(new Vector3(0, 1, 5), -Vector3.UnitZ, Vector3.UnitY, new Vector2(4, 2)).Build("sign");

        AssertNormalsAgreeWithFacing(mesh);
        Assert.All(mesh.Normals, n => AssertNear(-Vector3.UnitZ, n));
        // Seen from the front (from -Z, looking along +Z with +X to the right) the texture's top-left is up and left.
        int topLeft = Array.FindIndex(mesh.Uvs, uv => uv == Vector2.Zero);
        AssertNear(new Vector3(-2, 2, 5), mesh.Positions[topLeft]);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>Every edge is shared by exactly two triangles that run along it in opposite directions.</summary>
    static void AssertClosedAndConsistent(Mesh mesh)
    {
        // Counts each edge by direction. Neighbours with the same winding walk their shared edge
        // in opposite ways, so each direction must occur once and its reverse must exist.
        // Positions are compared instead of indices, because faces that meet at a sharp edge have
        // vertices of their own.
        var directed = new Dictionary<(Key, Key), int>();
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
            for (int e = 0; e < 3; e++)
            {
                var edge = (Key.Of(mesh.Positions[idx[t + e]]), Key.Of(mesh.Positions[idx[t + (e + 1) % 3]]));
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
            }
        foreach (var ((from, to), uses) in directed)
        {
            Assert.True(uses == 1, $"{mesh.Name}: edge {from}->{to} is walked {uses} times the same way (a face is doubled or flipped)");
            Assert.True(directed.ContainsKey((to, from)), $"{mesh.Name}: edge {from}->{to} has no neighbour (a hole)");
        }
    }

    /// <summary>Each triangle faces the renderer's way (counter-clockwise seen from the front) toward its vertex normals.</summary>
    static void AssertNormalsAgreeWithFacing(Mesh mesh)
    {
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
        {
            // The cross product is negated because x points right, y up and z away from the
            // viewer. For (0,0,0), (1,0,0), (0,1,0), counter-clockwise as seen from -Z, the
            // product is +Z, while the front is -Z.
            var front = -Vector3.Cross(p[idx[t + 1]] - p[idx[t]], p[idx[t + 2]] - p[idx[t]]);
            // A triangle with next to no area has no usable direction, so it is left out.
            if (front.LengthSquared() < 1e-14f)
                continue;
            for (int k = 0; k < 3; k++)
            {
                var n = mesh.Normals[idx[t + k]];
                Assert.InRange(n.Length(), 0.999f, 1.001f);
                // Smooth normals lean away from the face, so they only need to point to its front
                // side, not to equal its direction.
                Assert.True(Vector3.Dot(n, front) > 0, $"{mesh.Name}: triangle {t / 3} faces away from its normal {n}");
            }
        }
    }

    /// <summary>The enclosed volume, positive when the triangles face outward.</summary>
    static float Volume(Mesh mesh)
    {
        // Adds up the signed tetrahedra between the origin and each triangle, each six times its
        // volume, hence the division at the end. The last two corners are swapped to suit the
        // winding. For a closed mesh the origin may lie anywhere, even outside, since the surplus
        // parts cancel out. The sum is a double to keep rounding small.
        double sum = 0;
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int t = 0; t < idx.Length; t += 3)
            sum += Vector3.Dot(p[idx[t]], Vector3.Cross(p[idx[t + 2]], p[idx[t + 1]]));
        return (float)(sum / 6);
    }

    /// <summary>
    /// The shoelace formula; the remainder in the index joins the last point to the first. The sign
    /// depends on the winding, so the absolute value serves outlines of either direction.
    /// </summary>
    static float PolygonArea(Vector2[] points)
    {
        float sum = 0;
        for (int i = 0; i < points.Length; i++)
        {
            var a = points[i];
            var b = points[(i + 1) % points.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }
        return MathF.Abs(sum) / 2;
    }

    static float RoundedBoxVolume(Vector3 size, float r)
    {
        // The inner box left after taking r from every side. To it come six slabs of thickness r,
        // the quarter cylinders along the edges, which make one full cylinder per axis, and eight
        // corners that make one sphere. For 2×1×1.4 with r 0.2 this gives about 2.66, against 2.8
        // for the sharp box.
        var i = size - new Vector3(2 * r);
        return i.X * i.Y * i.Z + 2 * r * (i.X * i.Y + i.Y * i.Z + i.X * i.Z) + MathF.PI * r * r * (i.X + i.Y + i.Z) + 4f / 3 * MathF.PI * r * r * r;
    }

    /// <summary>A position rounded to a tenth of a millimetre, so that coincident vertices of different faces match.</summary>
    readonly record struct Key(int X, int Y, int Z)
    {
        /// <summary>
        /// Rounds instead of cutting off, so tiny errors on either side of a grid value meet:
        /// 0.49999 and 0.50001 both become 5000.
        /// </summary>
        public static Key Of(Vector3 p) => new((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));
    }
}
