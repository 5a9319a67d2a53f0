using Baywise.Game.Level.Data;

namespace Baywise.Game.Workshop;

/// <summary>
/// The loader's own checks run on a draft, in its order and words: first every number and part
/// (<see cref="LevelFile.CheckPlaced"/>, where only things off the ground have a place on the map), then, once those pass, the geometry
/// (<see cref="LevelLayoutCheck.Locate"/>), each fault with where it is. A draft with no fault loads.
/// </summary>
public static class DraftCheck
{
    public static IReadOnlyList<LevelFault> Run(LevelData level, (float Length, float Width) hull)
    {
        var faults = LevelFile.CheckPlaced(level);
        if (faults.Count > 0)
            return faults;
        return LevelLayoutCheck.Locate(level, hull);
    }

    /// <summary>The one line the loader would give for a file <paramref name="source"/> holding this level, or null when it loads.</summary>
    public static string? LoaderLine(IReadOnlyList<LevelFault> faults, string source) =>
        faults.Count == 0 ? null : $"{source}: " + string.Join("; ", faults.Select(f => f.Message));
}
