using Baywise.Game.Progress;

namespace Baywise.Tests.Levels;

/// <summary>Theory data with one row per vehicle category of the game's table.</summary>
public static class EveryMode
{
    public static TheoryData<int> Modes
    {
        get
        {
            var rows = new TheoryData<int>();
            for (int mode = 0; mode < SaveKeys.ModeCount; mode++)
                rows.Add(mode);
            return rows;
        }
    }
}
