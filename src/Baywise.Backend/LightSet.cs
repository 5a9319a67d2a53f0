using System.Numerics;
using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>The lights a frame is drawn with: the two strongest directional lights and the point lights nearest the camera.</summary>
internal sealed class LightSet
{
    public readonly Vector3[] DirDirection = new Vector3[LitShaderSource.MaxDirectional];
    public readonly Vector3[] DirColor = new Vector3[LitShaderSource.MaxDirectional];
    public readonly Vector3[] PointPosition = new Vector3[LitShaderSource.MaxPoint];
    public readonly Vector3[] PointColor = new Vector3[LitShaderSource.MaxPoint];
    public readonly float[] PointRange = new float[LitShaderSource.MaxPoint];
    readonly float[] _dirStrength = new float[LitShaderSource.MaxDirectional];
    readonly float[] _pointDistance = new float[LitShaderSource.MaxPoint];
    Vector3 _camera;

    public int DirCount { get; private set; }
    public int PointCount { get; private set; }

    /// <summary>Every point light of the frame, as a mask for <see cref="Reaching"/>'s kind.</summary>
    public int AllPoints => (1 << PointCount) - 1;

    /// <summary>The point lights whose range reaches a sphere (an object's bounds): bit i for light i.</summary>
    public int Reaching(Vector3 centre, float radius)
    {
        int mask = 0;
        for (int i = 0; i < PointCount; i++)
        {
            float reach = PointRange[i] + radius;
            if (Vector3.DistanceSquared(PointPosition[i], centre) < reach * reach)
                mask |= 1 << i;
        }
        return mask;
    }

    public void Begin(Vector3 cameraPosition)
    {
        _camera = cameraPosition;
        DirCount = 0;
        PointCount = 0;
    }

    public void Add(Light light)
    {
        var color = light.Color.ToVector3() * light.Intensity;
        if (light.Kind == LightKind.Directional)
            AddDirectional(light.Transform.Forward, color, MathF.Max(color.X, MathF.Max(color.Y, color.Z)));
        else if (light.Range > 0)
            AddPoint(light.Transform.Position, color, light.Range);
    }

    void AddDirectional(Vector3 direction, Vector3 color, float strength)
    {
        int slot = InsertionSlot(_dirStrength, DirCount, -strength);
        if (slot < 0)
            return;
        int last = Math.Min(DirCount, DirDirection.Length - 1);
        for (int i = last; i > slot; i--)
        {
            DirDirection[i] = DirDirection[i - 1];
            DirColor[i] = DirColor[i - 1];
            _dirStrength[i] = _dirStrength[i - 1];
        }
        DirDirection[slot] = direction;
        DirColor[slot] = color;
        _dirStrength[slot] = -strength;
        DirCount = Math.Min(DirCount + 1, DirDirection.Length);
    }

    void AddPoint(Vector3 position, Vector3 color, float range)
    {
        float distance = Vector3.DistanceSquared(position, _camera);
        int slot = InsertionSlot(_pointDistance, PointCount, distance);
        if (slot < 0)
            return;
        int last = Math.Min(PointCount, PointPosition.Length - 1);
        for (int i = last; i > slot; i--)
        {
            PointPosition[i] = PointPosition[i - 1];
            PointColor[i] = PointColor[i - 1];
            PointRange[i] = PointRange[i - 1];
            _pointDistance[i] = _pointDistance[i - 1];
        }
        PointPosition[slot] = position;
        PointColor[slot] = color;
        PointRange[slot] = range;
        _pointDistance[slot] = distance;
        PointCount = Math.Min(PointCount + 1, PointPosition.Length);
    }

    /// <summary>Where a key goes in an ascending, bounded list; -1 when the list is full and the key sorts after all of it.</summary>
    static int InsertionSlot(float[] keys, int count, float key)
    {
        int slot = 0;
        while (slot < count && keys[slot] <= key)
            slot++;
        return slot >= keys.Length ? -1 : slot;
    }
}
