using System.Collections;
using System.Collections.Concurrent;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// The level files under data/levels beside the program, one folder per category. Each file is read the first time
/// its level is asked for, and once per run; a level scene reads only the level it plays.
/// </summary>
public static class LevelLibrary
{
    public const int LevelsPerMode = 10;

    static readonly ConcurrentDictionary<string, Lazy<LevelData>> Loaded = new();

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    /// <summary>The file of a category's level under a levels root.</summary>
    public static string PathFor(string root, VehicleMode mode, int level) => Path.Combine(root, mode.LevelFolder, $"level{level + 1:00}.json");

    /// <summary>One level. A missing or faulty file stops the game with a message naming it.</summary>
    public static LevelData Level(int mode, int index)
    {
        var owner = VehicleModes.Find(mode) ?? throw new ArgumentOutOfRangeException(nameof(mode), $"There is no category {mode}.");
        if (index < 0 || index >= LevelsPerMode)
            throw new ArgumentOutOfRangeException(nameof(index), $"A category has {LevelsPerMode} levels; {index} is not one of them.");
        string path = PathFor(DefaultRoot, owner, index);
        return Loaded.GetOrAdd(path, p => new Lazy<LevelData>(() => LevelFile.Load(p))).Value;
    }

    /// <summary>The levels of a category in order, each read when it is first indexed.</summary>
    public static IReadOnlyList<LevelData> ForMode(int mode) => new ModeLevels(mode);

    sealed class ModeLevels(int mode) : IReadOnlyList<LevelData>
    {
        public LevelData this[int index] => Level(mode, index);

        public int Count => LevelsPerMode;

        public IEnumerator<LevelData> GetEnumerator()
        {
            for (int i = 0; i < LevelsPerMode; i++)
                yield return Level(mode, i);
        }

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
