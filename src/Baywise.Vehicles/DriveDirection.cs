namespace Baywise.Vehicles;

/// <summary>Which way a vehicle is rolling along its own length.</summary>
public enum DriveDirection
{
    Still,
    Forward,
    Reverse,
}
