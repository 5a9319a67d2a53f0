using Baywise.Game.Level;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// What a proof run says of a draft: proven only when the autopilot, driving the reference route, parked in the bay
/// with no hit. The verdict holds for the level as it was driven; any change after it makes the draft unproven again.
/// </summary>
public static class DraftProof
{
    public static bool Proves(RunOutcome outcome) => outcome.End == RunEnd.Parked && outcome.Hits == 0;

    /// <summary>Marks <paramref name="draft"/> by the outcome of a proof of <paramref name="proved"/>, if it has not changed since.</summary>
    public static void Record(LevelDraft draft, LevelData proved, RunOutcome outcome)
    {
        if (draft.Level == proved)
            draft.MarkProven(Proves(outcome));
    }

    /// <summary>The words the workshop greets the player with after the run.</summary>
    public static string Verdict(RunOutcome outcome) => outcome.End switch
    {
        RunEnd.Parked when outcome.Hits == 0 => $"Proven: the autopilot parked with no hit ({outcome.Stars} star{(outcome.Stars == 1 ? "" : "s")})",
        RunEnd.Parked => $"Not proven: the autopilot parked but hit something {outcome.Hits} time{(outcome.Hits == 1 ? "" : "s")}",
        RunEnd.Failed => "Not proven: the autopilot hit too much and the level failed",
        _ => "Not proven: the proof run was left before it parked",
    };
}
