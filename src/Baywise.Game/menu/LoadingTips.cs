using Baywise.Game.Level.Data;

namespace Baywise.Game.Menu;

/// <summary>
/// Short tips for the loading covers, each true of the game whatever the player has bound. A level's cover first
/// looks for a tip that fits the level (backing in, no hits to spare), then takes the general ones in turn.
/// </summary>
public static class LoadingTips
{
    public static readonly string[] General =
    {
        "F1 shows every control with its key and pad button.",
        "Gear down from first gear to reach reverse.",
        "Park within the par time to earn the second star.",
        "The top view shows the whole level from above.",
        "The camera button steps through six views of the vehicle.",
        "Parking sensors beep as the gap closes; the garage sells them.",
        "Every finished level pays 500 coins and opens the next one.",
        "Paused, the level waits for you: Escape again resumes.",
        "The settings can show the guide lines for every vehicle.",
    };

    public const string BackIn = "This bay is backed into: gear down from first gear into reverse.";
    public const string NoHits = "No hits to spare here: go slowly near anything solid.";

    /// <summary>The tip for the <paramref name="turn"/>-th cover, fitted to the level when there is one.</summary>
    public static string Pick(int turn, LevelData? level = null)
    {
        if (level != null && BayFacings.Of(level) == BayFacing.Reverse && turn % 2 == 0)
            return BackIn;
        if (level is { AllowedHits: 0 })
            return NoHits;
        return General[(int)((uint)turn % (uint)General.Length)];
    }
}
