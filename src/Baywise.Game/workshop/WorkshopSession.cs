using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// The level on the workshop's bench, kept while the game runs so that leaving the workshop (to drive the level,
/// or for the menu) and coming back finds it as it was, history and all. Null until the workshop first opens.
/// </summary>
public static class WorkshopSession
{
    public static LevelDraft? Draft { get; set; }

    /// <summary>The category the level is made for: its vehicles drive it and its largest hull must fit the start.</summary>
    public static int Mode { get; set; }

    /// <summary>A route made from a drive that parked, for the workshop to take when it opens again.</summary>
    public static IReadOnlyList<RoutePoint>? RecordedRoute { get; set; }

    /// <summary>What the workshop says when it opens again after a proof run, once.</summary>
    public static string? Greeting { get; set; }

    /// <summary>Where (x, z) a proof that could not park left the vehicle, for the workshop to ring when it opens again.</summary>
    public static System.Numerics.Vector2? ProofStop { get; set; }

    /// <summary>The player level the draft is kept as once saved (or was opened from); null for one not on the shelf.</summary>
    public static string? ShelfId { get; set; }

    /// <summary>Starts afresh on <paramref name="level"/> for category <paramref name="mode"/>, kept as <paramref name="shelfId"/> when given.</summary>
    public static LevelDraft Begin(LevelData level, int mode, string? shelfId = null)
    {
        Mode = mode;
        ShelfId = shelfId;
        return Draft = new LevelDraft(level);
    }
}
