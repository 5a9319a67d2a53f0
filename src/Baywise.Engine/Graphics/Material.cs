namespace Baywise.Engine;

/// <summary>How a surface looks: a colour and an optional main texture. Renderers share materials, so a change shows everywhere it is used.</summary>
public sealed class Material
{
    public Material(string name, Rgba color, Texture? texture = null)
    {
        Name = name;
        Color = color;
        MainTexture = texture;
    }

    public string Name { get; }
    public Rgba Color { get; set; }
    public Texture? MainTexture { get; set; }

    /// <summary>Light the surface gives off itself (lamps, screens); 0 for none.</summary>
    public float Emission { get; set; }

    /// <summary>0 matte to 1 glossy.</summary>
    public float Shininess { get; set; } = 0.2f;
}
