using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Baywise.Backend;

/// <summary>
/// The lighting shaders a scene is drawn with, each with the raylib material that carries it: full (per-pixel) and
/// matte light, each for an untextured surface, a textured one and a textured one with see-through texels (see
/// <see cref="LitShaderSource.Variant"/>). Frame-wide values (lights, fog, the shadow map) go to all of them.
/// </summary>
internal sealed unsafe class LitShaders : IDisposable
{
    /// <summary>A shader and the material that draws with it.</summary>
    public sealed class Pass
    {
        public Pass(LitShader shader)
        {
            Shader = shader;
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = shader.Shader;
        }

        public LitShader Shader { get; }
        public RlMaterial Material;
    }

    const int Kinds = 3;
    readonly Pass[] _passes = new Pass[2 * Kinds];

    public LitShaders()
    {
        for (int kind = 0; kind < Kinds; kind++)
        {
            bool textured = kind > 0, cutout = kind == 2;
            _passes[kind] = new Pass(new LitShader(LitShaderSource.Variant(LitShaderSource.Vertex, textured, cutout),
                LitShaderSource.Variant(LitShaderSource.Fragment, textured, cutout)));
            _passes[Kinds + kind] = new Pass(new LitShader(LitShaderSource.Variant(LitShaderSource.MatteVertex, textured, cutout),
                LitShaderSource.Variant(LitShaderSource.MatteFragment, textured, cutout)));
        }
        White = _passes[0].Material.Maps[(int)MaterialMapIndex.Albedo].Texture;
    }

    /// <summary>raylib's one-texel white texture, what an untextured surface is drawn with.</summary>
    public Texture2D White { get; }

    /// <summary>
    /// The pass for a surface: lit per pixel or matte; textured or not; and, when textured, whether its texture has
    /// texels to discard (or the surface is blended, where a nearly clear texel is left out as before). Matte
    /// textured surfaces keep the discarding shader: measured in turns under software GL, dropping it there made a
    /// level's frame slower, while dropping it where light is per pixel made the garage's faster.
    /// </summary>
    public Pass For(bool perPixel, bool textured, bool cutout) =>
        _passes[(perPixel ? 0 : Kinds) + (!textured ? 0 : cutout || !perPixel ? 2 : 1)];

    public void SetFrame(LightSet lights, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity)
    {
        foreach (var pass in _passes)
            pass.Shader.SetFrame(lights, ambient, viewPosition, fogColor, fogDensity);
    }

    public void SetShadow(ShadowMap? map)
    {
        var texture = map?.Texture ?? default;
        foreach (var pass in _passes)
        {
            pass.Shader.SetShadow(map);
            pass.Material.Maps[(int)LitShader.ShadowSlot].Texture = texture;
        }
    }

    public void Dispose()
    {
        foreach (var pass in _passes)
        {
            pass.Shader.Dispose();
            Raylib.MemFree(pass.Material.Maps);
        }
    }
}
