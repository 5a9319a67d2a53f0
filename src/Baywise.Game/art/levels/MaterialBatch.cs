using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Geometry gathered by material, so that however many props a level holds, each material is drawn once. A prop is
/// drawn into a batch of its own in its own frame, then placed into the level's batch at its pose.
/// </summary>
internal sealed class MaterialBatch : MeshGroup
{
    /// <summary>Copies everything of <paramref name="local"/> in, moved by <paramref name="pose"/>.</summary>
    public void Place(MaterialBatch local, Matrix4x4 pose)
    {
        foreach (var (material, builder) in local.Parts)
        {
            if (builder.IsEmpty)
                continue;
            // The copy keeps its own texture coordinates, whatever palette colour this builder was last set to.
            var target = this[material];
            var fixedUv = target.FixedUv;
            target.FixedUv = null;
            target.Push(pose).Append(builder.Build(material.Name)).Pop();
            target.FixedUv = fixedUv;
        }
    }

    /// <summary>Adds one child of <paramref name="owner"/> per material, drawn in the owner's own frame.</summary>
    public List<GameObject> AttachTo(GameObject owner)
    {
        var made = new List<GameObject>();
        foreach (var (material, builder) in Parts)
        {
            if (builder.IsEmpty)
                continue;
            var part = owner.Scene.CreateObject(material.Name, owner);
            part.AddComponent(new MeshRenderer(builder.Build(owner.Name + " " + material.Name), material));
            made.Add(part);
        }
        return made;
    }

    /// <summary>The box round everything drawn so far; empty batches give a box of nothing at the origin.</summary>
    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var (_, builder) in Parts)
        {
            if (builder.IsEmpty)
                continue;
            var mesh = builder.Build("bounds");
            min = Vector3.Min(min, mesh.BoundsMin);
            max = Vector3.Max(max, mesh.BoundsMax);
        }
        return min.X > max.X ? (Vector3.Zero, Vector3.Zero) : (min, max);
    }
}
