using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Parts that move together, gathered by material: one mesh per material, so the whole group costs one draw call
/// per material however many parts it has. Parts are added in the vehicle's frame.
/// </summary>
internal sealed class MeshGroup
{
    readonly List<(Material Material, MeshBuilder Builder)> _parts = new();

    public MeshBuilder this[Material material]
    {
        get
        {
            foreach (var (m, b) in _parts)
                if (ReferenceEquals(m, material))
                    return b;
            var builder = new MeshBuilder();
            _parts.Add((material, builder));
            return builder;
        }
    }

    /// <summary>Adds one child of <paramref name="owner"/> per material, with the parts moved into the owner's frame.</summary>
    public int AttachTo(GameObject owner, Matrix4x4 ownerInVehicle)
    {
        Matrix4x4.Invert(ownerInVehicle, out var toOwner);
        int meshes = 0;
        foreach (var (material, builder) in _parts)
        {
            if (builder.IsEmpty)
                continue;
            var mesh = builder.Build(owner.Name + " " + material.Name);
            var local = new MeshBuilder().Push(toOwner).Append(mesh).Build(mesh.Name);
            var part = owner.Scene.CreateObject(material.Name, owner);
            part.AddComponent(new MeshRenderer(local, material));
            meshes++;
        }
        return meshes;
    }
}
