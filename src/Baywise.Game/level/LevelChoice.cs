using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// The category, level and vehicle the level scene is to play, as the save names them, checked against the table
/// of categories, the number of levels and the category's vehicles. A damaged or hand-edited save can name any of
/// them out of range; such a choice is refused with a line that says what was wrong.
/// </summary>
public sealed record LevelChoice(VehicleMode Mode, int Level, int Vehicle)
{
    /// <summary>The level being played when it is not one of the sixty; null for the save's choice.</summary>
    public CustomLevelRun? Run { get; init; }

    /// <summary>What the level scene plays: a handed-over run (see <see cref="CustomLevelRun"/>) or the save's choice.</summary>
    public static LevelChoice? For(Engine.Runtime runtime, ISaveStore store, out string fault)
    {
        if (CustomLevelRun.Current(runtime) is not { } run)
            return Read(store, out fault);
        fault = "";
        int vehicle = store.GetInt(run.Mode.Keys.VehicleChoice);
        // A chosen vehicle out of range (a damaged save) is no reason to refuse a run: the first is always owned.
        return new LevelChoice(run.Mode, CustomLevelRun.Slot, vehicle >= 0 && vehicle < run.Mode.Vehicles.Count ? vehicle : 0) { Run = run };
    }

    public static LevelChoice? Read(ISaveStore store, out string fault)
    {
        int mode = store.GetInt(SaveKeys.Mods);
        if (VehicleModes.Find(mode) is not { } found)
        {
            fault = $"The saved mode {mode} is not one of the {VehicleModes.Count} categories; back to the menu";
            return null;
        }
        int level = store.GetInt(found.Keys.LevelChoice), vehicle = store.GetInt(found.Keys.VehicleChoice);
        if (level >= 0 && level < LevelLibrary.LevelsPerMode && vehicle >= 0 && vehicle < found.Vehicles.Count)
        {
            fault = "";
            return new LevelChoice(found, level, vehicle);
        }
        fault = $"The saved choice (mode {mode}, level index {level}, vehicle {vehicle}) is not a level that exists; back to the menu";
        return null;
    }
}
