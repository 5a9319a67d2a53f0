using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The level scene's controller: reads the chosen mode, level and vehicle, places the vehicle and the level,
/// sets the hit allowance and the controls the level teaches, picks the lighting, and hands the vehicle to the
/// follow camera. Its outcome operations (pause, fail, success, next, restart, home, revive) are beside it.
/// </summary>
public sealed partial class GameManagerClassical : GameBehaviour
{
    public static GameManagerClassical? instance;

    public UiText LevelText = null!;
    public GameObject HitMessage = null!;
    public UiText? HitText;
    public GameObject Banner = null!;
    public GameObject ground = null!;
    public GameObject water = null!;
    public GameObject[] Lights = Array.Empty<GameObject>();
    public GameObject Player = null!;

    /// <summary>The player's vehicle once it is placed: the one way the level's behaviours reach it.</summary>
    public PlayerVehicle? Vehicle { get; private set; }
    public GameObject TopViewcamera = null!;
    public int LevelCount;
    public int VehicleCount;
    public int ModeCount;
    public int TotalHits;
    public GameObject RaceBrakeButtons = null!;
    public GameObject LeftRightButtons = null!;
    public GameObject TopCameraButton = null!;
    public GameObject CameraOptionButtons = null!;
    public GameObject ChangeControls = null!;
    public GameObject VehicleController = null!;
    public GameObject VehicleCamera = null!;
    public GameObject GearShifter = null!;
    public GameObject[] hands = Array.Empty<GameObject>();

    /// <summary>The teaching level's line of what to do, on its plate; hidden on every other level.</summary>
    public UiText? LessonLine;
    public UiText HitCount = null!;
    public UiText CameraCount = null!;
    public GameObject PausePannel = null!;
    public GameObject CompletePannel = null!;
    public GameObject FailPannel = null!;
    public GameObject? Pause;
    public GameObject NextModeUnlock = null!;
    public GameObject RevivePannel = null!;
    public GameObject loadingPannel = null!;
    public AudioSource _audioSource = null!;
    public AudioClip? ReverseSound;
    public AudioClip? HitSound;
    public AudioClip? SensorSound;
    public AudioClip? AwsomeSound;
    public GameObject DriveGear = null!;
    public GameObject ReverseGear = null!;
    public GameObject RaceButton = null!;
    public GameObject? BrakeButton;
    public int NewLevelCount;

    /// <summary>The level being played, as its file describes it.</summary>
    public LevelData PlayedLevel { get; private set; } = null!;

    /// <summary>Set when the level is not one of the sixty: no coins, no level opened, and the way out goes back to its scene.</summary>
    public CustomLevelRun? Run { get; private set; }
    public int ControlIndex;

    /// <summary>One level of a mode: where the vehicle and the environment go, the overhead camera, the allowance.</summary>
    public sealed class LevelHandler
    {
        public string LevelName = "";
        public GameObject PlayerSpawnPoint = null!;
        public ObjectTemplate Enviorment = null!;
        public GameObject EnviormentSpawnPoint = null!;
        public GameObject TopViewCamera = null!;
        public int CrashCount;
    }

    protected override void Awake() => instance = this;

    FollowCamera Follow => VehicleCamera.GetComponent<FollowCamera>()!;
}
