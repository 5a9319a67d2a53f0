namespace Baywise.Vehicles;

/// <summary>How the player steers on a touch device.</summary>
public enum MobileControlType
{
    TouchScreen,
    SteeringWheel,
}
