using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Progress;
using Baywise.Game.Settings;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>The level start: read the choice, place vehicle and level, teach the controls, pick the lighting.</summary>
public sealed partial class GameManagerClassical
{
    public const float CameraHandOverSeconds = 1f;

    protected override void Start()
    {
        if (!ChoiceIsPlayable())
            return;
        ModeCount = Prefs.GetInt(SaveKeys.Mods);
        StartingControls();
        ground.SetActive(ModeCount != 0);
        water.SetActive(ModeCount == 0);
        if (SaveKeys.ForMode(ModeCount) is { } keys)
        {
            LevelCount = Prefs.GetInt(keys.LevelChoice);
            LevelObjects(ModeCount)[LevelCount].SetActive(true);
            VehicleCount = Prefs.GetInt(keys.VehicleChoice);
            NewLevelCount = LevelCount + 1;
            LevelText.Text = NewLevelCount.ToString(CultureInfo.InvariantCulture);
        }
        DebugLog("Levels", LevelCount);
        GamePlay();
        LogEvent("StartedMode_" + ModeCount + "Level_" + LevelCount);
    }

    /// <summary>
    /// A damaged or hand-edited save can name a mode, level or vehicle that does not exist; rather than fail on it,
    /// the level says so in the log and goes back to the menu, where every choice is made afresh.
    /// </summary>
    bool ChoiceIsPlayable()
    {
        int mode = Prefs.GetInt(SaveKeys.Mods);
        if (SaveKeys.ForMode(mode) is { } keys)
        {
            int level = Prefs.GetInt(keys.LevelChoice), vehicle = Prefs.GetInt(keys.VehicleChoice);
            if (level >= 0 && level < Records(mode).Length && level < LevelObjects(mode).Length && vehicle >= 0 && vehicle < Templates(mode).Length)
                return true;
            Log.Warn($"The saved choice (mode {mode}, level index {level}, vehicle {vehicle}) is not a level that exists; back to the menu");
        }
        else
            Log.Warn($"The saved mode {mode} is not one of the six; back to the menu");
        if (Notice != null)
        {
            Notice.SetActive(true);
            Invoke(nameof(Home), NoticeSeconds);
        }
        else
            Runtime.Scenes.LoadScene(Platform.SceneNames.MainMenu);
        return false;
    }

    public const float NoticeSeconds = 2.5f;

    /// <summary>Said to the player when the saved choice names no level, before the menu comes back.</summary>
    public GameObject? Notice;

    public void GamePlay()
    {
        if (SaveKeys.ForMode(ModeCount) != null)
        {
            var r = Records(ModeCount)[LevelCount];
            var spawn = r.PlayerSpawnPoint.Transform;
            Player = Scene.Instantiate(Templates(ModeCount)[VehicleCount], spawn.Position, spawn.Rotation);
            CarController.ActivePlayer = Player.GetComponent<CarController>();
            var place = r.EnviormentSpawnPoint.Transform;
            Scene.Instantiate(r.Enviorment, place.Position, place.Rotation);
            HitCount.Text = r.CrashCount.ToString(CultureInfo.InvariantCulture);
            TotalHits = r.CrashCount;
            TopViewcamera = r.TopViewCamera;
        }
        if (ModeCount == 0)
            TeachControls(LevelCount);
        StartCoroutine(Waitingtaregt());
        if (ModeCount is >= 1 and <= 5)
            FullControls();
        DebugLog("Game Play Levels", LevelCount);
        var vehicle = Player.GetComponent<AllVehicleController>()!;
        if (Runtime.Random.Range(0, 2) == 0)
        {
            Lights[0].SetActive(true);
            vehicle.FrontLights?.SetActive(false);
        }
        else
        {
            Lights[1].SetActive(true);
            vehicle.FrontLights?.SetActive(true);
        }
    }

    public IEnumerator<object?> Waitingtaregt()
    {
        yield return new WaitForSeconds(CameraHandOverSeconds);
        var follow = Follow;
        follow.Enabled = true;
        follow.Target = Player.GetComponent<CarController>();
    }

    public void SetControls()
    {
        // The settings may have changed the type since the last press.
        ControlIndex = MobileControls.Type == MobileControlType.SteeringWheel ? 1 : 0;
        ControlIndex++;
        if (ControlIndex >= 2)
            ControlIndex = 0;
        MobileControls.Type = ControlIndex == 0 ? MobileControlType.TouchScreen : MobileControlType.SteeringWheel;
        if (Runtime.Services.TryGet<SettingsFile>() is { } file)
        {
            file.Settings.ControlType = MobileControls.Type;
            file.MarkChanged();
        }
    }

    /// <summary>A level starts with the steering the player chose in the settings.</summary>
    void StartingControls()
    {
        if (Runtime.Services.TryGet<SettingsFile>() is { } file)
            MobileControls.Type = file.Settings.ControlType;
        ControlIndex = MobileControls.Type == MobileControlType.SteeringWheel ? 1 : 0;
    }

    void FullControls()
    {
        LeftRightButtons.SetActive(true);
        RaceBrakeButtons.SetActive(true);
        TopCameraButton.SetActive(true);
        CameraOptionButtons.SetActive(true);
        VehicleController.SetActive(true);
        GearShifter.SetActive(true);
        ChangeControls.SetActive(true);
        Follow.Orbit = true;
    }

    /// <summary>The first levels of the first mode bring the controls in one at a time.</summary>
    void TeachControls(int level)
    {
        switch (level)
        {
            case 0:
                RaceBrakeButtons.SetActive(true);
                hands[0].SetActive(true);
                break;
            case 1:
                LeftRightButtons.SetActive(true);
                RaceBrakeButtons.SetActive(true);
                Follow.Orbit = true;
                hands[1].SetActive(true);
                break;
            case 2:
                LeftRightButtons.SetActive(true);
                RaceBrakeButtons.SetActive(true);
                TopCameraButton.SetActive(true);
                ChangeControls.SetActive(true);
                GearShifter.SetActive(true);
                Follow.Orbit = true;
                hands[2].SetActive(true);
                if (DriveGear.GetComponent<Animator>() is { } drive)
                    drive.Enabled = true;
                break;
            case 3:
                LeftRightButtons.SetActive(true);
                RaceBrakeButtons.SetActive(true);
                TopCameraButton.SetActive(true);
                CameraOptionButtons.SetActive(true);
                GearShifter.SetActive(true);
                ChangeControls.SetActive(true);
                Follow.Orbit = true;
                hands[3].SetActive(true);
                break;
            default:
                FullControls();
                break;
        }
    }

    LevelHandler[] Records(int mode) => mode switch
    {
        0 => _LevelHandlerMiniCoop, 1 => _LevelHandlerParado, 2 => _LevelHandlerQuardBike,
        3 => _LevelHandlerTukTuk, 4 => _LevelHandlerLimousine, _ => _LevelHandlerBike,
    };

    ObjectTemplate[] Templates(int mode) => mode switch
    {
        0 => vehiclesMiniCoop, 1 => vehiclesParado, 2 => vehiclesQuardBike,
        3 => vehiclesTukTuk, 4 => VehicleLimousine, _ => VehicleBikes,
    };

    GameObject[] LevelObjects(int mode) => mode switch
    {
        0 => LevelsMiniCoop, 1 => LevelsParado, 2 => LevelsQuardBike,
        3 => LevelsTukTuk, 4 => LevelLimousine, _ => LevelsBike,
    };
}
