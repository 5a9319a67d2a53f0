namespace Baywise.Game.Workshop;

public enum WorkshopToolUse
{
    /// <summary>Pick what is under the pointer and drag it.</summary>
    Select,
    PlaceStart,
    PlaceBay,
    AddRoutePoint,
    PlaceProp,
}
