/*
 * Holds triangle geometry as parallel vertex arrays and an index list, which the constructor
 * checks once, keeps without copying and measures for the bounds, so later changes to the arrays
 * are neither checked nor reflected in them.
 */
using System.Numerics;

namespace Baywise.Engine;

/// <summary>Triangles with normals and texture coordinates, built in code.</summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || uvs.Length != positions.Length)
            throw new ArgumentException($"Mesh '{name}': every vertex needs a position, a normal and a texture coordinate.");
        // Seven indices are refused, while zero pass and give a mesh without triangles.
        if (indices.Length % 3 != 0)
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices do not make whole triangles.");
        foreach (int i in indices)
            if (i < 0 || i >= positions.Length)
                throw new ArgumentException($"Mesh '{name}': index {i} is outside its {positions.Length} vertices.");
        Name = name;
        Positions = positions;
        Normals = normals;
        Uvs = uvs;
        Indices = indices;
        foreach (var p in positions)
        {
            BoundsMin = Vector3.Min(BoundsMin, p);
            BoundsMax = Vector3.Max(BoundsMax, p);
        }
    }

    public string Name { get; }
    public Vector3[] Positions { get; }
    public Vector3[] Normals { get; }
    public Vector2[] Uvs { get; }
    public int[] Indices { get; }
    /// <summary>
    /// Both bounds start at the opposite extreme so that the first vertex replaces them; without
    /// vertices they stay inverted, minimum above maximum.
    /// </summary>
    public Vector3 BoundsMin { get; } = new(float.MaxValue);
    public Vector3 BoundsMax { get; } = new(float.MinValue);
    public int TriangleCount => Indices.Length / 3;
}
