using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Parts that move together, gathered by material: one mesh per material, so the whole group costs one draw call
/// per material however many parts it has. Parts are added in the frame of the vehicle or set they belong to.
/// </summary>
internal class MeshGroup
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

    /// <summary>Adds one child of <paramref name="owner"/> per material, the parts moved into the owner's frame (given in the frame they were added in).</summary>
    public IReadOnlyList<(Material Material, MeshBuilder Builder)> Parts => _parts;

    public void AttachTo(GameObject owner, Matrix4x4 ownerFrame)
    {
        Matrix4x4.Invert(ownerFrame, out var toOwner);
        foreach (var (material, builder) in _parts)
        {
            if (builder.IsEmpty)
                continue;
            var mesh = builder.Build(owner.Name + " " + material.Name);
            var local = new MeshBuilder().Push(toOwner).Append(mesh).Build(mesh.Name);
            var part = owner.Scene.CreateObject(material.Name, owner);
            part.AddComponent(new MeshRenderer(local, material));
        }
    }
}
