using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Level;
using Baywise.Tests.Game;
using Xunit;

namespace Baywise.Tests.Replays;

[Collection(GameCollection.Name)]
public class ReplayDeterminismTests
{
    /// <summary>
    /// Every level's autopilot run, recorded at frames that do not match the step (one or two steps a frame), then
    /// written to bytes, read back and replayed at one step a frame: the replay must end the same way, on the poses
    /// the recording kept.
    /// </summary>
    [Fact]
    public void Every_autopilot_run_replays_to_the_outcome_it_recorded()
    {
        var faults = new List<string>();
        for (int mode = 0; mode < Baywise.Game.Progress.VehicleModes.Count; mode++)
            for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
            {
                var recorded = AutopilotRecording.Record(mode, level, frameSeconds: 1f / 45f);
                if (recorded.Outcome.End != RunEnd.Parked)
                {
                    faults.Add($"mode {mode} level {level + 1}: the autopilot run did not park ({recorded.Outcome})");
                    continue;
                }
                var stored = RunRecordingFile.Decode(RunRecordingFile.Encode(recorded));
                var (replayed, drift) = ReplayCommand.Play(stored, new MemoryLog());
                if (!replayed.SameAs(recorded.Outcome, recorded.StepSeconds) || drift > 1e-4f)
                    faults.Add($"mode {mode} level {level + 1}: recorded {recorded.Outcome}, replayed {replayed}, strayed {drift} m");
            }
        Assert.Empty(faults);
    }
}
