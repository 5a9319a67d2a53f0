using System.Numerics;
using Baywise.Engine;
using Raylib_cs;
using EngineMaterial = Baywise.Engine.Material;

namespace Baywise.Backend;

/// <summary>
/// Draws the scene through its main camera with the lighting shaders: opaque meshes front to back, then
/// transparent ones back to front without writing depth. What shines (<see cref="PerPixelShininess"/> and up: paint,
/// glass, chrome, water, glossy floors, the bay) is lit per pixel; matte scenery gets its sun and sky per vertex.
/// Each object is lit only by the point lights whose range reaches it. With shadows on, the main camera's view first
/// draws the sun's shadow map (see <see cref="ShadowMap"/>), which every view of the frame then reads.
/// </summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    static readonly EngineMaterial Plain = new("plain", Rgba.White);

    readonly TextureCache _textures;
    readonly MeshCache _meshes = new();
    readonly LitShaders _shaders = new();
    readonly LightSet _lights = new();
    readonly SceneGatherer _gatherer = new();
    readonly ShadowMap _shadow = new();
    ShadowMap? _shadowShown;
    bool _mirrored;
    Frustum _frustum;

    /// <summary>Materials at least this glossy show a highlight worth a per-pixel light.</summary>
    public const float PerPixelShininess = 0.35f;

    public SceneRenderer(TextureCache textures)
    {
        _textures = textures;
    }

    /// <summary>How thick the distance fog is; 1 hides about three quarters of what lies at the camera's far distance.</summary>
    public float FogAmount { get; set; } = 1f;

    public int DrawnLastFrame { get; private set; }

    /// <summary>The shadow map's side in texels; 0 draws no shadows.</summary>
    public int ShadowSize { get; set; }

    /// <summary>Casters drawn into the shadow map in the last frame.</summary>
    public int ShadowCastersLastFrame => _shadowShown?.DrawnLastFrame ?? 0;

    /// <summary>The graphics driver could not make a shadow map of this size (0 while none was refused).</summary>
    public int ShadowSizeRefused => _shadow.Refused;

    readonly List<Camera> _insets = new();

    public void Draw(Scene? scene, Vector2 size, int frame)
    {
        Raylib.ClearBackground((scene?.BackgroundColor ?? Rgba.Black).WithAlpha(1f).ToColor());
        DrawnLastFrame = 0;
        _shadowShown = null;
        if (scene == null || size.X < 1 || size.Y < 1)
            return;
        if (Camera.Main(scene) is { } camera)
            DrawView(scene, camera, size, frame, main: true);
        Camera.Insets(scene, _insets);
        foreach (var inset in _insets)
        {
            var v = inset.Viewport;
            int x = (int)(v.X * size.X), y = (int)(v.Y * size.Y), w = (int)(v.Z * size.X), h = (int)(v.W * size.Y);
            if (w < 2 || h < 2)
                continue;
            Rlgl.DrawRenderBatchActive();
            Raylib.BeginScissorMode(x, y, w, h);
            Raylib.ClearBackground((scene.BackgroundColor).WithAlpha(1f).ToColor());
            Rlgl.Viewport(x, (int)size.Y - y - h, w, h);
            DrawView(scene, inset, new Vector2(w, h), frame, main: false);
            Rlgl.DrawRenderBatchActive();
            Raylib.EndScissorMode();
            Rlgl.Viewport(0, 0, (int)size.X, (int)size.Y);
        }
        _insets.Clear();
    }

    void DrawView(Scene scene, Camera camera, Vector2 size, int frame, bool main)
    {
        var view = new CameraMatrices(camera, size.X / size.Y);
        _lights.Begin(view.Position);
        bool shadows = main && ShadowSize > 0;
        if (main && ShadowSize == 0)
            _shadow.Resize(0);
        _gatherer.Collect(scene, view, _lights, casters: shadows);
        if (shadows && _lights.DirCount > 0 && _shadow.Resize(ShadowSize))
        {
            var box = new ShadowView(view.Position, camera.Transform.Forward, _lights.DirDirection[0], _shadow.Size);
            _shadow.Render(box, _gatherer.Casters, _meshes, frame, size);
            _shadowShown = _shadow;
        }
        _frustum = view.Frustum;
        float fog = 1.2f * FogAmount / view.Far;
        _shaders.SetFrame(_lights, scene.AmbientLight.ToVector3(), view.Position, scene.BackgroundColor.ToVector3(), fog);
        // The insets read the main view's map; without a main view there is none.
        if (main || _shadowShown == null)
            _shaders.SetShadow(_shadowShown);

        Raylib.BeginMode3D(new Camera3D(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        DrawAll(_gatherer.Opaque, frame, blended: false);
        Rlgl.DisableDepthMask();
        DrawAll(_gatherer.Transparent, frame, blended: true);
        Rlgl.EnableDepthMask();
        SetMirrored(false);
        Raylib.EndMode3D();
    }

    /// <summary>Frees meshes no frame has drawn for a while: those of scenes that are gone.</summary>
    public void Evict(int frame, int unusedFrames) => _meshes.Evict(frame, unusedFrames);

    void DrawAll(List<DrawItem> items, int frame, bool blended)
    {
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            var pieces = _meshes.Get(item.Renderer.Mesh!, frame);
            if (pieces.Length == 0)
                continue;
            var material = item.Renderer.Material ?? Plain;
            bool cutout = false;
            var texture = material.MainTexture is { } t ? _textures.Get(t, frame, out cutout) : _shaders.White;
            var pass = _shaders.For(material.Shininess >= PerPixelShininess, material.MainTexture != null, cutout || blended);
            var shader = pass.Shader;
            ref var target = ref pass.Material;
            var map = &target.Maps[(int)MaterialMapIndex.Albedo];
            map->Texture = texture;
            map->Color = material.Color.ToColor();
            shader.SetMaterial(material.Emission, material.Shininess);
            SetMirrored(item.World.GetDeterminant() < 0);
            var world = Matrix4x4.Transpose(item.World);
            if (pieces.Length == 1)
            {
                shader.SetPoints(_lights.Reaching(item.Centre, item.Radius));
                Raylib.DrawMesh(pieces[0].Gpu, target, world);
                DrawnLastFrame++;
                continue;
            }
            // A mesh in pieces: each piece the view sees, lit by the lamps that reach it.
            float scale = item.Radius / MathF.Max((item.Renderer.Mesh!.BoundsMax - item.Renderer.Mesh.BoundsMin).Length() * 0.5f, 1e-6f);
            for (int k = 0; k < pieces.Length; k++)
            {
                var centre = Vector3.Transform(pieces[k].Centre, item.World);
                float radius = pieces[k].Radius * scale;
                if (!_frustum.Overlaps(centre, radius))
                    continue;
                shader.SetPoints(_lights.Reaching(centre, radius));
                Raylib.DrawMesh(pieces[k].Gpu, target, world);
                DrawnLastFrame++;
            }
        }
    }

    /// <summary>A negative scale turns triangles inside out; cull the other side for such objects.</summary>
    void SetMirrored(bool mirrored)
    {
        if (mirrored == _mirrored)
            return;
        _mirrored = mirrored;
        Rlgl.SetCullFace(mirrored ? 0 : 1);
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _shadow.Dispose();
        _shaders.Dispose();
    }
}
