using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Scenes;

namespace Baywise.Tests.Parking;

/// <summary>Where the ring stands beside the vehicle in the top view, as screen rectangles (canvas units, y down).</summary>
public class RingPlaceTests
{
    static readonly Vector2 Gauge = new(760, 250);
    static readonly (Vector2, Vector2) Room = (new Vector2(0, 200), new Vector2(1920, 940));
    static readonly (Vector2, Vector2) FarBay = (new Vector2(1700, 210), new Vector2(1760, 300));

    static (Vector2, Vector2) Box(float x, float y, float w, float h) => (new Vector2(x, y), new Vector2(x + w, y + h));

    public static TheoryData<string, (Vector2, Vector2), (Vector2, Vector2), string> Cases => new()
    {
        // what, the vehicle, the bay: where the ring goes
        { "in the open", Box(900, 600, 80, 160), FarBay, "above" },
        { "high up, no room above", Box(900, 260, 80, 160), FarBay, "below" },
        { "the bay ahead above it", Box(900, 600, 80, 160), Box(880, 300, 120, 200), "off the bay" },
        { "in its bay: beyond the bay", Box(900, 500, 80, 160), Box(880, 480, 120, 200), "off the bay" },
        { "in a tall window corner", Box(1700, 420, 80, 200), Box(1690, 200, 100, 200), "left" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_ring_stands_beside_the_vehicle_off_the_bay_and_inside_the_room(string what, (Vector2, Vector2) vehicle, (Vector2, Vector2) bay, string where)
    {
        var (at, align) = RingPlace.For(vehicle, bay, Room, Gauge, 400f);
        var (min, max) = vehicle;
        var ring = (Min: at - new Vector2(RingPlace.RingRadius, Gauge.Y / 2), Max: at + new Vector2(RingPlace.RingRadius, -Gauge.Y / 2 + 2 * RingPlace.RingRadius));
        bool ok = where switch
        {
            "above" => at.Y + Gauge.Y / 2 <= min.Y && align == TextAlign.Center,
            "below" => at.Y - Gauge.Y / 2 >= max.Y && align == TextAlign.Center,
            "left" => at.X < min.X && align == TextAlign.Right,
            _ => ring.Max.Y <= bay.Item1.Y || ring.Min.Y >= bay.Item2.Y || ring.Max.X <= bay.Item1.X || ring.Min.X >= bay.Item2.X,
        };
        Assert.True(ok, $"{what}: the ring at {at} ({align}), not {where}");
        Assert.InRange(at.Y, Room.Item1.Y + Gauge.Y / 2 - 0.01f, Room.Item2.Y - Gauge.Y / 2 + 0.01f);
        Assert.True(Vector2.Distance(at, (min + max) / 2) < 600f, $"{what}: the ring at {at} is far from the vehicle");
    }
}
