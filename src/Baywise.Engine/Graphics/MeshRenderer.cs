namespace Baywise.Engine;

/// <summary>Draws a mesh at its object's transform with one material (or one per sub-mesh slot).</summary>
public sealed class MeshRenderer : Component
{
    public MeshRenderer() { }

    public MeshRenderer(Mesh mesh, Material material)
    {
        Mesh = mesh;
        Materials = new[] { material };
    }

    public Mesh? Mesh { get; set; }
    public Material[] Materials { get; set; } = Array.Empty<Material>();
    public Material? Material => Materials.Length > 0 ? Materials[0] : null;
    public bool Visible { get; set; } = true;
}
