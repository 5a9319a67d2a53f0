using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Menu;

/// <summary>
/// The menu scene's controller: title menu, mode panel, garage and level panel. Its operations are the targets of
/// the scene's buttons; its references, lists and prices are the scene's configuration. The operations are grouped
/// by concern in the partial files beside this one.
/// </summary>
public sealed partial class MainMenuHandler : GameBehaviour
{
    public const float LoadingSeconds = 3f;

    public static MainMenuHandler? Instance;

    public UiText PriceText = null!;
    public UiText TotalCoins = null!;
    public int CoinsTotal;
    public GameObject MainCamera = null!;
    public GameObject MainMenuPannel = null!;
    public GameObject ExitPannel = null!;
    public GameObject ModsPannel = null!;
    public GameObject LevelsPannels = null!;
    public GameObject loadingPanel = null!;
    public GameObject[] SpecificationBuyButtons = Array.Empty<GameObject>();
    public GameObject NotEnoughCash = null!;
    public GameObject BuyRimsPannel = null!;
    public GameObject BuyColorsPannel = null!;
    public GameObject BuySensorsPannel = null!;
    public GameObject MainMenuCamera = null!;
    public GameObject vehicleSelectionPannel = null!;
    public GameObject SelectionBackButton = null!;
    public GameObject VehicleSelectionBack = null!;
    public GameObject SelectionPlayButton = null!;
    public GameObject BuyButton = null!;
    public GameObject SpecificationButton = null!;

    public GameObject MiniCooperLevelSelection = null!;
    public GameObject[] MiniCooperLevels = Array.Empty<GameObject>();
    public GameObject ParadoLevelsSelection = null!;
    public GameObject[] ParadoLevels = Array.Empty<GameObject>();
    public GameObject LimousineLevelsSelection = null!;
    public GameObject[] LimousineLevels = Array.Empty<GameObject>();
    public GameObject QuardBikeLevelsSelection = null!;
    public GameObject[] QuardBikeLevels = Array.Empty<GameObject>();
    public GameObject TukTukLevelsSelection = null!;
    public GameObject[] TukTukLevels = Array.Empty<GameObject>();
    public GameObject MotorBikeLevelsSelection = null!;
    public GameObject[] MotorBikeLevels = Array.Empty<GameObject>();

    public RectTransform[] ColorPicker = Array.Empty<RectTransform>();
    public RectTransform[] SensorsPicker = Array.Empty<RectTransform>();
    public RectTransform[] RimsPicker = Array.Empty<RectTransform>();
    public GameObject? Colliderbutton;
    public GameObject garage = null!;
    public GameObject water = null!;

    public int VehicleIndexCooper;
    public int VehicleIndexParado;
    public int VehicleIndexQuardBike;
    public int VehicleIndexTukTuk;
    public int VehicleIndexLimousine;
    public int VehicleIndexBike;
    public int Modes;
    public GameObject? vehicleNextButton;
    public GameObject? vehiclePreviousButton;

    public ModsVehicles[] _ModsVehicles = Array.Empty<ModsVehicles>();
    public VehicleSpecification[] _VehicleSpecification = Array.Empty<VehicleSpecification>();
    public VehicleSpecification[] _ParadoVehicleSpecification = Array.Empty<VehicleSpecification>();
    public VehicleSpecification[] _QuardBikeSpecification = Array.Empty<VehicleSpecification>();
    public VehicleSpecification[] _TukTukSpecification = Array.Empty<VehicleSpecification>();
    public VehicleSpecification[] _LimousineSpecification = Array.Empty<VehicleSpecification>();
    public VehicleSpecification[] _BikeSpecification = Array.Empty<VehicleSpecification>();
    public AudioController[] _AudioController = Array.Empty<AudioController>();
    public GameObject[] Vehicles = Array.Empty<GameObject>();

    public Rgba[] CarColors = Array.Empty<Rgba>();
    public Rgba[] ParadoColors = Array.Empty<Rgba>();
    public Rgba[] QuardBikeColors = Array.Empty<Rgba>();
    public Rgba[] TukTukColors = Array.Empty<Rgba>();
    public Rgba[] LimousineColors = Array.Empty<Rgba>();
    public Rgba[] BikeColors = Array.Empty<Rgba>();
    public Texture[] MiniCoopRimsTextures = Array.Empty<Texture>();
    public Texture[] ParadoRimsTextures = Array.Empty<Texture>();
    public Rgba[] QuardBikeRims = Array.Empty<Rgba>();
    public Rgba[] TukTukRims = Array.Empty<Rgba>();
    public Texture[] LimousineRims = Array.Empty<Texture>();
    public Rgba[] BikeRims = Array.Empty<Rgba>();

    public GameObject[] LockModes = Array.Empty<GameObject>();
    public GameObject[] ModeHands = Array.Empty<GameObject>();

    public int[] CooperColorPrice = Array.Empty<int>();
    public GameObject[] CooperColorsButton = Array.Empty<GameObject>();
    public int[] CooperRimsPrice = Array.Empty<int>();
    public GameObject[] CooperRimsButton = Array.Empty<GameObject>();
    public int[] CooperSensorPrice = Array.Empty<int>();
    public GameObject[] CooperSensorButton = Array.Empty<GameObject>();
    public int[] ParadoColorPrice = Array.Empty<int>();
    public GameObject[] ParadoColorsButton = Array.Empty<GameObject>();
    public int[] ParadoRimsPrice = Array.Empty<int>();
    public GameObject[] ParadoRimsButton = Array.Empty<GameObject>();
    public int[] ParadoSensorPrice = Array.Empty<int>();
    public GameObject[] ParadoSensorButton = Array.Empty<GameObject>();
    public int[] QuardBikeColorPrice = Array.Empty<int>();
    public GameObject[] QuardBikeColorsButton = Array.Empty<GameObject>();
    public int[] QuardBikeRimsPrice = Array.Empty<int>();
    public GameObject[] QuardBikeRimsButton = Array.Empty<GameObject>();
    public int[] QuardBikeSensorPrice = Array.Empty<int>();
    public GameObject[] QuardBikeSensorButton = Array.Empty<GameObject>();
    public int[] TukTukColorPrice = Array.Empty<int>();
    public GameObject[] TukTukColorsButton = Array.Empty<GameObject>();
    public int[] TukTukRimsPrice = Array.Empty<int>();
    public GameObject[] TukTukRimsButton = Array.Empty<GameObject>();
    public int[] TukTukSensorPrice = Array.Empty<int>();
    public GameObject[] TukTukSensorButton = Array.Empty<GameObject>();
    public int[] LimousineColorPrice = Array.Empty<int>();
    public GameObject[] LimousineColorsButton = Array.Empty<GameObject>();
    public int[] LimousineRimsPrice = Array.Empty<int>();
    public GameObject[] LimousineRimsButton = Array.Empty<GameObject>();
    public int[] LimousineSensorPrice = Array.Empty<int>();
    public GameObject[] LimousineSensorButton = Array.Empty<GameObject>();
    public int[] BikeColorPrice = Array.Empty<int>();
    public GameObject[] BikeColorsButton = Array.Empty<GameObject>();
    public int[] BikeRimsPrice = Array.Empty<int>();
    public GameObject[] BikeRimsButton = Array.Empty<GameObject>();
    public int[] BikeSensorPrice = Array.Empty<int>();
    public GameObject[] BikeSensorButton = Array.Empty<GameObject>();

    public GameObject? PlayerColor;
    public int[] SavedListCount = Array.Empty<int>();
}
