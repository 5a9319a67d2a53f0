/*
 * Takes the player from a mode button to that mode's garage, and from a level button to the level
 * scene. ModsSelction saves the mode, builds its garage, turns on its camera rig and opens the
 * unlocked level buttons; LevelSelection later reads the mode back from Prefs, saves the level and
 * loads the scene once the cover's delay is over. LevelSelectionBack returns from the level panel
 * to the garage. UseRig must run before FlyToModePose, which moves whatever rig MainCamera holds.
 */
using Baywise.Engine;
using Baywise.Game.Progress;
using Baywise.Game.Platform;

namespace Baywise.Game.Menu;

/// <summary>Choosing a mode (which opens its garage) and a level (which loads the level scene).</summary>
public sealed partial class MainMenuHandler
{
    public const int LevelButtonLock = 2;

    public void ModsSelction(int Mods)
    {
        Prefs.SetInt(SaveKeys.Mods, Mods);
        Modes = Mods;
        LogEvent("SelectedMode_" + Mods);
        DebugLog("mods", Mods);
        BuyButton.SetActive(false);
        var mode = VehicleModes.Find(Mods);
        // A mode missing from the table gives null, which counts as not waterside: the garage
        // shows and the water is hidden.
        garage.SetActive(mode is not { Waterside: true });
        water.SetActive(mode is { Waterside: true });
        ShowLoading(LoadingNext.Garage);
        if (SaveKeys.ForMode(Mods) is { } keys)
        {
            // Called for its side effect: the vehicles must exist before their group is shown.
            Garage(Mods);
            MainMenuCamera.SetActive(false);
            UseRig(Mods);
            vehicleSelectionPannel.SetActive(true);
            _ModsVehicles[Mods].ActiveVehicle.SetActive(true);
            FlyToModePose(Mods);
            // The first level is always open; a count below 1 can only come from a damaged or hand-edited save.
            if (Prefs.GetInt(keys.LevelUnlock) <= 0)
                Prefs.SetInt(keys.LevelUnlock, 1);
            // The panel holds ten buttons; a damaged count above ten must not run past them.
            for (int i = 0; i < Prefs.GetInt(keys.LevelUnlock) && i < MiniCooperLevels.Length; i++)
            {
                // A stored count of 3 opens buttons 0, 1 and 2.
                MiniCooperLevels[i].GetChild(LevelButtonLock).SetActive(false);
                MiniCooperLevels[i].GetComponent<UiButton>()!.Interactable = true;
            }
            if (Mods == 0)
                DebugLog("Unlock ", Prefs.GetInt(keys.LevelUnlock));
        }
        ModsPannel.SetActive(false);
    }

    public void LevelSelection(int levels)
    {
        Modes = Prefs.GetInt(SaveKeys.Mods);
        LogEvent("SelectedMode_" + Modes + "Level_" + levels);
        if (SaveKeys.ForMode(Modes) is { } keys)
        {
            Prefs.SetInt(keys.LevelChoice, levels);
            DebugLog("Levels ", levels);
        }
        // ShowLoading is not used here because it schedules FalseLoading, whereas this cover has
        // to end in LoadScene. LoadingFor and the turn are set before the panel shows, so its text
        // can match.
        LoadingFor = LoadingNext.Level;
        LoadingTurn++;
        loadingPanel.SetActive(true);
        Invoke(nameof(LoadScene), LoadingSeconds);
    }

    public void LoadScene() => Runtime.Scenes.LoadScene(SceneNames.GamePlay);

    public void LevelSelectionBack()
    {
        // UseRig runs before the child lookups, so the orbit camera turned back on belongs to the
        // current mode; Sliders may have switched it off.
        MainMenuCamera.SetActive(false);
        UseRig(Modes);
        HidePickers(Modes);
        var orbit = MainCamera.GetChild(0);
        orbit.GetComponent<CameraRotator>()!.Enabled = true;
        orbit.SetActive(true);
        if (SaveKeys.ForMode(Modes) != null)
        {
            LevelsPannels.SetActive(false);
            _ModsVehicles[Modes].ActiveVehicle.SetActive(true);
            FlyToModePose(Modes);
        }
        vehicleSelectionPannel.SetActive(true);
    }

    public void VehiclePlay() { }

    void UseRig(int mode)
    {
        // Later flights and child lookups act on MainCamera, so this decides which rig they reach.
        var rig = _ModsVehicles[mode].Cameras;
        rig.SetActive(true);
        MainCamera = rig;
    }

    void FlyToModePose(int mode)
    {
        // Poses are indexed by display spot. StageOf gives the mode's Stage from the table, or the
        // mode number itself when the table has no such mode.
        var pose = ModeCameraPoses.Garage[StageOf(mode)];
        Runtime.Tweens.Move(MainCamera.Transform, pose.Position, ModeCameraPoses.FlightSeconds);
        Runtime.Tweens.Rotate(MainCamera.Transform, pose.Rotation, ModeCameraPoses.FlightSeconds);
    }

    /// <summary>The garage display spot that shows a category.</summary>
    static int StageOf(int mode) => Progress.VehicleModes.Find(mode)?.Stage ?? mode;
}
