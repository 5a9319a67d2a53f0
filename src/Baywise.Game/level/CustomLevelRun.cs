using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// A level that is not one of the sixty (one being built, or one of the player's own) played in the level scene with
/// the player's chosen vehicle of its mode, optionally driven by the autopilot on its reference route. The run pays
/// no coins, opens no level and keeps no replay or best among the sixty's; when it ends, or the player leaves, the
/// game goes back to <see cref="ReturnScene"/> and <see cref="Outcome"/> says how it went.
/// </summary>
public sealed class CustomLevelRun
{
    /// <summary>
    /// The slot of its mode the level is played in: the last, so every control is shown from the start and three
    /// stars ask for the precision of a mode's hardest level.
    /// </summary>
    public const int Slot = LevelLibrary.LevelsPerMode - 1;

    public CustomLevelRun(VehicleMode mode, LevelData level, string returnScene)
    {
        Mode = mode;
        Level = level;
        ReturnScene = returnScene;
    }

    public VehicleMode Mode { get; }
    public LevelData Level { get; }

    /// <summary>The scene the game goes back to when the run ends or the player goes home.</summary>
    public string ReturnScene { get; }

    /// <summary>The autopilot drives the level's reference route once the camera has the vehicle.</summary>
    public bool Autopilot { get; init; }

    /// <summary>
    /// Go back to <see cref="ReturnScene"/> by itself this long after the run parks or fails (a proving run the
    /// editor waits on); null leaves it to the player's buttons on the outcome panel.
    /// </summary>
    public float? ReturnAfterSeconds { get; init; }

    /// <summary>The best park on this level so far, shown on the complete panel; null for none.</summary>
    public ParkBest? PreviousBest { get; init; }

    /// <summary>Called once with the outcome when a run parks or fails (each restart is a run of its own).</summary>
    public Action<RunOutcome>? Finished { get; init; }

    /// <summary>Why a proving run was ended before it parked or failed by itself (it ran past its time limit); null otherwise.</summary>
    public string? StoppedBecause { get; internal set; }

    /// <summary>Where (x, z) the vehicle stood when a proving run was ended; null otherwise.</summary>
    public System.Numerics.Vector2? StoppedAt { get; internal set; }

    /// <summary>How the last run went; <see cref="RunOutcome.Unfinished"/> until it parks or fails.</summary>
    public RunOutcome Outcome { get; private set; } = RunOutcome.Unfinished;

    /// <summary>True from <see cref="Play"/> until the game goes back to the return scene.</summary>
    public bool Playing { get; private set; }

    /// <summary>Hands the level to the level scene and loads it.</summary>
    public void Play(Runtime runtime)
    {
        HandTo(runtime);
        runtime.Scenes.LoadScene(SceneNames.GamePlay);
    }

    /// <summary>Makes this the level the next level scene of the runtime plays, for a runtime not yet started.</summary>
    public void HandTo(Runtime runtime)
    {
        Playing = true;
        Outcome = RunOutcome.Unfinished;
        StoppedBecause = null;
        StoppedAt = null;
        runtime.Services.Set(this);
    }

    /// <summary>The run the level scene is to play, or null for the level the save has chosen.</summary>
    public static CustomLevelRun? Current(Runtime runtime) => runtime.Services.TryGet<CustomLevelRun>() is { Playing: true } run ? run : null;

    /// <summary>Set by the level when a run parks or fails.</summary>
    internal void End(RunOutcome outcome)
    {
        Outcome = outcome;
        Finished?.Invoke(outcome);
    }

    /// <summary>Back to the scene that started the run; the level scene plays the save's choice again from now on.</summary>
    internal void Leave(Runtime runtime)
    {
        Playing = false;
        runtime.Scenes.LoadScene(ReturnScene);
    }
}
