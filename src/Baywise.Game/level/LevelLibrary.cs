using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>The sixty level files under data/levels beside the program, each read when first asked for (see <see cref="LevelShelf"/>).</summary>
public static class LevelLibrary
{
    public const int LevelsPerMode = 10;

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    /// <summary>Where the levels are read from; a test may hand the game a folder of its own.</summary>
    public static LevelShelf Shelf { get; set; } = new(DefaultRoot, VehicleHulls.ForMode);

    /// <summary>The levels of a mode in order. Indexing a broken file throws its message.</summary>
    public static IReadOnlyList<LevelData> ForMode(int mode) => new ShelfMode(Shelf, mode, LevelsPerMode);

    /// <summary>Why a level cannot be played, or null when its file is sound.</summary>
    public static string? Fault(int mode, int index) => Shelf.Get(mode, index).Fault;
}
