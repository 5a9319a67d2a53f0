using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// The level files under data/levels beside the program, one folder per category. Each file is read and checked the
/// first time its level is asked for, on its own and once per run (see <see cref="LevelShelf"/>): a level scene
/// reads only the level it plays, and a broken file makes only its own level unplayable.
/// </summary>
public static class LevelLibrary
{
    public const int LevelsPerMode = 10;

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    /// <summary>Where the levels are read from; a test may hand the game a folder of its own.</summary>
    public static LevelShelf Shelf { get; set; } = new(DefaultRoot, VehicleHulls.ForMode);

    /// <summary>The file of a category's level under a levels root.</summary>
    public static string PathFor(string root, VehicleMode mode, int level) => Path.Combine(root, mode.LevelFolder, $"level{level + 1:00}.json");

    /// <summary>One level. A broken file throws its message, naming the file and the fault.</summary>
    public static LevelData Level(int mode, int index) => Load(mode, index).Playable;

    /// <summary>Why a level cannot be played, or null when its file is sound.</summary>
    public static string? Fault(int mode, int index) => Load(mode, index).Fault;

    /// <summary>The levels of a category in order, each read when it is first indexed.</summary>
    public static IReadOnlyList<LevelData> ForMode(int mode) => new ShelfMode(Shelf, mode, LevelsPerMode);

    static LevelLoad Load(int mode, int index)
    {
        if (VehicleModes.Find(mode) == null)
            throw new ArgumentOutOfRangeException(nameof(mode), $"There is no category {mode}.");
        if (index < 0 || index >= LevelsPerMode)
            throw new ArgumentOutOfRangeException(nameof(index), $"A category has {LevelsPerMode} levels; {index} is not one of them.");
        return Shelf.Get(mode, index);
    }
}
