using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// The first six categories' level records, level objects and vehicles under their written names, each forwarding
/// to the category's slots, which the scene fills from the table of categories: a category added to the table
/// needs no field of its own.
/// </summary>
public sealed partial class GameManagerClassical
{
    /// <summary>Every category's slots, in mode-index order; the scene fills them as it builds the level.</summary>
    public readonly LevelSlots[] ModeSlots = Enumerable.Range(0, VehicleModes.Count).Select(_ => new LevelSlots()).ToArray();

    /// <summary>A category's slots; an index outside the table has empty ones.</summary>
    LevelSlots Slots(int mode) => mode >= 0 && mode < ModeSlots.Length ? ModeSlots[mode] : new LevelSlots();

    public LevelHandler[] _LevelHandlerMiniCoop { get => Slots(0).Records; set => Slots(0).Records = value; }
    public LevelHandler[] _LevelHandlerParado { get => Slots(1).Records; set => Slots(1).Records = value; }
    public LevelHandler[] _LevelHandlerQuardBike { get => Slots(2).Records; set => Slots(2).Records = value; }
    public LevelHandler[] _LevelHandlerTukTuk { get => Slots(3).Records; set => Slots(3).Records = value; }
    public LevelHandler[] _LevelHandlerLimousine { get => Slots(4).Records; set => Slots(4).Records = value; }
    public LevelHandler[] _LevelHandlerBike { get => Slots(5).Records; set => Slots(5).Records = value; }

    public GameObject[] LevelsMiniCoop { get => Slots(0).Titles; set => Slots(0).Titles = value; }
    public GameObject[] LevelsParado { get => Slots(1).Titles; set => Slots(1).Titles = value; }
    public GameObject[] LevelsQuardBike { get => Slots(2).Titles; set => Slots(2).Titles = value; }
    public GameObject[] LevelsTukTuk { get => Slots(3).Titles; set => Slots(3).Titles = value; }
    public GameObject[] LevelLimousine { get => Slots(4).Titles; set => Slots(4).Titles = value; }
    public GameObject[] LevelsBike { get => Slots(5).Titles; set => Slots(5).Titles = value; }

    public ObjectTemplate[] vehiclesMiniCoop { get => Slots(0).Vehicles; set => Slots(0).Vehicles = value; }
    public ObjectTemplate[] vehiclesParado { get => Slots(1).Vehicles; set => Slots(1).Vehicles = value; }
    public ObjectTemplate[] vehiclesQuardBike { get => Slots(2).Vehicles; set => Slots(2).Vehicles = value; }
    public ObjectTemplate[] vehiclesTukTuk { get => Slots(3).Vehicles; set => Slots(3).Vehicles = value; }
    public ObjectTemplate[] VehicleLimousine { get => Slots(4).Vehicles; set => Slots(4).Vehicles = value; }
    public ObjectTemplate[] VehicleBikes { get => Slots(5).Vehicles; set => Slots(5).Vehicles = value; }
}
