namespace Baywise.Vehicles;

/// <summary>
/// The layers a shape can be on, and the set of layers it touches. Two shapes touch only where each one's mask holds
/// the other's layer. A new shape is on <see cref="Default"/> and touches <see cref="All"/>; the other layers are the
/// game's to name.
/// </summary>
[Flags]
public enum CollisionLayers
{
    None = 0,
    Default = 1 << 0,
    Layer2 = 1 << 1,
    Layer3 = 1 << 2,
    Layer4 = 1 << 3,
    Layer5 = 1 << 4,
    Layer6 = 1 << 5,
    Layer7 = 1 << 6,
    Layer8 = 1 << 7,
    All = int.MaxValue,
}
