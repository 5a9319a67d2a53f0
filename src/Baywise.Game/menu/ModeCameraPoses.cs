namespace Baywise.Game.Menu;

/// <summary>Where each display spot's camera rig flies when a garage shown there opens (a category names its spot in the table).</summary>
public static class ModeCameraPoses
{
    public const float FlightSeconds = 2f;

    public static readonly CameraPose[] Garage =
    {
        new(-1.65f, 3.74f, 6.71f, -4.28f, 1018f, 0.095f),
        new(-1.65f, 0.8f, 6.59f, 0f, -78.306f, 0f),
        new(-1.05f, 5.64f, 7.15f, -4.261f, 653.717f, 0.144f),
        new(-1.6f, 5.4f, 1.3f, -4.261f, 653.717f, 0.144f),
        new(-1.27f, 1.77f, 7.53f, 0f, -43.999f, 0f),
        new(-1.27f, 5.99f, 7.53f, 0f, 1002f, 0f),
    };
}
