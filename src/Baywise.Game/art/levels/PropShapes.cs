using System.Numerics;
using Baywise.Game.Level.Data;

namespace Baywise.Game.Art;

/// <summary>Draws a prop that never moves, in its own frame: its length along +Z, its width across X, standing on y = 0.</summary>
internal static class PropShapes
{
    public static void Draw(LevelKit kit, MaterialBatch into, LevelProp prop)
    {
        var f = PropFootprints.For(prop);
        switch (prop.Kind)
        {
            case "cone": StreetProps.Cone(kit, into, f); break;
            case "bollard": StreetProps.Bollard(kit, into, f); break;
            case "pillar": StreetProps.Pillar(kit, into, f); break;
            case "planter": StreetProps.Planter(kit, into, f); break;
            case "parkedCar": ParkedCarShape.Draw(kit, into, f, prop.Variant); break;
            case "scooter": ScooterShape.Draw(kit, into, f, prop.Variant); break;
            case "stall": StallShape.Draw(kit, into, f, prop.Variant); break;
            case "hayBale": YardProps.HayBale(kit, into, f, prop.Variant); break;
            case "container": YardProps.Container(kit, into, f, prop.Variant); break;
            case "wall": LineProps.Wall(kit, into, f); break;
            case "barrier": LineProps.Barrier(kit, into, f); break;
            case "fence": LineProps.Fence(kit, into, f); break;
            case "quayEdge": LineProps.QuayEdge(kit, into, f, WaterSide(prop)); break;
            case "bayLines": MarkingShapes.BayLines(kit, into, f, prop.Variant); break;
            case "arrow": MarkingShapes.Arrow(kit, into, prop.Variant); break;
            case "laneLine": MarkingShapes.LaneLine(kit, into, f, prop.Variant); break;
            case "building": BuildingShape.Draw(kit, into, f, prop); break;
            case "ramp": RampShape.Draw(kit, into, f, prop); break;
        }
    }

    /// <summary>The side of a quay edge the water lies on: the side facing away from the middle of the ground.</summary>
    public static int WaterSide(LevelProp prop)
    {
        float yaw = prop.Heading * MathF.PI / 180f;
        var right = new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw));
        return Vector2.Dot(new Vector2(prop.X, prop.Z), right) >= 0 ? 1 : -1;
    }
}
