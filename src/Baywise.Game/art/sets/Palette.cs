using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// A strip of flat colours in one small texture. Props of many colours share one mesh and one material this way,
/// each part's vertices pointing at the middle of its colour's cell (constant coordinates sample no neighbours).
/// </summary>
internal sealed class Palette
{
    const int Cell = 4;
    readonly int _count;

    public Palette(string name, params Rgba[] colours)
    {
        _count = colours.Length;
        Texture = new Texture(name, Cell * _count, Cell);
        for (int i = 0; i < _count; i++)
            for (int y = 0; y < Cell; y++)
                for (int x = 0; x < Cell; x++)
                    Texture.SetPixel(i * Cell + x, y, colours[i]);
        Texture.Touch();
        Material = new Material(name, Rgba.White, Texture) { Shininess = 0.3f };
    }

    public Texture Texture { get; }
    public Material Material { get; }

    /// <summary>Sets the builder to paint what is added next in colour <paramref name="index"/>, and returns it.</summary>
    public MeshBuilder In(MeshBuilder builder, int index)
    {
        if (index < 0 || index >= _count)
            throw new ArgumentOutOfRangeException(nameof(index), $"The palette has {_count} colours.");
        builder.FixedUv = new Vector2((index + 0.5f) / _count, 0.5f);
        return builder;
    }
}
