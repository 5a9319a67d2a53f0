namespace Baywise.Game.Level.Data;

/// <summary>
/// The footprint of every kind of prop, in metres along and across its heading. Sized kinds take their length (and
/// width, when given) from the level file. Walls, barriers, fences and quay edges are "Barrier", so the parking
/// sensors can tell front from back; everything else solid is "crash". Both cost a hit when touched.
/// </summary>
public static class PropFootprints
{
    public const string Crash = "crash", Barrier = "Barrier", Finish = "Finish";

    public static PropFootprint For(LevelProp prop)
    {
        var basic = Basic(prop.Kind);
        float length = PropKinds.IsSized(prop.Kind) && prop.Length > 0 ? prop.Length : basic.Length;
        float width = prop.Width > 0 ? prop.Width : basic.Width;
        return basic with { Length = length, Width = width };
    }

    static PropFootprint Basic(string kind) => kind switch
    {
        "cone" => new(0.45f, 0.45f, true, Crash, 0.75f),
        "bollard" => new(0.3f, 0.3f, true, Crash, 0.9f),
        "pillar" => new(0.7f, 0.7f, false, Crash, 3f),
        "planter" => new(1.2f, 1.2f, false, Crash, 0.9f),
        "parkedCar" => new(4.2f, 1.9f, false, Crash, 1.5f),
        "scooter" => new(1.8f, 0.7f, false, Crash, 1.1f),
        "stall" => new(3f, 2f, false, Crash, 2.4f),
        "hayBale" => new(1.6f, 1.1f, false, Crash, 1.1f),
        "container" => new(6f, 2.4f, false, Crash, 2.6f),
        "wall" => new(4f, 0.3f, false, Barrier, 1.2f),
        "barrier" => new(3f, 0.5f, false, Barrier, 1f),
        "fence" => new(4f, 0.15f, false, Barrier, 1.1f),
        "quayEdge" => new(6f, 0.4f, false, Barrier, 0.5f),
        "barrierArm" => new(3.5f, 0.3f, false, Barrier, 1.1f),
        "garageDoor" => new(3.5f, 0.25f, false, Barrier, 2.6f),
        "building" => new(8f, 6f, false, Barrier, Storey),
        "ramp" => new(6f, 3f, false, "Untagged", 0f),
        _ => new(0f, 0f, false, "Untagged", 0f),
    };

    /// <summary>Markings are paint and ramps are ground: they have no body.</summary>
    public static bool IsSolid(string kind) => Array.IndexOf(PropKinds.Markings, kind) < 0 && Array.IndexOf(PropKinds.Surfaces, kind) < 0;

    /// <summary>A building's storey, in metres; its variant adds storeys to the first.</summary>
    public const float Storey = 3.2f;

    /// <summary>How tall a prop stands: a building's storeys, every other kind its kind's height.</summary>
    public static float HeightOf(LevelProp prop) => prop.Kind == "building" ? Storey * (prop.Variant + 1) : For(prop).Height;
}
