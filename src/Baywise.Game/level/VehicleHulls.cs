using Baywise.Game.Progress;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The ground footprint and handling of each vehicle in a level. Each vehicle's hull covers its drawn body (the
/// mirrors may stand a few centimetres out), and its physics wheelbase and tracks are where its drawn wheels stand,
/// so a longer variant turns wider, as it would. What holds for a whole category (the level checks' hull) covers
/// every vehicle of it.
/// </summary>
public static class VehicleHulls
{
    /// <summary>Per kind, its vehicles in the garage's order.</summary>
    static readonly Dictionary<VehicleBody, VehicleShape[]> Shapes = new()
    {
        [VehicleBody.Hatchback] = new VehicleShape[] { new(3.95f, 1.85f, 2.47f, 1.48f, 1.48f), new(3.95f, 1.85f, 2.47f, 1.56f, 1.56f), new(3.95f, 1.85f, 2.47f, 1.48f, 1.48f) },
        // The XL: a long wheelbase and a longer tail.
        [VehicleBody.Suv] = new VehicleShape[] { new(5.3f, 2.05f, 2.85f, 1.64f, 1.64f), new(5.5f, 2.05f, 3.12f, 1.64f, 1.64f), new(5.3f, 2.05f, 2.85f, 1.64f, 1.64f) },
        // The Ranger's racks and bumper bar stand out at the front; the Dune sits on a wider track.
        [VehicleBody.QuadBike] = new VehicleShape[] { new(2.05f, 1.3f, 1.22f, 0.9f, 0.92f), new(2.15f, 1.3f, 1.22f, 0.9f, 0.92f), new(2.05f, 1.3f, 1.22f, 1.0f, 1.02f) },
        // The Cargo's and the Deluxe's tails stand a little further back.
        [VehicleBody.Rickshaw] = new VehicleShape[] { new(2.6f, 1.38f, 1.93f, 0f, 1.16f), new(2.7f, 1.38f, 1.93f, 0f, 1.16f), new(2.7f, 1.38f, 1.93f, 0f, 1.16f) },
        // All three on one stretched chassis.
        [VehicleBody.Limousine] = new VehicleShape[] { new(7.9f, 2.1f, 4.6f, 1.66f, 1.66f), new(7.9f, 2.1f, 4.6f, 1.66f, 1.66f), new(7.9f, 2.1f, 4.6f, 1.66f, 1.66f) },
        [VehicleBody.Motorbike] = new VehicleShape[] { new(2.15f, 0.8f, 1.4f, 0f, 0f), new(2.15f, 0.8f, 1.4f, 0f, 0f), new(2.15f, 0.8f, 1.4f, 0f, 0f) },
    };

    static readonly Dictionary<VehicleBody, VehicleTuning> Tunings = new()
    {
        [VehicleBody.Hatchback] = VehicleTuning.Hatchback,
        [VehicleBody.Suv] = VehicleTuning.Suv,
        [VehicleBody.QuadBike] = VehicleTuning.QuadBike,
        [VehicleBody.Rickshaw] = VehicleTuning.Rickshaw,
        [VehicleBody.Limousine] = VehicleTuning.Limousine,
        [VehicleBody.Motorbike] = VehicleTuning.Motorbike,
    };

    /// <summary>One vehicle's shape (the kind's first one for a variant it does not have).</summary>
    public static VehicleShape ShapeOf(VehicleBody body, int variant)
    {
        var shapes = Shapes[body];
        return shapes[variant >= 0 && variant < shapes.Length ? variant : 0];
    }

    /// <summary>One vehicle's hull, length and width in metres.</summary>
    public static (float Length, float Width) For(VehicleBody body, int variant)
    {
        var shape = ShapeOf(body, variant);
        return (shape.Length, shape.Width);
    }

    /// <summary>The hull that covers every vehicle of the kind, for what must hold whichever one is driven.</summary>
    public static (float Length, float Width) For(VehicleBody body) => (Shapes[body].Max(s => s.Length), Shapes[body].Max(s => s.Width));

    /// <summary>How one vehicle drives: its kind's tuning on its own wheelbase and tracks.</summary>
    public static VehicleTuning TuningFor(VehicleBody body, int variant)
    {
        var shape = ShapeOf(body, variant);
        return Tunings[body] with { WheelbaseMetres = shape.Wheelbase, FrontTrackMetres = shape.FrontTrack, RearTrackMetres = shape.RearTrack };
    }

    /// <summary>How the kind's first vehicle drives.</summary>
    public static VehicleTuning TuningFor(VehicleBody body) => TuningFor(body, 0);

    /// <summary>The hull that covers a category's vehicles (the first category's for an index that names none).</summary>
    public static (float Length, float Width) ForMode(int mode) => For(BodyOf(mode));

    public static VehicleTuning TuningFor(int mode) => TuningFor(BodyOf(mode));

    static VehicleBody BodyOf(int mode) => VehicleModes.Find(mode)?.Body ?? VehicleBody.Hatchback;
}
