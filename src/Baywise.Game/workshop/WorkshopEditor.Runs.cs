using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Workshop;

/// <summary>
/// Drive and Prove: the draft played in the level scene with the player's chosen vehicle of its category, which
/// comes back here when the run ends or is left, the draft on the bench as it was. Prove hands the driving to the
/// autopilot on the reference route and marks the draft by what the bay judge made of it.
/// </summary>
public sealed partial class WorkshopEditor
{
    public void Drive() => Play(autopilot: false);

    public void Prove() => Play(autopilot: true);

    void Play(bool autopilot)
    {
        if (Faults.Count > 0)
        {
            Say("Mend the faults before driving the level", 6f);
            return;
        }
        if (VehicleModes.Find(Mode) is not { } mode)
            return;
        var draft = Draft;
        var level = draft.Level;
        WorkshopSession.Greeting = null;
        new CustomLevelRun(mode, level, SceneNames.Workshop)
        {
            Autopilot = autopilot,
            Finished = autopilot
                ? outcome =>
                {
                    DraftProof.Record(draft, level, outcome);
                    WorkshopSession.Greeting = DraftProof.Verdict(outcome);
                }
                : null,
        }.Play(Runtime);
    }

    protected override void Start()
    {
        if (WorkshopSession.Greeting is { } greeting)
        {
            WorkshopSession.Greeting = null;
            Say(greeting, 8f);
        }
    }
}
