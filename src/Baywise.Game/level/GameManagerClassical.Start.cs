using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Platform;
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
        if (ChoiceIsPlayable() is not { } choice)
            return;
        Runtime.Services.TryGet<BeforeLeaving>()?.Hold(SettlePendingSuccess);
        ModeCount = choice.Mode.Index;
        StartingControls();
        ground.SetActive(!choice.Mode.Waterside);
        water.SetActive(choice.Mode.Waterside);
        LevelCount = choice.Level;
        LevelObjects(ModeCount)[LevelCount].SetActive(true);
        VehicleCount = choice.Vehicle;
        NewLevelCount = LevelCount + 1;
        Run = choice.Run;
        PlayedLevel = Run?.Level ?? LevelLibrary.Level(ModeCount, LevelCount);
        // A level of the player's own has no number among the sixty.
        LevelText.Text = Run != null ? "Own" : NewLevelCount.ToString(CultureInfo.InvariantCulture);
        // Next leads back where the run came from, not on to another level: it says so.
        if (Run != null && Scene.FindByName("CompletePannelNext")?.FindChild("Label")?.GetComponent<UiText>() is { } next)
            next.Text = "Done";
        DebugLog("Levels", LevelCount);
        GamePlay();
        if (Run == null)
            LogEvent("StartedMode_" + ModeCount + "Level_" + LevelCount);
    }

    /// <summary>
    /// A damaged or hand-edited save can name a mode, level or vehicle that does not exist; rather than fail on it,
    /// the level says so in the log and goes back to the menu, where every choice is made afresh.
    /// </summary>
    LevelChoice? ChoiceIsPlayable()
    {
        if (LevelChoice.For(Runtime, Prefs, out string fault) is { } choice)
            return choice;
        Log.Warn(fault);
        if (Notice != null)
        {
            Notice.SetActive(true);
            Invoke(nameof(Home), NoticeSeconds);
        }
        else
            Runtime.Scenes.LoadScene(Platform.SceneNames.MainMenu);
        return null;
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
            Vehicle = new PlayerVehicle(Player);
            int chosenSensors = VehicleLooks.WornIn(Runtime, ModeCount, VehicleCount)?.Sensors ?? VehicleLook.NoSensors;
            ParkAssist.Fit(Vehicle, SensorFit.Fitted(Prefs, SaveKeys.ForMode(ModeCount)!, chosenSensors), Runtime.Services.TryGet<SettingsFile>());
            if (GetComponent<DashboardGearButtons>() is { } gears)
                gears.Car = Vehicle.Car;
            var place = r.EnviormentSpawnPoint.Transform;
            Scene.Instantiate(r.Enviorment, place.Position, place.Rotation);
            HitCount.Text = r.CrashCount.ToString(CultureInfo.InvariantCulture);
            TotalHits = r.CrashCount;
            TopViewcamera = r.TopViewCamera;
            GameObject.AddComponent<RunRecorder>();
            GetComponent<RunGhost>()?.Begin();
        }
        if ((Run is { Autopilot: true } ? ControlLesson.Watching : ControlLesson.For(ModeCount, LevelCount)) is { } lesson)
            ShowControls(lesson);
        StartCoroutine(Waitingtaregt());
        DebugLog("Game Play Levels", LevelCount);
        var vehicle = Vehicle!.Rules;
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
        ChaseFraming.Apply(Follow, Vehicle, night: Lights[1].ActiveSelf, Runtime.Services.TryGet<SettingsFile>());
    }

    public IEnumerator<object?> Waitingtaregt()
    {
        yield return new WaitForSeconds(CameraHandOverSeconds);
        var follow = Follow;
        follow.Enabled = true;
        follow.Target = Vehicle?.Car;
        RememberedView.Restore(Runtime, this);
        if (Run is { Autopilot: true } && Player != null)
        {
            (Player.GetComponent<Autopilot>() ?? Player.AddComponent<Autopilot>()).Follow(PlayedLevel);
            (GetComponent<ProofLimit>() ?? GameObject.AddComponent<ProofLimit>()).Level = PlayedLevel;
        }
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

    /// <summary>Shows the controls the level brings in; the others stay as the scene built them, hidden.</summary>
    void ShowControls(ControlLesson lesson)
    {
        if (lesson.Steering) LeftRightButtons.SetActive(true);
        if (lesson.Pedals) RaceBrakeButtons.SetActive(true);
        if (lesson.TopCamera) TopCameraButton.SetActive(true);
        if (lesson.CameraViews) CameraOptionButtons.SetActive(true);
        if (lesson.DrivingControls) VehicleController.SetActive(true);
        if (lesson.Gears) GearShifter.SetActive(true);
        if (lesson.ChangeControls) ChangeControls.SetActive(true);
        if (lesson.Orbit) Follow.Orbit = true;
        if (lesson.Hand >= 0) hands[lesson.Hand].SetActive(true);
        if (lesson.LineFor(MobileControls.Type == MobileControlType.SteeringWheel) is { } line && LessonLine != null)
        {
            var keys = Runtime.Services.TryGet<SettingsFile>()?.Settings.Keys ?? new KeyBindings();
            LessonLine.Text = Level.LessonLine.Fill(line, keys);
            LessonLine.GameObject.Parent!.SetActive(true);
        }
        if (lesson.ReverseHint && ReverseGear.GetComponent<Animator>() is { } reverse)
            reverse.Enabled = true;
    }

    LevelHandler[] Records(int mode) => Slots(mode).Records;

    ObjectTemplate[] Templates(int mode) => Slots(mode).Vehicles;

    GameObject[] LevelObjects(int mode) => Slots(mode).Titles;
}
