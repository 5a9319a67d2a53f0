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
    Material? _water, _quayWall, _chainLink;

    public LevelKit(LevelData level, string theme)
    {
        Level = level;
        Theme = theme;
        Look = ThemeLooks.For(theme);
        Random = new Random(StableHash(level.Name + "/" + theme));
        LampGlow = new Material("lamp glow", Rgba.FromHex(0xFFE2B0)) { Emission = 1.5f, Shininess = 0f };
        SwitchAtNight(LampGlow, null, Look.LampsByDay > 0 ? 1.4f : 0.15f, null, 1.6f);
    }

    public LevelData Level { get; }
    public string Theme { get; }
    public ThemeLook Look { get; }
    public Random Random { get; }
    public float HalfWidth => Level.Width / 2;
    public float HalfDepth => Level.Depth / 2;

    public Palette Palette { get; } = LevelPalette.New();

    /// <summary>Static geometry of the whole level, in the root's frame.</summary>
    public MaterialBatch Statics { get; } = new();

    /// <summary>Lamp heads: pale by day, glowing at night (and all day where the lamps burn under a roof).</summary>
    public Material LampGlow { get; }

    /// <summary>Where the night's lamp lights hang, in the root's frame.</summary>
    public List<Vector3> Lamps { get; } = new();

    /// <summary>Open water, under quay edges and round the waterfront.</summary>
    public Material Water => _water ??= new Material("water", Rgba.White, SceneryTextures.Water()) { Shininess = 0.95f, Emission = 0.05f };

    /// <summary>The stone face of a quay, from its edge down to the water.</summary>
    public Material QuayWall => _quayWall ??= new Material("quay wall", Rgba.White, WaterfrontTextures.QuayWall()) { Shininess = 0.35f };

    /// <summary>Wire mesh fencing, see-through between the wires.</summary>
    public Material ChainLink => _chainLink ??= new Material("chain link", Rgba.White, SceneryTextures.ChainLink()) { Shininess = 0.5f };

    public List<MaterialLook> DayLooks { get; } = new();
    public List<MaterialLook> NightLooks { get; } = new();

    /// <summary>The static palette builder, set to paint in one colour.</summary>
    public MeshBuilder Solid(int colour) => Palette.In(Statics[Palette.Material], colour);

    /// <summary>A prop's own batch's palette builder, set to paint in one colour.</summary>
    public MeshBuilder Solid(MaterialBatch into, int colour) => Palette.In(into[Palette.Material], colour);

    /// <summary>Draws into a batch of its own frame, then places it in the level at <paramref name="pose"/>.</summary>
    public void DrawAt(Matrix4x4 pose, Action<MaterialBatch> draw)
    {
        var local = new MaterialBatch();
        draw(local);
        Statics.Place(local, pose);
    }

    /// <summary>Gives a material its day look and its night look, which the light setups put on when shown.</summary>
    public void SwitchAtNight(Material material, Texture? dayTexture, float dayEmission, Texture? nightTexture, float nightEmission, Rgba? nightColor = null)
    {
        DayLooks.Add(new MaterialLook(material, material.Color, dayTexture ?? material.MainTexture, dayEmission));
        NightLooks.Add(new MaterialLook(material, nightColor ?? material.Color, nightTexture ?? material.MainTexture, nightEmission));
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
