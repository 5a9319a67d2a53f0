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

    /// <summary>Drive the level to make its reference route: a drive that parks gives the route, as one step of the history.</summary>
    public void Record() => Play(autopilot: false, record: true);

    void Play(bool autopilot, bool record = false)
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
        WorkshopSession.RecordedRoute = null;
        WorkshopSession.ProofStop = null;
        var runtime = Runtime;
        Action<RunOutcome>? finished = null;
        CustomLevelRun? run = null;
        if (autopilot)
            finished = outcome =>
            {
                DraftProof.Record(draft, level, outcome);
                WorkshopSession.Greeting = run!.StoppedBecause is { } why ? "Not proven: " + why : DraftProof.Verdict(outcome);
                WorkshopSession.ProofStop = run.StoppedAt;
            };
        else if (record)
            finished = outcome =>
            {
                // Called in the level scene as the run ends, while its recorder still holds the track.
                var track = runtime.Scenes.Current?.FindObjectOfType<RunRecorder>()?.Track;
                bool parked = outcome.End == RunEnd.Parked && track != null;
                WorkshopSession.RecordedRoute = parked ? RouteFromDrive.Make(track!) : null;
                WorkshopSession.Greeting = parked
                    ? $"The route is your drive: {WorkshopSession.RecordedRoute!.Count} points (Undo puts the old one back)"
                    : "No route recorded: the drive did not park";
            };
        run = new CustomLevelRun(mode, level, SceneNames.Workshop) { Autopilot = autopilot, Finished = finished };
        run.Play(runtime);
    }

    protected override void Start()
    {
        if (WorkshopSession.RecordedRoute is { } route && WorkshopSession.Draft is { } draft)
            draft.ReplaceRoute(route);
        WorkshopSession.RecordedRoute = null;
        if (WorkshopSession.Greeting is { } greeting)
        {
            WorkshopSession.Greeting = null;
            // A proof that could not park says why on the status line for as long as the draft stays as proved.
            if (WorkshopSession.ProofStop is { } stop && WorkshopSession.Draft is { } proved)
                _proofStop = (stop, greeting, proved.Version);
            else
                Say(greeting, 8f);
        }
        WorkshopSession.ProofStop = null;
    }

    (System.Numerics.Vector2 At, string Why, int Version)? _proofStop;

    /// <summary>Where the last proof, which could not park, left the vehicle; gone once the draft changes.</summary>
    public System.Numerics.Vector2? ProofStoppedAt => _proofStop is { } stop && stop.Version == Draft.Version ? stop.At : null;

    /// <summary>Why the last proof could not park, while the draft is as it was proved; null otherwise.</summary>
    public string? ProofFailure => _proofStop is { } stop && stop.Version == Draft.Version ? stop.Why : null;
}
