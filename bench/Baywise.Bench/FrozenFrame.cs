/*
 * Takes a scene apart once and then replays it from plain lists. Capture goes through the views,
 * main camera first, and AddView gathers each view's visible items, uploads their meshes and
 * stores finished draw records; the main view also settles whether there are shadows and fills the
 * shared caster list. DrawOnce only loops over those records, so work added there counts towards
 * the floor, while work in Capture does not. The uploads, textures, shaders and shadow map belong
 * to the instance and live on the GPU, so the window must be open from Capture until Dispose.
 */
using System.Numerics;
using Baywise.Backend;
using Baywise.Engine;
using Raylib_cs;
using RlMesh = Raylib_cs.Mesh;

namespace Baywise.Bench;

/// <summary>
/// The logic floor of the frame benchmark: one frame of a scene, taken apart into the plain raylib calls that draw
/// its meshes (the same mesh pieces, textures, shaders, lights, matrices and draw order the game's renderer used),
/// then drawn again and again with those calls and nothing else: no scene walk, no culling, no interface, no game
/// step. With shadows, each frame draws the same casters into a shadow map of the same size first, as the game does.
/// </summary>
internal sealed unsafe class FrozenFrame : IDisposable
{
    /// <summary>
    /// World is stored already transposed for raylib. Mirrored marks a world matrix with a negative
    /// determinant, and Points is what the view's lights returned for this piece's bounding sphere.
    /// </summary>
    readonly record struct Draw(RlMesh Mesh, Matrix4x4 World, Texture2D Texture, Color Color, float Emission, float Shininess, bool Mirrored, LitShaders.Pass Pass, int Points);

    sealed class View
    {
        public Rectangle Area;
        public bool Inset;
        public Matrix4x4 ViewMatrix, Projection;
        public Vector3 Position, Ambient, Fog;
        public float FogDensity;
        public Color Background;
        public readonly LightSet Lights = new();
        public readonly List<Draw> Draws = new();
    }

    readonly List<View> _views = new();
    readonly List<RlMesh> _uploaded = new();
    readonly TextureCache _textures = new();
    readonly LitShaders _shaders = new();
    readonly ShadowMap _shadow = new();
    readonly MeshCache _casterMeshes = new();
    readonly List<DrawItem> _casters = new();
    ShadowView _shadowView;
    /// <summary>
    /// True only while the shadow map got its size and the main view found a directional light;
    /// _shadowView and _casters have meaning only then.
    /// </summary>
    bool _shadows;

    FrozenFrame() { }

    /// <summary>
    /// A mesh piece seen in two views counts twice; draws into the shadow map are not counted.
    /// </summary>
    public int DrawCount => _views.Sum(v => v.Draws.Count);

    /// <summary>Takes the frame the game's renderer would draw of this scene now (fog as the game's default).</summary>
    public static FrozenFrame Capture(Scene scene, Vector2 size, int shadowSize = 0)
    {
        var frame = new FrozenFrame();
        // With size 0 the resize is skipped and the frame has no shadows.
        frame._shadows = shadowSize > 0 && frame._shadow.Resize(shadowSize);
        // Shared by the views and keyed by reference, so a mesh seen by both the main camera and
        // an inset is uploaded once.
        var uploads = new Dictionary<Baywise.Engine.Mesh, (RlMesh Gpu, Vector3 Centre, float Radius)[]>(ReferenceEqualityComparer.Instance);
        FrameViews.ForEach(scene, size, (camera, area, inset) => frame.AddView(scene, camera, area, inset, uploads));
        return frame;
    }

    void AddView(Scene scene, Camera camera, Rectangle area, bool inset, Dictionary<Baywise.Engine.Mesh, (RlMesh Gpu, Vector3 Centre, float Radius)[]> uploads)
    {
        var matrices = new CameraMatrices(camera, area.Width / area.Height);
        // Fog thins as the view gets deeper: a far plane at 600 gives a density of 1.2 / 600 =
        // 0.002.
        var view = new View
        {
            Area = area, Inset = inset, ViewMatrix = matrices.View, Projection = matrices.Projection, Position = matrices.Position,
            Ambient = scene.AmbientLight.ToVector3(), Fog = scene.BackgroundColor.ToVector3(), FogDensity = 1.2f / matrices.Far,
            Background = scene.BackgroundColor.WithAlpha(1f).ToColor(),
        };
        var gatherer = new SceneGatherer();
        view.Lights.Begin(matrices.Position);
        // The main view makes the shadow map, as in the game; without a sun there is none.
        bool makesShadow = _shadows && !inset;
        gatherer.Collect(scene, matrices, view.Lights, casters: makesShadow);
        // The light count means something only after Collect has been handed the light set.
        // Clearing the flag here turns shadows off for the whole frame, insets included.
        if (makesShadow && view.Lights.DirCount == 0)
            _shadows = false;
        else if (makesShadow)
        {
            _shadowView = new ShadowView(matrices.Position, camera.Transform.Forward, view.Lights.DirDirection[0], _shadow.Size);
            _casters.AddRange(gatherer.Casters);
        }
        var frustum = matrices.Frustum;
        // Opaque items go first, so that blended ones are drawn over what lies behind them. Keep
        // the order within each list too, as the replay follows it.
        foreach (var (list, blended) in new[] { (gatherer.Opaque, false), (gatherer.Transparent, true) })
            foreach (var item in list)
            {
                var mesh = item.Renderer.Mesh!;
                if (!uploads.TryGetValue(mesh, out var pieces))
                {
                    // Each piece gets a bounding sphere in mesh space: the middle of its box and
                    // half the diagonal. A box of 2 x 2 x 1 has a diagonal of 3, so a radius of
                    // 1.5. Pieces without vertices are dropped.
                    pieces = MeshChunks.Split(mesh).Select(part => (MeshUpload.Upload(part), (part.BoundsMin + part.BoundsMax) * 0.5f,
                        (part.BoundsMax - part.BoundsMin).Length() * 0.5f)).Where(p => p.Item1.VertexCount > 0).ToArray();
                    uploads.Add(mesh, pieces);
                    _uploaded.AddRange(pieces.Select(p => p.Gpu));
                }
                var material = item.Renderer.Material;
                bool cutout = false;
                var texture = material?.MainTexture is { } t ? _textures.Get(t, 0, out cutout) : _shaders.White;
                var pass = _shaders.For((material?.Shininess ?? 0.2f) >= SceneRenderer.PerPixelShininess, material?.MainTexture != null, cutout || blended);
                // World size over mesh size, from the two radii: an item radius of 6 on a mesh
                // with half diagonal 3 gives 2, so a piece of radius 1.5 counts as 3. The lower
                // bound avoids dividing by zero for a mesh without extent.
                float scale = item.Radius / MathF.Max((mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f, 1e-6f);
                foreach (var piece in pieces)
                {
                    // A mesh in one piece reuses the item's own sphere. Only split meshes are
                    // tested against the frustum again, piece by piece, because part of a visible
                    // item can lie outside it.
                    var centre = pieces.Length == 1 ? item.Centre : Vector3.Transform(piece.Centre, item.World);
                    float radius = pieces.Length == 1 ? item.Radius : piece.Radius * scale;
                    if (pieces.Length > 1 && !frustum.Overlaps(centre, radius))
                        continue;
                    // System.Numerics keeps translation in the last row and raylib expects it in
                    // the last column, hence the transpose. A negative determinant means the
                    // matrix mirrors the mesh and reverses its winding.
                    view.Draws.Add(new Draw(piece.Gpu, Matrix4x4.Transpose(item.World), texture, (material?.Color ?? Rgba.White).ToColor(),
                        material?.Emission ?? 0f, material?.Shininess ?? 0.2f, item.World.GetDeterminant() < 0, pass, view.Lights.Reaching(centre, radius)));
                }
            }
        _views.Add(view);
    }

    /// <summary>One frame: clear, and for each view its meshes, as the game's renderer issues them.</summary>
    public void DrawOnce()
    {
        Raylib.BeginDrawing();
        var screen = new Vector2(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // Tracks the culling state across views, so that the face is switched only where mirrored
        // and plain draws meet.
        bool mirrored = false;
        if (_shadows)
            _shadow.Render(_shadowView, _casters, _casterMeshes, 0, screen);
        var shadow = _shadows ? _shadow : null;
        _shaders.SetShadow(shadow);
        foreach (var view in _views)
        {
            _shaders.SetFrame(view.Lights, view.Ambient, view.Position, view.Fog, view.FogDensity);
            ViewPass.Begin(view.Area, view.Inset, view.Background, screen, view.Projection, view.ViewMatrix);
            var draws = view.Draws;
            for (int i = 0; i < draws.Count; i++)
            {
                var d = draws[i];
                var shader = d.Pass.Shader;
                var material = d.Pass.Material;
                // The material is a struct copy, but its maps are reached through a pointer shared
                // by the draws of that pass. Texture and colour must therefore be set before each
                // draw, or the previous draw's would remain.
                var map = &material.Maps[(int)MaterialMapIndex.Albedo];
                map->Texture = d.Texture;
                map->Color = d.Color;
                shader.SetMaterial(d.Emission, d.Shininess);
                shader.SetPoints(d.Points);
                if (d.Mirrored != mirrored)
                {
                    mirrored = d.Mirrored;
                    // 0 culls front faces and 1 back faces; reversed winding makes the outside of
                    // a mirrored mesh count as front or back the other way round.
                    Rlgl.SetCullFace(mirrored ? 0 : 1);
                }
                Raylib.DrawMesh(d.Mesh, material, d.World);
            }
            ViewPass.End(view.Inset, screen);
        }
        // The next frame starts by assuming back faces are culled, so that state is restored here.
        if (mirrored)
            Rlgl.SetCullFace(1);
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        // Draw records only copy mesh handles. The upload list holds each piece once, however many
        // draws use it, so nothing is unloaded twice. DrawOnce must not be called afterwards.
        foreach (var mesh in _uploaded)
            if (mesh.VertexCount > 0)
                Raylib.UnloadMesh(mesh);
        _textures.Dispose();
        _casterMeshes.Dispose();
        _shadow.Dispose();
        _shaders.Dispose();
    }
}
