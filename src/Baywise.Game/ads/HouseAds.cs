/*
 * Supplies the name, picture and tagline of a house advert by one shared index, 0 to Count - 1, so
 * the taglines must stay in the same ride order as GarageCatalog.ModeNames and
 * Silhouettes.ForMode.
 */
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Progress;

namespace Baywise.Game.Ads;

/// <summary>What the local advertising service shows: the game's own six rides, one after another.</summary>
public static class HouseAds
{
    public static readonly string[] Taglines =
    {
        "Squeeze into the harbour's tightest bays",
        "Haul it through the builders' yard",
        "Four wheels, one muddy farm track",
        "Nip through the market crowds",
        "A very long car at a very fancy hotel",
        "Lean in, slow down, park it on the line",
    };

    public static int Count => Taglines.Length;

    public static string Name(int i) => GarageCatalog.ModeNames[i];

    public static Texture Picture(int i) => Silhouettes.ForMode(i);
}
