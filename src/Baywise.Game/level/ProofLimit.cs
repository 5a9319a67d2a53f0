using System.Diagnostics;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>
/// Ends a proof (the autopilot on the level's reference route) that runs past its limit, so a level whose physics
/// turns slow can never hold the game: the limit is <see cref="BaseSeconds"/> and <see cref="SecondsPerMetre"/> for
/// each metre of the route, far more than any sound level needs (the autopilot averages over 2 m/s), counted in game
/// time and on the wall clock, whichever runs out first. A proof also ends once the autopilot has stopped for good
/// (at the end of its route, or stuck) and the bay judge has not parked it within <see cref="JudgeSeconds"/>: a route
/// that ends facing the wrong way would otherwise stand there until the limit. It fails the level and says why in
/// <see cref="Message"/>, and where the vehicle stood in <see cref="StoppedAt"/>. It sits on the level controller.
/// </summary>
public sealed class ProofLimit : Behaviour
{
    public const float BaseSeconds = 30f, SecondsPerMetre = 1f;

    /// <summary>How long a stopped autopilot waits for the judge: longer than any category's hold in the bay.</summary>
    public const float JudgeSeconds = 2f;

    readonly Stopwatch _wall = Stopwatch.StartNew();
    float _played, _standing;
    BayWatch? _watch;

    /// <summary>The level proved; setting it sets <see cref="LimitSeconds"/> from its route.</summary>
    public LevelData Level
    {
        get => _level;
        set
        {
            _level = value;
            LimitSeconds = Limit(value);
        }
    }

    LevelData _level = null!;

    /// <summary>Game seconds, and wall-clock seconds, the proof may take.</summary>
    public float LimitSeconds { get; set; }

    /// <summary>Why the proof was ended; null while it runs within its limit.</summary>
    public string? Message { get; private set; }

    /// <summary>Where the vehicle stood (x, z) when the proof was ended.</summary>
    public Vector2? StoppedAt { get; private set; }

    public static float Limit(LevelData level) => BaseSeconds + SecondsPerMetre * RouteMetres(level);

    /// <summary>From the start through every route point to the bay, in metres along the ground.</summary>
    public static float RouteMetres(LevelData level)
    {
        var at = new Vector2(level.Start.X, level.Start.Z);
        float metres = 0f;
        foreach (var point in level.Route)
        {
            var next = new Vector2(point.X, point.Z);
            metres += Vector2.Distance(at, next);
            at = next;
        }
        return metres + Vector2.Distance(at, new Vector2(level.Finish.X, level.Finish.Z));
    }

    protected override void FixedUpdate()
    {
        if (Message != null || GameManagerClassical.instance is not { } level || level.CompletePannel.ActiveSelf || level.FailPannel.ActiveSelf)
            return;
        _played += Time.FixedDeltaTime;
        var pilot = level.Player?.GetComponent<Autopilot>();
        _watch ??= Scene.FindObjectOfType<BayWatch>();
        var state = _watch?.State ?? ParkState.Away;
        bool judging = state is ParkState.Holding or ParkState.Parked;
        _standing = pilot is { Finished: true } or { Stuck: true } && !judging ? _standing + Time.FixedDeltaTime : 0f;
        if (_standing > JudgeSeconds)
        {
            Stop(level, $"the autopilot {(pilot!.Finished ? "reached the end of the route" : "could get no further along the route")} and stopped {Where(state)}");
            return;
        }
        float limit = LimitSeconds;
        if (_played <= limit && _wall.Elapsed.TotalSeconds <= limit)
            return;
        Stop(level, $"the proof was stopped after {limit:0} s, the limit for its route of {RouteMetres(Level):0} m");
    }

    /// <summary>What the bay judge made of where a stopped autopilot stands, in the words of a verdict.</summary>
    static string Where(ParkState state) => state switch
    {
        ParkState.WrongWay => "in the bay facing the wrong way",
        ParkState.CornerOut => "in the bay with a corner over the line",
        ParkState.Crooked => "in the bay, not straight",
        ParkState.Away => "outside the bay",
        _ => "in the bay without holding still",
    };

    void Stop(GameManagerClassical level, string message)
    {
        Message = message;
        if (level.Player is { } player)
            StoppedAt = new Vector2(player.Transform.Position.X, player.Transform.Position.Z);
        Log.Warn($"level '{Level.Name}': {Message}");
        if (CustomLevelRun.Current(Runtime) is { } run)
        {
            run.StoppedBecause = Message;
            run.StoppedAt = StoppedAt;
        }
        level.FailGame();
        // The fail panel speaks of a player's hits; a proof that could not park says why, with no hits to offer.
        if (level.FailPannel.FindChild("Card") is { } card)
        {
            if (card.FindChild("Title")?.GetComponent<UiText>() is { } title)
                title.Text = "Not proven";
            if (card.FindChild("Note")?.GetComponent<UiText>() is { } note)
                note.Text = char.ToUpperInvariant(message[0]) + message[1..] + ".";
            foreach (var offer in new[] { "FailPannelMoreHits", "MoreHitsNote" })
                card.FindChild(offer)?.SetActive(false);
        }
    }
}
