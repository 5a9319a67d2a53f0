/*
 * Measures what it costs to read a level's file and put its meshes on screen with bare raylib
 * calls, in two steps that share a folder. Dump runs first: it plays the level scene headlessly
 * through PlayDriver and writes the level file's path and the scene's meshes to a binary file. Run
 * then opens a window in its own process, reads that file back, uploads the meshes and prints the
 * elapsed milliseconds on standard output. The two methods share no state but that file, which has
 * no version or field names, so a change to the order of writes in Dump needs the same change in
 * Run.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.App;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Baywise.Bench;

/// <summary>
/// The floor of menu to level: a bare raylib program that, with its window already open, reads the same level's
/// file, uploads the meshes the level scene holds (dumped beforehand from a headless build of it) and presents
/// one frame drawing them. It is the reading and uploading any way of showing that level must do.
/// </summary>
public static class LevelFloor
{
    const string DumpName = "level-meshes.bin";

    /// <summary>Builds the level headlessly and writes every distinct mesh of its scene, with the level file's path.</summary>
    public static void Dump(string dir, int mode, int level)
    {
        // Mode and level go into the store before Start, because the game takes its selection from
        // there when the scene is built.
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.Mods, mode);
        store.SetInt(PlayDriver.Keys(mode).LevelChoice, level);
        var game = new PlayDriver(store, new MemoryLog());
        game.Start(SceneNames.GamePlay);
        // Reference equality makes a mesh shared by several renderers count once, so it is written
        // and later uploaded a single time.
        var meshes = new HashSet<Baywise.Engine.Mesh>(ReferenceEqualityComparer.Instance);
        game.Runtime.Scene.Walk(go =>
        {
            // Renderers without a mesh, or with one that has no triangles, are skipped, so Run has
            // no empty buffers to allocate.
            foreach (var c in go.Components)
                if (c is MeshRenderer { Mesh: { TriangleCount: > 0 } m })
                    meshes.Add(m);
        });
        game.Runtime.Shutdown();
        using var writer = new BinaryWriter(File.Create(Path.Combine(dir, DumpName)));
        writer.Write(LevelFile.PathFor(LevelLibrary.DefaultRoot, mode, level));
        // The count comes ahead of the meshes because the reader loops by it instead of looking
        // for the end of the file.
        writer.Write(meshes.Count);
        foreach (var m in meshes)
        {
            // One vertex count serves positions, normals and texture coordinates alike, so the
            // three arrays must have equal length; a shorter one would shift everything read after
            // it.
            writer.Write(m.Positions.Length);
            writer.Write(m.Indices.Length);
            foreach (var p in m.Positions) { writer.Write(p.X); writer.Write(p.Y); writer.Write(p.Z); }
            foreach (var n in m.Normals) { writer.Write(n.X); writer.Write(n.Y); writer.Write(n.Z); }
            foreach (var uv in m.Uvs) { writer.Write(uv.X); writer.Write(uv.Y); }
            foreach (int i in m.Indices) writer.Write(i);
        }
    }

    /// <summary>The child: opens its window, then times file, uploads and the first frame and says "level MS".</summary>
    public static unsafe int Run(string dir)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(1280, 720, "floor");
        // A target of 0 turns off raylib's frame limiter, which would otherwise add waiting time
        // to the measurement.
        Raylib.SetTargetFPS(0);
        // One frame is presented before the clock starts, so the cost of opening the window stays
        // out of the figure.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Raylib.EndDrawing();
        Console.Out.WriteLine("presented");
        long asked = Stopwatch.GetTimestamp();
        var uploaded = new List<RlMesh>();
        using (var reader = new BinaryReader(File.OpenRead(Path.Combine(dir, DumpName))))
        {
            // The level file is read and parsed for its cost alone and the document is dropped at
            // once; the geometry comes from the dump. Comments and trailing commas are allowed
            // because the parser throws on them by default.
            using (JsonDocument.Parse(File.ReadAllText(reader.ReadString()), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true })) { }
            int count = reader.ReadInt32();
            for (int k = 0; k < count; k++)
            {
                int vertices = reader.ReadInt32(), indices = reader.ReadInt32();
                // raylib's mesh indices are 16 bits wide, so the highest vertex they reach is
                // 65,535. A mesh of 65,536 vertices still fits and stays indexed; one of 65,537 is
                // unrolled to a vertex per index, which is why VertexCount below becomes the index
                // count.
                bool indexed = vertices <= ushort.MaxValue + 1;
                var positions = new Vector3[vertices];
                var normals = new Vector3[vertices];
                var uvs = new Vector2[vertices];
                for (int i = 0; i < vertices; i++) positions[i] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                for (int i = 0; i < vertices; i++) normals[i] = new Vector3(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                for (int i = 0; i < vertices; i++) uvs[i] = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                var order = new int[indices];
                for (int i = 0; i < indices; i++) order[i] = reader.ReadInt32();
                var gpu = new RlMesh { VertexCount = indexed ? vertices : indices, TriangleCount = indices / 3 };
                gpu.AllocVertices();
                gpu.AllocNormals();
                gpu.AllocTexCoords();
                var p = gpu.VerticesAs<Vector3>();
                var n = gpu.NormalsAs<Vector3>();
                var t = gpu.TexCoordsAs<Vector2>();
                if (indexed)
                {
                    positions.CopyTo(p);
                    normals.CopyTo(n);
                    uvs.CopyTo(t);
                    gpu.AllocIndices();
                    var ix = gpu.IndicesAs<ushort>();
                    for (int i = 0; i < indices; i++) ix[i] = (ushort)order[i];
                }
                else
                    for (int i = 0; i < indices; i++)
                    {
                        p[i] = positions[order[i]];
                        n[i] = normals[order[i]];
                        t[i] = uvs[order[i]];
                    }
                // The upload writes the GPU buffer ids into the struct through the reference. The
                // list stores a copy, so adding the mesh before this call would keep one without
                // ids.
                Raylib.UploadMesh(ref gpu, false);
                uploaded.Add(gpu);
            }
        }
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0, 30, 30), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective);
        // The clock is read after two presented frames, so the printed time covers both as well as
        // the reading and uploading.
        for (int frame = 0; frame < 2; frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            foreach (var mesh in uploaded)
                Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
            Raylib.EndMode3D();
            Raylib.EndDrawing();
        }
        // The invariant culture keeps a point as the decimal separator whatever the machine's
        // locale, so another process can parse the line.
        Console.Out.WriteLine("level " + Stopwatch.GetElapsedTime(asked).TotalMilliseconds.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        // The meshes go before the window, since closing it destroys the graphics context their
        // buffers belong to.
        foreach (var mesh in uploaded)
            Raylib.UnloadMesh(mesh);
        Raylib.CloseWindow();
        return 0;
    }
}
