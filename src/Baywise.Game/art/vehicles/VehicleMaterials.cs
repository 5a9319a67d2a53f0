/*
 * Holds one vehicle's set of materials, split by who picks the colour. The constructor makes the
 * three whose colours the caller passes in, and property initialisers make the rest from fixed
 * colours. Those initialisers run for each instance, so even the fixed materials are separate
 * objects in each set.
 */
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>The materials one vehicle is drawn with. Each vehicle gets its own set, so repainting one leaves the rest.</summary>
internal sealed class VehicleMaterials
{
    /// <summary>
    /// The name prefixes only these three materials; the others carry the same names in every set.
    /// </summary>
    public VehicleMaterials(string name, Rgba paint, Rgba accent, Rgba rims)
    {
        Paint = new Material(name + " paint", paint) { Shininess = 0.75f };
        Accent = new Material(name + " accent", accent) { Shininess = 0.45f };
        Rims = new Material(name + " rims", rims) { Shininess = 0.85f };
    }

    /// <summary>
    /// The reference is fixed after construction, so a repaint has to change this material itself,
    /// not swap it.
    /// </summary>
    public Material Paint { get; }

    /// <summary>A second colour: stripes, canopies, racks, plastics.</summary>
    public Material Accent { get; }

    public Material Rims { get; }
    public Material Trim { get; } = new("trim", Rgba.FromHex(0x1C1D20)) { Shininess = 0.3f };
    public Material Chrome { get; } = new("chrome", Rgba.FromHex(0xC9CDD2)) { Shininess = 0.95f };
    public Material Glass { get; } = new("glass", Rgba.FromHex(0x141B24)) { Shininess = 1f };
    public Material Tyre { get; } = new("tyre", Rgba.FromHex(0x161616)) { Shininess = 0.05f };
    public Material Seat { get; } = new("seat", Rgba.FromHex(0x2A211C)) { Shininess = 0.25f };
    public Material LensClear { get; } = new("lens", Rgba.FromHex(0xB8C0C8)) { Shininess = 1f, Emission = 0.15f };
    public Material LensRed { get; } = new("tail lens", Rgba.FromHex(0x6A0E10)) { Shininess = 0.9f, Emission = 0.2f };
    public Material LensAmber { get; } = new("indicator", Rgba.FromHex(0xC86A12)) { Shininess = 0.9f, Emission = 0.25f };
    /// <summary>
    /// Emission is 1.4 to 1.6 on the glows against 0.15 to 0.25 on the lenses, so a lit lamp stands
    /// out from its lens.
    /// </summary>
    public Material GlowWhite { get; } = new("headlamp glow", Rgba.FromHex(0xFFF4D8)) { Emission = 1.6f };
    public Material GlowRed { get; } = new("tail glow", Rgba.FromHex(0xFF2418)) { Emission = 1.4f };
    public Material Plate { get; } = new("plate", Rgba.FromHex(0xE8E4D6)) { Shininess = 0.3f };
}
