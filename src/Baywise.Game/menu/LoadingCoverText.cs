using System.Globalization;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>What a loading cover says, from the category, the vehicle and the level's own file.</summary>
public static class LoadingCoverText
{
    public static CoverCard ForModes(int turn) =>
        new("Choose a category", "Six kinds of vehicle, ten levels each.", "", LoadingTips.Pick(turn));

    /// <summary>Going to a category's garage, or on to its levels once a vehicle is chosen.</summary>
    public static CoverCard ForMode(VehicleMode mode, int vehicle, bool chosen, int turn)
    {
        string name = vehicle >= 0 && vehicle < mode.Vehicles.Count ? mode.Vehicles[vehicle].Name : mode.Vehicles[0].Name;
        string line = chosen ? $"Driving the {name}" : $"In the garage: the {name}";
        return new(mode.Name, line, chosen ? "Choose a level" : "", LoadingTips.Pick(turn));
    }

    /// <summary>Going to a level; <paramref name="data"/> is null when its file cannot be read (the level scene says why).</summary>
    public static CoverCard ForLevel(VehicleMode? mode, int level, LevelData? data, int turn)
    {
        string number = "Level " + (level + 1).ToString(CultureInfo.InvariantCulture);
        if (data == null)
            return new(number, mode?.Name ?? "", "", LoadingTips.Pick(turn));
        string facts = string.Join("   ·   ", Allowance(data.AllowedHits), Par(data.ParTime), Facing(BayFacings.Of(data)));
        return new($"{number}: {data.Name}", data.Idea, facts, LoadingTips.Pick(turn, data));
    }

    public static string Allowance(int hits) => hits switch
    {
        <= 0 => "No hits allowed",
        1 => "1 hit allowed",
        _ => hits.ToString(CultureInfo.InvariantCulture) + " hits allowed",
    };

    public static string Par(float seconds) => "Par " + MathF.Round(seconds).ToString(CultureInfo.InvariantCulture) + " s";

    public static string Facing(BayFacing facing) => facing switch
    {
        BayFacing.Forward => "Nose first into the bay",
        BayFacing.Reverse => "Back into the bay",
        _ => "Either way round",
    };
}
