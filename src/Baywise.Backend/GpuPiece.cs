using System.Numerics;
using RlMesh = Raylib_cs.Mesh;

namespace Baywise.Backend;

/// <summary>One uploaded piece of a mesh with its bounding sphere in the mesh's own space.</summary>
internal readonly record struct GpuPiece(RlMesh Gpu, Vector3 Centre, float Radius);
