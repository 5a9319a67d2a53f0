using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Vehicles;

namespace Baywise.Game.App;

/// <summary>
/// Plays every level in the real level scene, headless, with the autopilot on the level's reference route, and
/// says for each what the park earned by the same rules a player meets: stars, precision, hits, shunts and time,
/// and the least room the route left between the hull and anything solid. A
/// level whose route does not park, or parks only after a hit, fails. The player's own save and records are not touched.
/// </summary>
public static class LevelVerifier
{
    public const double MaxSeconds = 150;

    public static int Run(TextWriter stdout, ILog log)
    {
        int finished = 0, failed = 0;
        for (int mode = 0; mode < SaveKeys.ModeCount; mode++)
            for (int index = 0; index < LevelLibrary.LevelsPerMode; index++)
            {
                var (ok, line) = Verify(mode, index, log);
                stdout.WriteLine(line);
                if (ok) finished++; else failed++;
            }
        stdout.WriteLine($"{finished + failed} levels: {finished} parked, {failed} failed");
        return failed == 0 ? GameApp.ExitOk : GameApp.ExitFailed;
    }

    static string Stars(int stars) => new string('*', stars).PadRight(3, '-');

    static string Room(float metres) => float.IsPositiveInfinity(metres) ? "  -   " : string.Create(CultureInfo.InvariantCulture, $"{metres,4:0.00} m");

    /// <summary>Takes the hull's place from its corners (the front pair first), so the gap is measured from what collides.</summary>
    static void Sample(RouteClearance clearance, BoxCollider2D hull)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        hull.GetWorldCorners(c);
        var front = new System.Numerics.Vector2((c[0].X + c[1].X) / 2f, (c[0].Z + c[1].Z) / 2f);
        var back = new System.Numerics.Vector2((c[2].X + c[3].X) / 2f, (c[2].Z + c[3].Z) / 2f);
        var along = front - back;
        float width = System.Numerics.Vector2.Distance(new(c[0].X, c[0].Z), new(c[1].X, c[1].Z));
        float heading = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
        clearance.Sample((front + back) / 2f, heading, along.Length(), width);
    }

    static (bool Ok, string Line) Verify(int mode, int index, ILog log)
    {
        string label = string.Create(CultureInfo.InvariantCulture, $"mode {mode} level {index + 1,2}");
        if (LevelLibrary.Fault(mode, index) is { } fault)
            return (false, Broken(label, fault));
        return Drive(label, mode, LevelLibrary.ForMode(mode)[index], index, log);
    }

    /// <summary>The line of a level whose file cannot be read, in the column the outcome takes.</summary>
    internal static string Broken(string label, string fault) => $"{label}: BROKEN       {fault}";

    /// <summary>
    /// Drives one level in a level scene of its own and says how it went, in the line the sixty print; a level that is
    /// not one of the sixty (<paramref name="index"/> below 0) is handed over as a <see cref="CustomLevelRun"/>.
    /// </summary>
    public static (bool Ok, string Line) Drive(string label, int mode, LevelData data, int index, ILog log)
    {
        var store = new MemorySaveStore();
        var keys = SaveKeys.ForMode(mode)!;
        store.SetInt(SaveKeys.Mods, mode);
        store.SetInt(keys.LevelChoice, Math.Max(0, index));
        var runtime = GameSetup.CreateRuntime(new GameServices(store, new LoggingPageOpener(log), new NullAnalytics(), GameLinks.Default, Drawn: false), log, seed: 1);
        if (index < 0)
            new CustomLevelRun(VehicleModes.Find(mode)!, data, SceneNames.MainMenu).HandTo(runtime);
        runtime.Start(SceneNames.GamePlay);
        var host = new HeadlessHost(runtime);
        host.RunFor(GameManagerClassical.CameraHandOverSeconds + 0.1);
        var level = GameManagerClassical.instance!;
        var rules = level.Vehicle!.Rules;
        var pilot = level.Player.AddComponent<Autopilot>();
        pilot.Follow(data);
        var limit = level.GameObject.AddComponent<ProofLimit>();
        limit.Level = data;
        var clearance = new RouteClearance(data);
        var hull = level.Player.GetComponent<BoxCollider2D>();
        host.RunUntil(() =>
        {
            if (hull != null)
                Sample(clearance, hull);
            return level.CompletePannel.ActiveSelf || level.FailPannel.ActiveSelf || pilot.Stuck;
        }, MaxSeconds);
        var watch = runtime.Scenes.Current!.FindObjectOfType<BayWatch>();
        var park = watch?.Result;
        int hits = watch?.Hits ?? Math.Max(0, level.TotalHits - rules.NewHitCount);
        bool ok = level.CompletePannel.ActiveSelf && park != null && hits == 0 && runtime.Errors.Count == 0;
        string outcome = ok ? "parked" : limit.Message != null ? "TOO SLOW" : pilot.Stuck ? "STUCK" : level.FailPannel.ActiveSelf ? "FAILED"
            : park != null && hits > 0 ? "HIT" : park == null ? "NOT PARKED (" + (watch?.State.ToString() ?? "no bay") + ")" : "NOT FINISHED";
        var line = string.Format(CultureInfo.InvariantCulture, "{0}: {1,-12} {2} precision {3,3} %  hits {4}/{5}  shunts {6}  {7,5:0.0} s (par {8:0})  room {9}  {10}",
            label, outcome, Stars(park?.Stars ?? 0), park?.Precision ?? 0, hits, data.AllowedHits, park?.Shunts ?? 0,
            park?.Seconds ?? watch?.Seconds ?? 0, data.ParTime, Room(clearance.Tightest), data.Name);
        return (ok, limit.Message is { } why ? line + ": " + why : line);
    }
}
