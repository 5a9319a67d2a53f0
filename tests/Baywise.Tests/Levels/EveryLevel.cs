using Baywise.Game.Level;
using Baywise.Game.Progress;

namespace Baywise.Tests.Levels;

/// <summary>Every shipped level of every category, as (mode, level) rows for a theory.</summary>
public static class EveryLevel
{
    public static TheoryData<int, int> Rows()
    {
        var data = new TheoryData<int, int>();
        for (int mode = 0; mode < VehicleModes.Count; mode++)
            for (int level = 0; level < LevelLibrary.LevelsPerMode; level++)
                data.Add(mode, level);
        return data;
    }
}
