using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// The plan's colours and shapes, made once: unit meshes that each drawn thing scales to its footprint, and flat
/// materials (nearly all emission) so a colour reads the same wherever it lies.
/// </summary>
public sealed class PlanLooks
{
    public readonly Mesh Box = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One).Build("plan box");
    public readonly Mesh Disc = new MeshBuilder().Cylinder(new(0, -0.5f, 0), new(0, 0.5f, 0), 0.5f, 24).Build("plan disc");

    /// <summary>A flat ring half a unit across: round a fault, so what is at fault still shows inside it.</summary>
    public readonly Mesh Ring = new MeshBuilder().Torus(System.Numerics.Vector3.Zero, System.Numerics.Vector3.UnitY, 0.44f, 0.06f, 32, 6).Build("plan ring");

    public readonly Material Ground = Flat("ground", 0x3A4150), GridLine = Flat("grid", 0x4A5263), Edge = Flat("edge", 0x1C2230);
    public readonly Material Crash = Flat("crash", 0xF08A12), Barrier = Flat("barrier", 0xB8C0CC), Reacting = Flat("reacting", 0x4F8FE8);
    public readonly Material Marking = Flat("marking", 0xE8E8E8), Surface = Flat("surface", 0x8A6A4A), Building = Flat("building", 0x7C8799);
    public readonly Material Start = Flat("start", 0x2EC46B), StartNose = Flat("start nose", 0xB8F5CF);
    public readonly Material Bay = Flat("bay", 0xFFD23F), Route = Flat("route", 0x3FA9FF), RouteBack = Flat("route back", 0xD46BFF);
    public readonly Material Fault = Flat("fault", 0xE4302E), Selection = Flat("selection", 0xFFFFFF), Cursor = Flat("cursor", 0xFFFFFF);

    /// <summary>How a prop of a kind is shown from above: its colour and whether it is a disc.</summary>
    public Material For(LevelProp prop)
    {
        if (prop.Kind == "building") return Building;
        if (Array.IndexOf(PropKinds.Reacting, prop.Kind) >= 0) return Reacting;
        if (Array.IndexOf(PropKinds.Markings, prop.Kind) >= 0) return Marking;
        if (Array.IndexOf(PropKinds.Surfaces, prop.Kind) >= 0) return Surface;
        return PropFootprints.For(prop).Tag == PropFootprints.Barrier ? Barrier : Crash;
    }

    static Material Flat(string name, uint rgb) => new("plan " + name, Rgba.FromHex(rgb)) { Emission = 0.85f, Shininess = 0f };
}
