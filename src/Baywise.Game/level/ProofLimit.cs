using System.Diagnostics;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>
/// Ends a proof (the autopilot on the level's reference route) that runs past its limit, so a level whose physics
/// turns slow can never hold the game: the limit is <see cref="BaseSeconds"/> and <see cref="SecondsPerMetre"/> for
/// each metre of the route, far more than any sound level needs (the autopilot averages over 2 m/s), counted in game
/// time and on the wall clock, whichever runs out first. It fails the level and says why in <see cref="Message"/>.
/// It sits on the level controller beside the autopilot's vehicle.
/// </summary>
public sealed class ProofLimit : Behaviour
{
    public const float BaseSeconds = 30f, SecondsPerMetre = 1f;

    readonly Stopwatch _wall = Stopwatch.StartNew();
    float _played;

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
        float limit = LimitSeconds;
        if (_played <= limit && _wall.Elapsed.TotalSeconds <= limit)
            return;
        Message = $"the proof was stopped after {limit:0} s, the limit for its route of {RouteMetres(Level):0} m";
        Log.Warn($"level '{Level.Name}': {Message}");
        if (CustomLevelRun.Current(Runtime) is { } run)
            run.StoppedBecause = Message;
        level.FailGame();
    }
}
