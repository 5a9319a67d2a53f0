namespace Baywise.Game.Art;

/// <summary>What stands on a level's horizon.</summary>
internal enum SkyLine
{
    FarShore,
    Industry,
    Hills,
    City,
}
