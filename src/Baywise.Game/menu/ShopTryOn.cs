using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// A locked paint or rim set worn by the vehicle on show while the player decides whether to buy it. The look it
/// replaced is kept, and put back when the choice ends without the item being owned.
/// </summary>
public sealed class ShopTryOn
{
    Material? _material;
    Rgba _colour;
    Texture? _texture;
    GarageShop? _shop;
    int _item;

    /// <summary>An item is being tried on.</summary>
    public bool Active => _material != null;

    /// <summary>The item tried on, and its family's shop.</summary>
    public int Item => _item;

    public GarageShop? Shop => _shop;

    /// <summary>Remembers how <paramref name="material"/> looks now; an earlier try-on still open is taken back first.</summary>
    public void Begin(Material material, GarageShop shop, int item)
    {
        Settle();
        _material = material;
        _colour = material.Color;
        _texture = material.MainTexture;
        _shop = shop;
        _item = item;
    }

    /// <summary>The choice is over: an item now owned keeps its look, any other gives the old look back.</summary>
    public void Settle()
    {
        if (_material == null)
            return;
        if (_shop!.IsLocked(_item))
        {
            _material.Color = _colour;
            _material.MainTexture = _texture;
        }
        _material = null;
        _shop = null;
    }
}
