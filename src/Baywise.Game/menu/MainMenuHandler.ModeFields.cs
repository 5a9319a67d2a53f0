/*
 * Gives named access to the carousel positions, vehicle lists, paints, rims and shop items of
 * categories 0 to 5. It stores nothing: the index properties read and write _carousels, and the
 * others go through Garage(n). Touching one of those builds that category's garage if it does not
 * exist yet, and throws when GarageBuilder is not set. The number in each property must match the
 * category's place in VehicleModes.All, since Garage picks the mode to build by that number.
 */
using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>
/// The first six categories' fields under their written names. Each forwards to the one owner of its value: the
/// carousel positions to the menu's position per category, the lists and shop items to that category's garage
/// (built on first use), so a category added to the table needs no field of its own.
/// </summary>
public sealed partial class MainMenuHandler
{
    /// <summary>
    /// Reading or setting a position never builds a garage, which lets Start reset this one before
    /// any garage is needed. The value is not checked against the vehicle list here.
    /// </summary>
    public int VehicleIndexCooper { get => _carousels[0].Index; set => _carousels[0].Index = value; }
    public int VehicleIndexParado { get => _carousels[1].Index; set => _carousels[1].Index = value; }
    public int VehicleIndexQuardBike { get => _carousels[2].Index; set => _carousels[2].Index = value; }
    public int VehicleIndexTukTuk { get => _carousels[3].Index; set => _carousels[3].Index = value; }
    public int VehicleIndexLimousine { get => _carousels[4].Index; set => _carousels[4].Index = value; }
    /// <summary>
    /// Index 5 needs at least six entries in the mode table, because _carousels is sized by
    /// VehicleModes.Count.
    /// </summary>
    public int VehicleIndexBike { get => _carousels[5].Index; set => _carousels[5].Index = value; }

    /// <summary>
    /// The setter also builds the garage first and then replaces its list, which is the one the
    /// carousel steps through.
    /// </summary>
    public VehicleSpecification[] _VehicleSpecification { get => Garage(0).Vehicles; set => Garage(0).Vehicles = value; }
    public VehicleSpecification[] _ParadoVehicleSpecification { get => Garage(1).Vehicles; set => Garage(1).Vehicles = value; }
    public VehicleSpecification[] _QuardBikeSpecification { get => Garage(2).Vehicles; set => Garage(2).Vehicles = value; }
    public VehicleSpecification[] _TukTukSpecification { get => Garage(3).Vehicles; set => Garage(3).Vehicles = value; }
    public VehicleSpecification[] _LimousineSpecification { get => Garage(4).Vehicles; set => Garage(4).Vehicles = value; }
    public VehicleSpecification[] _BikeSpecification { get => Garage(5).Vehicles; set => Garage(5).Vehicles = value; }

    /// <summary>The first category's vehicles, as the garage's objects.</summary>
    public GameObject[] Vehicles => Array.ConvertAll(Garage(0).Vehicles, r => r.Vehicle);

    /// <summary>
    /// Entry 0 is not what the paint shop applies for item 0: Paint gives the vehicle its own
    /// default colour there and reads this list from item 1 on.
    /// </summary>
    public Rgba[] CarColors => Garage(0).Paints;
    public Rgba[] ParadoColors => Garage(1).Paints;
    public Rgba[] QuardBikeColors => Garage(2).Paints;
    public Rgba[] TukTukColors => Garage(3).Paints;
    public Rgba[] LimousineColors => Garage(4).Paints;
    public Rgba[] BikeColors => Garage(5).Paints;
    /// <summary>
    /// A garage's rims change either by texture or by colour, and the unused kind is null. These
    /// properties turn null into an empty array, so use the garage's own value, as PutOnRims does,
    /// to tell which kind a category has.
    /// </summary>
    public Texture[] MiniCoopRimsTextures => Garage(0).RimTextures ?? Array.Empty<Texture>();
    public Texture[] ParadoRimsTextures => Garage(1).RimTextures ?? Array.Empty<Texture>();
    /// <summary>
    /// Categories 2, 3 and 5 expose rim colours here, while 0, 1 and 4 expose rim textures.
    /// </summary>
    public Rgba[] QuardBikeRims => Garage(2).RimColours ?? Array.Empty<Rgba>();
    public Rgba[] TukTukRims => Garage(3).RimColours ?? Array.Empty<Rgba>();
    public Texture[] LimousineRims => Garage(4).RimTextures ?? Array.Empty<Texture>();
    public Rgba[] BikeRims => Garage(5).RimColours ?? Array.Empty<Rgba>();

    /// <summary>
    /// Prices and buttons are parallel: item 2 is priced by entry 2 and drawn on button 2. The
    /// shops use one item number for both, so the arrays must keep the same order.
    /// </summary>
    public int[] CooperColorPrice => Garage(0).Paint.Prices;
    public GameObject[] CooperColorsButton => Garage(0).Paint.Buttons;
    public int[] CooperRimsPrice => Garage(0).Rims.Prices;
    public GameObject[] CooperRimsButton => Garage(0).Rims.Buttons;
    /// <summary>
    /// Sensor items follow the preview's numbering: 0 none, 1 front, 2 back, 3 both.
    /// </summary>
    public int[] CooperSensorPrice => Garage(0).Sensors.Prices;
    public GameObject[] CooperSensorButton => Garage(0).Sensors.Buttons;
    public int[] ParadoColorPrice => Garage(1).Paint.Prices;
    public GameObject[] ParadoColorsButton => Garage(1).Paint.Buttons;
    public int[] ParadoRimsPrice => Garage(1).Rims.Prices;
    public GameObject[] ParadoRimsButton => Garage(1).Rims.Buttons;
    public int[] ParadoSensorPrice => Garage(1).Sensors.Prices;
    public GameObject[] ParadoSensorButton => Garage(1).Sensors.Buttons;
    /// <summary>
    /// Reading one of these builds garage 2 alone; the other categories stay unbuilt.
    /// </summary>
    public int[] QuardBikeColorPrice => Garage(2).Paint.Prices;
    public GameObject[] QuardBikeColorsButton => Garage(2).Paint.Buttons;
    public int[] QuardBikeRimsPrice => Garage(2).Rims.Prices;
    public GameObject[] QuardBikeRimsButton => Garage(2).Rims.Buttons;
    public int[] QuardBikeSensorPrice => Garage(2).Sensors.Prices;
    public GameObject[] QuardBikeSensorButton => Garage(2).Sensors.Buttons;
    public int[] TukTukColorPrice => Garage(3).Paint.Prices;
    public GameObject[] TukTukColorsButton => Garage(3).Paint.Buttons;
    public int[] TukTukRimsPrice => Garage(3).Rims.Prices;
    public GameObject[] TukTukRimsButton => Garage(3).Rims.Buttons;
    public int[] TukTukSensorPrice => Garage(3).Sensors.Prices;
    public GameObject[] TukTukSensorButton => Garage(3).Sensors.Buttons;
    public int[] LimousineColorPrice => Garage(4).Paint.Prices;
    public GameObject[] LimousineColorsButton => Garage(4).Paint.Buttons;
    public int[] LimousineRimsPrice => Garage(4).Rims.Prices;
    public GameObject[] LimousineRimsButton => Garage(4).Rims.Buttons;
    public int[] LimousineSensorPrice => Garage(4).Sensors.Prices;
    public GameObject[] LimousineSensorButton => Garage(4).Sensors.Buttons;
    /// <summary>
    /// The shop methods do not use these names; they reach a category's items through
    /// Garage(mode).Items(family), which also works for categories past 5.
    /// </summary>
    public int[] BikeColorPrice => Garage(5).Paint.Prices;
    public GameObject[] BikeColorsButton => Garage(5).Paint.Buttons;
    public int[] BikeRimsPrice => Garage(5).Rims.Prices;
    public GameObject[] BikeRimsButton => Garage(5).Rims.Buttons;
    public int[] BikeSensorPrice => Garage(5).Sensors.Prices;
    public GameObject[] BikeSensorButton => Garage(5).Sensors.Buttons;
}
