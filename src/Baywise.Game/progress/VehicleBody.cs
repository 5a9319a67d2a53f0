namespace Baywise.Game.Progress;

/// <summary>
/// The kind of vehicle a category drives: it names the models the art builds, the handling and hull in a level,
/// the engine's voice and the category's silhouette. The order is that of the first six categories.
/// </summary>
public enum VehicleBody
{
    Hatchback,
    Suv,
    QuadBike,
    Rickshaw,
    Limousine,
    Motorbike,
}
