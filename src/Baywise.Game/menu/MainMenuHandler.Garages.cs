using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>
/// The categories' garages: each built the first time it is needed (the saved category's as the menu loads), so
/// the menu does not build and paint six garages to show one.
/// </summary>
public sealed partial class MainMenuHandler
{
    /// <summary>Each category's carousel; kept apart from its garage, so a position can be set before the garage is built.</summary>
    readonly VehicleCarousel[] _carousels = Enumerable.Range(0, VehicleModes.Count).Select(_ => new VehicleCarousel()).ToArray();
    readonly ModeGarage?[] _garages = new ModeGarage?[VehicleModes.Count];

    /// <summary>Builds a category's garage into the scene; the scene that holds the menu provides it.</summary>
    internal Func<VehicleMode, ModeGarage>? GarageBuilder;

    /// <summary>The garage of a category, built now if this is its first use.</summary>
    public ModeGarage Garage(int mode)
    {
        if (_garages[mode] is { } built)
            return built;
        var builder = GarageBuilder ?? throw new InvalidOperationException("The menu has no garage builder.");
        var garage = builder(VehicleModes.All[mode]);
        _garages[mode] = garage;
        return garage;
    }

    public bool GarageIsBuilt(int mode) => mode >= 0 && mode < _garages.Length && _garages[mode] != null;
}
