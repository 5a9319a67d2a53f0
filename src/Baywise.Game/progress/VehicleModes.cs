namespace Baywise.Game.Progress;

/// <summary>
/// The table of vehicle categories. Everything that is per category is read from here by the category's index;
/// an index that names no category finds nothing, and callers do nothing category-specific for it.
/// </summary>
public static class VehicleModes
{
    public static readonly IReadOnlyList<VehicleMode> Standard = new VehicleMode[]
    {
        Mode(0, VehicleBody.Hatchback, "waterfront", rimsByTexture: true) with { Waterside = true, TeachesControls = true },
        Mode(1, VehicleBody.Suv, "yard", rimsByTexture: true),
        Mode(2, VehicleBody.QuadBike, "farm", rimsByTexture: false),
        Mode(3, VehicleBody.Rickshaw, "market", rimsByTexture: false),
        Mode(4, VehicleBody.Limousine, "hotel", rimsByTexture: true),
        Mode(5, VehicleBody.Motorbike, "carpark", rimsByTexture: false),
    };

    /// <summary>Another table for the code that runs in one flow of control (see <see cref="Use"/>).</summary>
    static readonly AsyncLocal<IReadOnlyList<VehicleMode>?> Override = new();

    /// <summary>The categories of this run, in mode-index order.</summary>
    public static IReadOnlyList<VehicleMode> All => Override.Value ?? Standard;

    public static int Count => All.Count;

    /// <summary>The category with this mode index, or null for any other value.</summary>
    public static VehicleMode? Find(int mode)
    {
        var all = All;
        return mode >= 0 && mode < all.Count ? all[mode] : null;
    }

    /// <summary>
    /// Runs the game with another table until the result is disposed: a build that adds a category can be tried
    /// before its art and levels exist. The table holds for the caller's flow of control only, so code running
    /// beside it at the same time keeps the standard one. Each record's <see cref="VehicleMode.Index"/> must be its
    /// position.
    /// </summary>
    public static IDisposable Use(IReadOnlyList<VehicleMode> modes)
    {
        for (int i = 0; i < modes.Count; i++)
            if (modes[i].Index != i)
                throw new ArgumentException($"The category '{modes[i].Name}' is at position {i} but says it is mode {modes[i].Index}.", nameof(modes));
        var before = Override.Value;
        Override.Value = modes;
        return new Restore(before);
    }

    sealed class Restore(IReadOnlyList<VehicleMode>? before) : IDisposable
    {
        public void Dispose() => Override.Value = before;
    }

    static VehicleMode Mode(int index, VehicleBody body, string theme, bool rimsByTexture) => new()
    {
        Index = index,
        Name = GarageCatalog.ModeNames[index],
        Theme = theme,
        Keys = SaveKeys.StandardModes[index],
        Vehicles = GarageCatalog.Vehicles[index],
        Paints = GarageCatalog.Paints[index],
        RimsByTexture = rimsByTexture,
        Body = body,
        Stage = index,
    };
}
