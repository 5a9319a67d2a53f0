/*
 * Tells a garage's three customisation shops apart: paint, rims and sensors.
 */
namespace Baywise.Game.Progress;

public enum ShopFamily
{
    Paint,
    Rims,
    Sensors,
}
