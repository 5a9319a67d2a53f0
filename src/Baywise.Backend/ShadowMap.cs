using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Baywise.Backend;

/// <summary>
/// The sun's shadows: a depth picture of what stands in the light over the ground the camera looks at (see
/// <see cref="ShadowView"/>), drawn before the view and read by the lighting shaders, which take the strongest
/// directional light away where something is nearer to it. Only solid things with some height that do not glow
/// cast (see <see cref="SceneGatherer"/>): vehicles, props, buildings; not the flat ground, road paint, lamps or sky.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    const string DepthVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string DepthFragment = """
        #version 330
        void main() { }
        """;

    readonly Shader _depthShader;
    RlMaterial _depth;
    uint _framebuffer;
    Texture2D _texture;

    public ShadowMap()
    {
        _depthShader = Raylib.LoadShaderFromMemory(DepthVertex, DepthFragment);
        _depth = Raylib.LoadMaterialDefault();
        _depth.Shader = _depthShader;
    }

    /// <summary>The map's side in texels; 0 while there is none.</summary>
    public int Size { get; private set; }

    /// <summary>The depth texture the lighting shaders sample.</summary>
    public Texture2D Texture => _texture;

    public ShadowView View { get; private set; }

    /// <summary>Casters drawn into the map last time.</summary>
    public int DrawnLastFrame { get; private set; }

    /// <summary>A size the driver could not make a map of; it is not asked again.</summary>
    public int Refused { get; private set; }

    /// <summary>Makes the map <paramref name="size"/> texels square (0 frees it); false when the driver refused one.</summary>
    public bool Resize(int size)
    {
        if (size == Size)
            return Size > 0;
        Release();
        if (size <= 0 || size == Refused)
            return false;
        _framebuffer = Rlgl.LoadFramebuffer();
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.FramebufferAttach(_framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(_framebuffer);
        Rlgl.DisableFramebuffer();
        _texture = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        Size = size;
        if (complete)
            return true;
        Release();
        Refused = size;
        return false;
    }

    /// <summary>
    /// Draws the casters that stand in <paramref name="view"/>'s box into the map, then gives the drawing back to
    /// the framebuffer that was bound before, at <paramref name="targetSize"/>.
    /// </summary>
    public void Render(ShadowView view, List<DrawItem> casters, MeshCache meshes, int frame, Vector2 targetSize)
    {
        View = view;
        DrawnLastFrame = 0;
        Rlgl.DrawRenderBatchActive();
        uint previous = Rlgl.GetActiveFramebuffer();
        Rlgl.EnableFramebuffer(_framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        Rlgl.ClearScreenBuffers();
        Raylib.BeginMode3D(new Camera3D(new Vector3(0, 0, -1), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(view.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view.View));
        // Only the faces turned to the light, as the view draws only those turned to the camera: a closed shape
        // casts the same shadow from half the pixels.
        var frustum = view.Frustum;
        bool mirrored = false;
        for (int i = 0; i < casters.Count; i++)
        {
            var item = casters[i];
            if (!frustum.Overlaps(item.Centre, item.Radius))
                continue;
            var pieces = meshes.Get(item.Renderer.Mesh!, frame);
            var world = Matrix4x4.Transpose(item.World);
            if (item.World.GetDeterminant() < 0 != mirrored)
            {
                mirrored = !mirrored;
                Rlgl.SetCullFace(mirrored ? 0 : 1);
            }
            float scale = pieces.Length > 1 ? PieceScale(item) : 1f;
            for (int k = 0; k < pieces.Length; k++)
            {
                if (pieces.Length > 1 && !frustum.Overlaps(Vector3.Transform(pieces[k].Centre, item.World), pieces[k].Radius * scale))
                    continue;
                Raylib.DrawMesh(pieces[k].Gpu, _depth, world);
                DrawnLastFrame++;
            }
        }
        if (mirrored)
            Rlgl.SetCullFace(1);
        Raylib.EndMode3D();
        if (previous == 0)
            Rlgl.DisableFramebuffer();
        else
            Rlgl.EnableFramebuffer(previous);
        Rlgl.Viewport(0, 0, (int)targetSize.X, (int)targetSize.Y);
    }

    static float PieceScale(in DrawItem item)
    {
        var mesh = item.Renderer.Mesh!;
        return item.Radius / MathF.Max((mesh.BoundsMax - mesh.BoundsMin).Length() * 0.5f, 1e-6f);
    }

    void Release()
    {
        if (Size == 0)
            return;
        // Unloading the framebuffer deletes the depth texture attached to it.
        Rlgl.UnloadFramebuffer(_framebuffer);
        _framebuffer = 0;
        _texture = default;
        Size = 0;
    }

    public void Dispose()
    {
        Release();
        Raylib.UnloadShader(_depthShader);
        Raylib.MemFree(_depth.Maps);
    }
}
