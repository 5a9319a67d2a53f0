using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>
/// What the parts of one level's look share while it is built: the level, its theme, the palette, the batch of
/// static geometry in the level root's frame, the lamps that light up at night and the materials that change
/// between day and night.
/// </summary>
internal sealed class LevelKit
{
    public LevelKit(LevelData level, string theme, int mode)
    {
        Level = level;
        Theme = theme;
        Mode = mode;
        Look = ThemeLooks.For(theme);
        Random = new Random(StableHash(level.Name + "/" + theme));
        LampGlow = new Material("lamp glow", Rgba.FromHex(0xFFE2B0)) { Emission = 1.5f, Shininess = 0f };
        SwitchAtNight(LampGlow, null, 0.15f, null, 1.6f);
    }

    public LevelData Level { get; }
    public string Theme { get; }
    public int Mode { get; }
    public ThemeLook Look { get; }
    public Random Random { get; }
    public float HalfWidth => Level.Width / 2;
    public float HalfDepth => Level.Depth / 2;

    public Palette Palette { get; } = LevelPalette.New();

    /// <summary>Static geometry of the whole level, in the root's frame.</summary>
    public MaterialBatch Statics { get; } = new();

    /// <summary>Lamp heads: pale by day, glowing at night.</summary>
    public Material LampGlow { get; }

    /// <summary>Where the night's lamp lights hang, in the root's frame.</summary>
    public List<Vector3> Lamps { get; } = new();

    public List<MaterialLook> DayLooks { get; } = new();
    public List<MaterialLook> NightLooks { get; } = new();

    /// <summary>The static palette builder, set to paint in one colour.</summary>
    public MeshBuilder Solid(int colour) => Palette.In(Statics[Palette.Material], colour);

    /// <summary>A prop's own batch's palette builder, set to paint in one colour.</summary>
    public MeshBuilder Solid(MaterialBatch into, int colour) => Palette.In(into[Palette.Material], colour);

    public void SwitchAtNight(Material material, Texture? dayTexture, float dayEmission, Texture? nightTexture, float nightEmission)
    {
        DayLooks.Add(new MaterialLook(material, dayTexture ?? material.MainTexture, dayEmission));
        NightLooks.Add(new MaterialLook(material, nightTexture ?? material.MainTexture, nightEmission));
    }

    /// <summary>The same number for the same text in every run (string hashes change from run to run).</summary>
    static int StableHash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text)
            h = (h ^ c) * 16777619;
        return (int)(h & 0x7FFFFFFF);
    }
}
