using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// Accumulates primitives into one mesh. Each primitive is placed through the current transform (see
/// <see cref="Push(Matrix4x4)"/>), which may rotate, scale or even mirror it. Normals point out of every solid, and
/// each triangle runs counter-clockwise seen from the side its normal points to, in the engine's left-handed frame
/// (+X right, +Y up, looking along +Z): that side is the front face the renderer draws.
/// </summary>
public sealed partial class MeshBuilder
{
    readonly List<Vector3> _positions = new();
    readonly List<Vector3> _normals = new();
    readonly List<Vector2> _uvs = new();
    readonly List<int> _indices = new();
    readonly Stack<Matrix4x4> _saved = new();
    Matrix4x4 _transform = Matrix4x4.Identity;
    Matrix4x4 _normalTransform = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;
    public bool IsEmpty => _indices.Count == 0;

    /// <summary>When set, primitives added face inward: a room or a sky wall seen from inside.</summary>
    public bool Inward { get; set; }

    /// <summary>
    /// When set, every vertex added gets this texture coordinate: parts of many colours can then share one mesh and
    /// one palette texture, each part pointing at its colour's texel.
    /// </summary>
    public Vector2? FixedUv { get; set; }

    /// <summary>A placement: scaled, then rotated by Euler degrees (yaw about Y, pitch about X, roll about Z), then moved.</summary>
    public static Matrix4x4 Pose(Vector3 position, Vector3 rotationDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One)
        * Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(rotationDegrees))
        * Matrix4x4.CreateTranslation(position);

    /// <summary>Places what follows inside <paramref name="local"/>, relative to the current transform, until <see cref="Pop"/>.</summary>
    public MeshBuilder Push(Matrix4x4 local)
    {
        _saved.Push(_transform);
        SetTransform(local * _transform);
        return this;
    }

    public MeshBuilder Push(Vector3 position, Vector3 rotationDegrees = default, Vector3? scale = null) =>
        Push(Pose(position, rotationDegrees, scale));

    public MeshBuilder Pop()
    {
        if (_saved.Count == 0)
            throw new InvalidOperationException("MeshBuilder.Pop has no matching Push.");
        SetTransform(_saved.Pop());
        return this;
    }

    /// <summary>Copies another mesh in through the current transform.</summary>
    public MeshBuilder Append(Mesh mesh)
    {
        int first = _positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
            Vertex(mesh.Positions[i], mesh.Normals[i], mesh.Uvs[i]);
        var source = mesh.Indices;
        for (int i = 0; i + 2 < source.Length; i += 3)
            Triangle(first + source[i], first + source[i + 1], first + source[i + 2]);
        return this;
    }

    /// <summary>The mesh so far. The builder keeps its contents, so it can go on and build a bigger mesh.</summary>
    public Mesh Build(string name) =>
        new(name, _positions.ToArray(), _normals.ToArray(), _uvs.ToArray(), _indices.ToArray());

    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _uvs.Clear();
        _indices.Clear();
    }

    void SetTransform(Matrix4x4 transform)
    {
        if (!Matrix4x4.Invert(transform, out var inverse))
            throw new ArgumentException("MeshBuilder transform flattens space (a zero scale?).", nameof(transform));
        _transform = transform;
        _normalTransform = Matrix4x4.Transpose(inverse);
    }

    /// <summary>Adds a vertex given in the current local frame; returns its index.</summary>
    int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        var n = Vector3.TransformNormal(normal, _normalTransform);
        float length = n.Length();
        n = length > 1e-12f ? n / length : Vector3.UnitY;
        _positions.Add(Vector3.Transform(position, _transform));
        _normals.Add(Inward ? -n : n);
        _uvs.Add(FixedUv ?? uv);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Adds a triangle of existing vertices, ordered to face where its vertex normals point. Primitives only need to
    /// get their normals right; mirroring transforms and <see cref="Inward"/> then keep working without care.
    /// </summary>
    void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var facing = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (Vector3.Dot(facing, _normals[a] + _normals[b] + _normals[c]) > 0)
            (b, c) = (c, b);
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over four vertices given in order around the quad.</summary>
    void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    /// <summary>A rotation and move whose local +Y is <paramref name="axis"/> and local +Z lies toward <paramref name="forwardHint"/>.</summary>
    static Matrix4x4 AlongY(Vector3 origin, Vector3 axis, Vector3 forwardHint)
    {
        var y = Vector3.Normalize(axis);
        if (MathF.Abs(Vector3.Dot(y, Vector3.Normalize(forwardHint))) > 0.999f)
            forwardHint = MathF.Abs(y.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitZ;
        var z = Vector3.Normalize(forwardHint - Vector3.Dot(forwardHint, y) * y);
        var x = Vector3.Cross(y, z);
        return Rows(x, y, z, origin);
    }

    /// <summary>A rotation and move whose local +Z is <paramref name="forward"/> and local +Y lies toward <paramref name="upHint"/>.</summary>
    static Matrix4x4 AlongZ(Vector3 origin, Vector3 forward, Vector3 upHint)
    {
        var z = Vector3.Normalize(forward);
        if (MathF.Abs(Vector3.Dot(z, Vector3.Normalize(upHint))) > 0.999f)
            upHint = MathF.Abs(z.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var y = Vector3.Normalize(upHint - Vector3.Dot(upHint, z) * z);
        var x = Vector3.Cross(y, z);
        return Rows(x, y, z, origin);
    }

    static Matrix4x4 Rows(Vector3 x, Vector3 y, Vector3 z, Vector3 origin) => new(
        x.X, x.Y, x.Z, 0,
        y.X, y.Y, y.Z, 0,
        z.X, z.Y, z.Z, 0,
        origin.X, origin.Y, origin.Z, 1);
}
