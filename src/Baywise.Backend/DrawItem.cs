using System.Numerics;
using Baywise.Engine;

namespace Baywise.Backend;

/// <summary>One mesh to draw this frame, with its world matrix, squared distance from the camera and bounding sphere.</summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, Matrix4x4 World, float Depth, Vector3 Centre, float Radius)
{
    // Sorting with a cached delegate allocates nothing; sorting with an IComparer wraps it in a new delegate per call.
    public static readonly Comparison<DrawItem> NearFirst = static (a, b) => a.Depth.CompareTo(b.Depth);
    public static readonly Comparison<DrawItem> FarFirst = static (a, b) => b.Depth.CompareTo(a.Depth);
}
