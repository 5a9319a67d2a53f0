using System.Globalization;
using Baywise.Game.Progress;
using Baywise.Game.Platform;

namespace Baywise.Game.Level;

/// <summary>Pause, failure, success with its reward, the way out of the level, and the revive.</summary>
public sealed partial class GameManagerClassical
{
    public const int Reward = 500;
    public const int ReviveHits = 5;

    /// <summary>
    /// Raised by the success of one of the sixty once its coins and unlock are in the save, before the save is
    /// written: the park's best and its recording are kept then, never before, and their files wait for the save,
    /// so no file claims a park the save does not know.
    /// </summary>
    public event Action? Succeeded;

    /// <summary>
    /// With Player inactive, DrivingPause.Driving is false, so losing focus while paused does not
    /// press the pause button again.
    /// </summary>
    public void PauseGame()
    {
        PausePannel.SetActive(true);
        Banner.SetActive(false);
        Player.SetActive(false);
        LogLevelEvent("PauseMode_");
    }

    public void Resume()
    {
        PausePannel.SetActive(false);
        Player.SetActive(true);
        Banner.SetActive(true);
        LogLevelEvent("ResumeMode_");
    }

    public void FailGame()
    {
        FailPannel.SetActive(true);
        Banner.SetActive(false);
        Player.SetActive(false);
        PlayerCameras()?.BackCamera?.SetActive(false);
        LogLevelEvent("FailedMode_");
    }

    public void SuccessGame()
    {
        CompletePannel.SetActive(true);
        DebugLog("Complete");
        LogLevelEvent("SuccessMode_");
        Banner.SetActive(false);
        Player.SetActive(false);
        PlayerCameras()?.BackCamera?.SetActive(false);
        if (Run != null)
            return;
        CoinBalance.Add(Prefs, Reward);
        var lands = new List<KeyValuePair<string, int>> { new(SaveKeys.Coins, Prefs.GetInt(SaveKeys.Coins)) };
        if (SaveKeys.ForMode(ModeCount) is { } keys && LevelCount >= 0 && LevelCount < LevelLibrary.LevelsPerMode - 1)
        {
            if (ModeCount == 0)
                DebugLog("Current Level", LevelCount);
            int unlocked = Prefs.GetInt(keys.LevelUnlock);
            if (LevelCount + 1 == unlocked)
            {
                Prefs.SetInt(keys.LevelUnlock, unlocked + 1);
                lands.Add(new(keys.LevelUnlock, unlocked + 1));
            }
        }
        // The best and the run are kept now but wait while the save is unwritten; the journal holds all of them
        // before the save is written, so a kill at any point leaves the whole park or none of it.
        Succeeded?.Invoke();
        if (Runtime.Services.TryGet<ParkJournal>() is { } journal)
            journal.Land(lands, Prefs.FlushNow);
        else
            Prefs.FlushNow();
    }

    /// <summary>
    /// A quit, a close or a scene change while the success is still counting down runs it now, so the park is paid,
    /// opens the next level and keeps its best together, as it would have three seconds later.
    /// </summary>
    void SettlePendingSuccess()
    {
        if (Player == null)
            return;
        var rules = new List<AllVehicleController>();
        Player.GetComponentsInChildren(rules);
        foreach (var pending in rules)
            if (pending.IsInvoking(nameof(AllVehicleController.Success)))
            {
                pending.CancelInvoke(nameof(AllVehicleController.Success));
                pending.Success();
                return;
            }
    }

    public void Next()
    {
        if (Run != null)
        {
            Leave();
            return;
        }
        LogLevelEvent("NextMode_");
        int next = LevelCount;
        if (SaveKeys.ForMode(ModeCount) is { } keys)
        {
            Prefs.SetInt(keys.LevelChoice, Prefs.GetInt(keys.LevelChoice) + 1);
            next = Prefs.GetInt(keys.LevelChoice);
        }
        // Levels are numbered from 0, so a choice equal to LevelsPerMode is past the last one and
        // leads to the menu.
        if (next >= LevelLibrary.LevelsPerMode)
        {
            Runtime.Scenes.LoadScene(SceneNames.MainMenu);
            // Every category but the last leads on to the next one.
            if (ModeCount >= 0 && ModeCount < VehicleModes.Count - 1)
            {
                NextModeUnlock.SetActive(true);
                CompletePannel.GetChild(0).SetActive(false);
            }
        }
        else
            Runtime.Scenes.LoadScene(SceneNames.GamePlay);
        loadingPannel.SetActive(true);
        if (ModeCount is 3 or 4)
            DebugLog("Players pref", next);
        DebugLog("Mods", ModeCount);
    }

    public void Restart()
    {
        LogLevelEvent("RestartMode_");
        loadingPannel.SetActive(true);
        Runtime.Scenes.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>
    /// ChoiceIsPlayable also invokes this after its notice; Run is still null then, so the menu is
    /// loaded.
    /// </summary>
    public void Home()
    {
        if (Run != null)
        {
            Leave();
            return;
        }
        LogLevelEvent("HomeMode_");
        loadingPannel?.SetActive(true);
        Runtime.Scenes.LoadScene(SceneNames.MainMenu);
    }

    public void OnDriveDown()
    {
        SetAnimator(DriveGear, false);
        SetAnimator(ReverseGear, false);
        SetAnimator(RaceButton, true);
    }

    public void Revive()
    {
        var counter = AllVehicleController.instance!;
        counter.NewHitCount = ReviveHits;
        RevivePannel.SetActive(false);
        HitCount.Text = counter.NewHitCount.ToString(CultureInfo.InvariantCulture);
        VehicleController.SetActive(true);
        PlayerCameras()?.BackCamera?.SetActive(false);
    }

    public void CancelRevive()
    {
        FailGame();
        RevivePannel.SetActive(false);
    }

    protected override void OnDestroy() => Runtime.Services.TryGet<BeforeLeaving>()?.Release(SettlePendingSuccess);

    /// <summary>
    /// Null until GamePlay has placed the vehicle, hence the null checks in the callers.
    /// </summary>
    AllVehicleController? PlayerCameras() => Vehicle?.Rules;

    /// <summary>The statistics name only the sixty; a level of the player's own is not counted as one of them.</summary>
    void LogLevelEvent(string prefix)
    {
        // Mode 2, level 4 with "PauseMode_" logs "PauseMode_2Level_4"; the player sees that level
        // as 5.
        if (Run == null)
            LogEvent(prefix + ModeCount + "Level_" + LevelCount);
    }

    /// <summary>
    /// Call only when Run is set, as Next and Home check first.
    /// </summary>
    void Leave()
    {
        loadingPannel?.SetActive(true);
        Run!.Leave(Runtime);
    }

    static void SetAnimator(Engine.GameObject target, bool on)
    {
        if (target.GetComponent<Engine.Animator>() is { } animator)
            animator.Enabled = on;
    }
}
