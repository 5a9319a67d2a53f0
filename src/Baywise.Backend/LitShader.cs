using System.Numerics;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>
/// A loaded lighting shader (see <see cref="LitShaderSource"/>) and its uniforms. Per-material values and the set of
/// point lights reaching an object are only sent when they change.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>The material map slot the shadow map is bound in (raylib binds a material's maps to their slots).</summary>
    public const MaterialMapIndex ShadowSlot = MaterialMapIndex.Metalness;

    readonly int _ambient, _viewPosition, _dirCount, _dirDirection, _dirColor;
    readonly int _pointCount, _pointPosition, _pointColor, _pointRange;
    readonly int _emission, _shininess, _fogColor, _fogDensity;
    readonly int _shadowOn, _shadowMatrix, _shadowTexel, _shadowWorldTexel;
    float _lastEmission = float.NaN, _lastShininess = float.NaN;
    int _lastPoints = -1;
    readonly Vector3[] _pointPositions = new Vector3[LitShaderSource.MaxPoint];
    readonly Vector3[] _pointColors = new Vector3[LitShaderSource.MaxPoint];
    readonly float[] _pointRanges = new float[LitShaderSource.MaxPoint];

    public LitShader(string vertex, string fragment)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (!Raylib.IsShaderValid(Shader))
            throw new InvalidOperationException("The lighting shader did not compile; the graphics driver needs OpenGL 3.3.");
        _ambient = Location("ambientColor");
        _viewPosition = Location("viewPosition");
        _dirCount = Location("dirCount");
        _dirDirection = Location("dirDirection");
        _dirColor = Location("dirColor");
        _pointCount = Location("pointCount");
        _pointPosition = Location("pointPosition");
        _pointColor = Location("pointColor");
        _pointRange = Location("pointRange");
        _emission = Location("emission");
        _shininess = Location("shininess");
        _fogColor = Location("fogColor");
        _fogDensity = Location("fogDensity");
        _shadowOn = Location("shadowOn");
        _shadowMatrix = Location("shadowMatrix");
        _shadowTexel = Location("shadowTexel");
        _shadowWorldTexel = Location("shadowWorldTexel");
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Location("shadowMap");
    }

    public Shader Shader { get; }

    int Location(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(LightSet lights, Vector3 ambient, Vector3 viewPosition, Vector3 fogColor, float fogDensity)
    {
        Raylib.SetShaderValue(Shader, _ambient, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, fogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, fogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _dirCount, lights.DirCount, ShaderUniformDataType.Int);
        if (lights.DirCount > 0)
        {
            Raylib.SetShaderValueV(Shader, _dirDirection, lights.DirDirection, ShaderUniformDataType.Vec3, lights.DirCount);
            Raylib.SetShaderValueV(Shader, _dirColor, lights.DirColor, ShaderUniformDataType.Vec3, lights.DirCount);
        }
        _lights = lights;
        _lastPoints = -1;
        SetPoints(lights.AllPoints);
    }

    LightSet? _lights;

    /// <summary>The frame's shadow map, or none (<paramref name="map"/> null): the first directional light then reaches everything.</summary>
    public void SetShadow(ShadowMap? map)
    {
        Raylib.SetShaderValue(Shader, _shadowOn, map != null ? 1 : 0, ShaderUniformDataType.Int);
        if (map == null)
            return;
        var view = map.View;
        Raylib.SetShaderValueMatrix(Shader, _shadowMatrix, Matrix4x4.Transpose(view.ViewProjection));
        Raylib.SetShaderValue(Shader, _shadowTexel, 1f / map.Size, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _shadowWorldTexel, view.Texel, ShaderUniformDataType.Float);
    }

    /// <summary>Which of the frame's point lights light the next object (bit i for light i); sent only when it changes.</summary>
    public void SetPoints(int mask)
    {
        if (mask == _lastPoints || _lights is not { } lights)
            return;
        _lastPoints = mask;
        int count = 0;
        for (int i = 0; i < lights.PointCount; i++)
        {
            if ((mask & (1 << i)) == 0)
                continue;
            _pointPositions[count] = lights.PointPosition[i];
            _pointColors[count] = lights.PointColor[i];
            _pointRanges[count] = lights.PointRange[i];
            count++;
        }
        Raylib.SetShaderValue(Shader, _pointCount, count, ShaderUniformDataType.Int);
        if (count > 0)
        {
            Raylib.SetShaderValueV(Shader, _pointPosition, _pointPositions, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _pointColor, _pointColors, ShaderUniformDataType.Vec3, count);
            Raylib.SetShaderValueV(Shader, _pointRange, _pointRanges, ShaderUniformDataType.Float, count);
        }
    }

    public void SetMaterial(float emission, float shininess)
    {
        if (emission != _lastEmission)
        {
            Raylib.SetShaderValue(Shader, _emission, emission, ShaderUniformDataType.Float);
            _lastEmission = emission;
        }
        if (shininess != _lastShininess)
        {
            Raylib.SetShaderValue(Shader, _shininess, Math.Clamp(shininess, 0f, 1f), ShaderUniformDataType.Float);
            _lastShininess = shininess;
        }
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
