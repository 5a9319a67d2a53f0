using Baywise.Game.Level.Data;

namespace Baywise.Game.Level;

/// <summary>The sixty level files, read once per run from data/levels beside the program.</summary>
public static class LevelLibrary
{
    public const int LevelsPerMode = 10;

    static readonly Lazy<LevelData[][]> All = new(() => Load(DefaultRoot));

    public static string DefaultRoot => Path.Combine(AppContext.BaseDirectory, "data", "levels");

    /// <summary>The levels of a mode in order. A missing or faulty file stops the game with a message naming it.</summary>
    public static IReadOnlyList<LevelData> ForMode(int mode) => All.Value[mode];

    public static LevelData[][] Load(string root)
    {
        var modes = new LevelData[6][];
        for (int m = 0; m < 6; m++)
        {
            modes[m] = new LevelData[LevelsPerMode];
            for (int l = 0; l < LevelsPerMode; l++)
                modes[m][l] = LevelFile.Load(LevelFile.PathFor(root, m, l), VehicleHulls.ForMode(m));
        }
        return modes;
    }
}
