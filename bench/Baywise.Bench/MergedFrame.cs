/*
 * Takes a snapshot of the triangles visible in one frame of a scene and redraws it with one draw
 * call per view. Capture walks the frame's views, and for each one AddView gathers the visible
 * objects, drops the pieces of large meshes outside the frustum, and hands the remaining triangles
 * to Upload as one mesh. DrawOnce can then be called repeatedly; it replays the stored views and
 * never looks at the scene again, so later movement does not show. Capture, DrawOnce and Dispose
 * all need the raylib window open, because the meshes live in its graphics context.
 */
using System.Numerics;
using Baywise.Backend;
using Baywise.Engine;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;
using RlMesh = Raylib_cs.Mesh;

namespace Baywise.Bench;

/// <summary>
/// The honest floor of the frame benchmark: every triangle the game's renderer would draw in a frame (after its
/// own culling of objects and of the pieces of big meshes), put into world space and merged into one mesh per view,
/// drawn with raylib's stock unlit shader in one call. It is what drawing that many triangles costs this machine at
/// that window size and nothing more.
/// </summary>
internal sealed class MergedFrame : IDisposable
{
    /// <summary>
    /// Holds what DrawOnce needs to replay a view. Mesh is a default value with a VertexCount of 0
    /// when nothing was visible, so users must check that before drawing or unloading.
    /// </summary>
    sealed record View(Rectangle Area, bool Inset, Matrix4x4 ViewMatrix, Matrix4x4 Projection, Color Background, RlMesh Mesh);

    readonly List<View> _views = new();
    /// <summary>
    /// Keeps the split of each mesh by reference, so a mesh used by many objects or seen in several
    /// views is cut up once.
    /// </summary>
    readonly Dictionary<Baywise.Engine.Mesh, Baywise.Engine.Mesh[]> _pieces = new(ReferenceEqualityComparer.Instance);
    readonly RlMaterial _material;

    MergedFrame()
    {
        _material = Raylib.LoadMaterialDefault();
        unsafe { _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(180, 180, 180, 255); }
    }

    /// <summary>
    /// Summed over the views: a triangle visible in both a main view and an inset counts twice, as
    /// it is drawn twice.
    /// </summary>
    public int Triangles { get; private set; }

    public static MergedFrame Capture(Scene scene, Vector2 size)
    {
        var frame = new MergedFrame();
        FrameViews.ForEach(scene, size, (camera, area, inset) => frame.AddView(scene, camera, area, inset));
        return frame;
    }

    void AddView(Scene scene, Camera camera, Rectangle area, bool inset)
    {
        var matrices = new CameraMatrices(camera, area.Width / area.Height);
        var gatherer = new SceneGatherer();
        var lights = new LightSet();
        lights.Begin(matrices.Position);
        gatherer.Collect(scene, matrices, lights);
        var triangles = new List<Vector3>();
        var frustum = matrices.Frustum;
        foreach (var list in new[] { gatherer.Opaque, gatherer.Transparent })
            foreach (var item in list)
            {
                var mesh = item.Renderer.Mesh!;
                if (!_pieces.TryGetValue(mesh, out var pieces))
                    _pieces.Add(mesh, pieces = MeshChunks.Split(mesh));
                // Recovers the object's world scale by dividing its world radius by half the
                // diagonal of the mesh's bounds. With a half diagonal of 1.5 and a radius of 3 the
                // scale is 2, so a piece with a half diagonal of 0.5 is tested with radius 1. The
                // lower bound avoids dividing by zero for a mesh without extent.
                float scale = item.Radius / MathF.Max((mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f, 1e-6f);
                foreach (var piece in pieces)
                {
                    var centre = Vector3.Transform((piece.BoundsMin + piece.BoundsMax) * 0.5f, item.World);
                    float radius = (piece.BoundsMax - piece.BoundsMin).Length() * 0.5f * scale;
                    // An unsplit mesh is taken without a second test, as the gatherer has already
                    // chosen the whole object.
                    if (pieces.Length == 1 || frustum.Overlaps(centre, radius))
                        AppendWorldTriangles(piece, item.World, triangles);
                }
            }
        Triangles += triangles.Count / 3;
        _views.Add(new View(area, inset, matrices.View, matrices.Projection, scene.BackgroundColor.WithAlpha(1f).ToColor(), Upload(triangles)));
    }

    /// <summary>The mesh's triangles in world space, each turned to face the way its vertex normals do (as the game uploads them).</summary>
    public static void AppendWorldTriangles(Baywise.Engine.Mesh mesh, Matrix4x4 world, List<Vector3> into)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        // Normals need the inverse transpose of the world matrix; the matrix itself would tilt
        // them off the surface under uneven scaling.
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var a = Vector3.Transform(p[idx[t]], world);
            var b = Vector3.Transform(p[idx[t + 1]], world);
            var c = Vector3.Transform(p[idx[t + 2]], world);
            var normal = Vector3.TransformNormal(n[idx[t]] + n[idx[t + 1]] + n[idx[t + 2]], normalMatrix);
            into.Add(a);
            // Corner order decides which side back-face culling removes. If the cross product of
            // the edges points along the summed normals, the last two corners are swapped:
            // (0,0,0), (1,0,0), (0,1,0) with normals along +Z gives a dot product above 0 and
            // comes out as a, c, b. Testing after the transform also covers mirrored world
            // matrices, which reverse the order.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0)
            {
                into.Add(c);
                into.Add(b);
            }
            else
            {
                into.Add(b);
                into.Add(c);
            }
        }
    }

    public static unsafe RlMesh Upload(List<Vector3> triangles)
    {
        if (triangles.Count == 0)
            return default;
        var gpu = new RlMesh { VertexCount = triangles.Count, TriangleCount = triangles.Count / 3 };
        gpu.AllocVertices();
        var positions = gpu.VerticesAs<Vector3>();
        for (int i = 0; i < triangles.Count; i++)
            positions[i] = triangles[i];
        Raylib.UploadMesh(ref gpu, false);
        // The GPU holds the positions now, so the copy in main memory is released. The pointer
        // must be cleared too, or UnloadMesh would free it a second time.
        Raylib.MemFree(gpu.Vertices);
        gpu.Vertices = null;
        return gpu;
    }

    public void DrawOnce()
    {
        Raylib.BeginDrawing();
        var screen = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        foreach (var view in _views)
        {
            ViewPass.Begin(view.Area, view.Inset, view.Background, screen, view.Projection, view.ViewMatrix);
            // The vertices are already in world space, hence the identity matrix.
            if (view.Mesh.VertexCount > 0)
                Raylib.DrawMesh(view.Mesh, _material, Matrix4x4.Identity);
            ViewPass.End(view.Inset, screen);
        }
        Raylib.EndDrawing();
    }

    public unsafe void Dispose()
    {
        foreach (var view in _views)
            if (view.Mesh.VertexCount > 0)
                Raylib.UnloadMesh(view.Mesh);
        // Just the map array is freed, since the default material's shader and texture belong to
        // raylib itself.
        Raylib.MemFree(_material.Maps);
    }
}
