namespace Baywise.Game.Platform;

/// <summary>Where the advertising service puts a banner; the numbers are what the service is handed.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    TopLeft = 2,
    TopRight = 3,
    BottomLeft = 4,
    BottomRight = 5,
    Centre = 6,
}
