using System.Numerics;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>The loaded lighting shader and its uniforms. Per-material values are only sent when they change.</summary>
internal sealed class LitShader : IDisposable
{
    readonly int _ambient, _viewPosition, _dirCount, _dirDirection, _dirColor;
    readonly int _pointCount, _pointPosition, _pointColor, _pointRange;
    readonly int _emission, _shininess, _fogColor, _fogDensity;
    float _lastEmission = float.NaN, _lastShininess = float.NaN;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(LitShaderSource.Vertex, LitShaderSource.Fragment);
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
        Raylib.SetShaderValue(Shader, _pointCount, lights.PointCount, ShaderUniformDataType.Int);
        if (lights.DirCount > 0)
        {
            Raylib.SetShaderValueV(Shader, _dirDirection, lights.DirDirection, ShaderUniformDataType.Vec3, lights.DirCount);
            Raylib.SetShaderValueV(Shader, _dirColor, lights.DirColor, ShaderUniformDataType.Vec3, lights.DirCount);
        }
        if (lights.PointCount > 0)
        {
            Raylib.SetShaderValueV(Shader, _pointPosition, lights.PointPosition, ShaderUniformDataType.Vec3, lights.PointCount);
            Raylib.SetShaderValueV(Shader, _pointColor, lights.PointColor, ShaderUniformDataType.Vec3, lights.PointCount);
            Raylib.SetShaderValueV(Shader, _pointRange, lights.PointRange, ShaderUniformDataType.Float, lights.PointCount);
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
