using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>How a material looks under one lighting of a level: its colour, its texture and how much it glows.</summary>
public sealed record MaterialLook(Material Material, Rgba Color, Texture? Texture, float Emission)
{
    public void Apply()
    {
        Material.Color = Color;
        Material.MainTexture = Texture;
        Material.Emission = Emission;
    }
}
