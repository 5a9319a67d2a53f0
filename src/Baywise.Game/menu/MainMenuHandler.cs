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

    public int Modes;
    public GameObject? vehicleNextButton;
    public GameObject? vehiclePreviousButton;

    public ModsVehicles[] _ModsVehicles = Array.Empty<ModsVehicles>();
    public AudioController[] _AudioController = Array.Empty<AudioController>();

    public GameObject[] LockModes = Array.Empty<GameObject>();
    public GameObject[] ModeHands = Array.Empty<GameObject>();

    public GameObject? PlayerColor;
    public int[] SavedListCount = Array.Empty<int>();
}
