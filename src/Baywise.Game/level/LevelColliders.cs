using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level.Data;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The level's physical side, built from its file: one object per prop at its place, with the prop's footprint
/// as a static shape and its tag; walls round the ground's edge; and the finish volume, a trigger as large as the
/// finish bay on a layer of its own that the vehicle's sensor volumes do not touch. Each solid piece knows the
/// obstacle it is part of (<see cref="Obstacle"/>), so a wall built of many pieces is hit as one. The finish starts
/// switched off: the bay judge (<see cref="BayWatch"/>) switches it on once the vehicle is parked, so reaching it
/// means parking. The drawing of the level decorates these same objects, so what is seen is what is hit.
/// </summary>
public static class LevelColliders
{
    /// <summary>The layer of finish markers; parking sensor volumes leave it out of their mask.</summary>
    public const CollisionLayers FinishLayer = CollisionLayers.Layer2;

    /// <summary>
    /// The layer of the triggers that open barrier arms and doors; parking sensor volumes leave it out too. A sensor
    /// overlapping a trigger tells the game nothing, yet the physics library tests the pair every step, at a
    /// little garbage each time.
    /// </summary>
    public const CollisionLayers OpeningLayer = CollisionLayers.Layer3;

    /// <summary>The child of a barrier arm or garage door whose trigger starts it opening.</summary>
    public const string TriggerName = "Trigger";

    /// <summary>
    /// How far the opening trigger reaches out on each side of a barrier arm or door, in metres: far enough that the
    /// prop is passable before a vehicle at a lively pace gets there.
    /// </summary>
    public const float TriggerDepth = 7f;

    public static LevelObjects Build(GameObject root, LevelData level)
    {
        var scene = root.Scene;
        var props = new GameObject[level.Props.Count];
        var pieces = new GameObject?[level.Props.Count];
        for (int i = 0; i < level.Props.Count; i++)
        {
            var prop = level.Props[i];
            var go = scene.CreateObject($"{prop.Kind}{i + 1}", root);
            go.Transform.LocalPosition = new Vector3(prop.X, 0, prop.Z);
            go.Transform.LocalRotation = EulerMath.FromEuler(0, prop.Heading, 0);
            if (PropFootprints.IsSolid(prop.Kind))
            {
                var footprint = PropFootprints.For(prop);
                go.Tag = footprint.Tag;
                // A reacting prop opens by hiding its shape, so the shape sits on a child of its own.
                bool reacting = Array.IndexOf(PropKinds.Reacting, prop.Kind) >= 0;
                var piece = reacting ? scene.CreateObject(LevelObjects.BlockerName, go) : go;
                AddShape(piece, footprint);
                pieces[i] = piece;
                if (reacting)
                    AddOpeningTrigger(go, footprint);
                if (PropKinds.IsMovable(prop.Kind))
                    KnockedProp.Make(go, footprint);
            }
            props[i] = go;
        }

        var edges = scene.CreateObject("Edges", root);
        float w = level.Width / 2, d = level.Depth / 2;
        Edge(edges, "EdgeNorth", new Vector3(0, 0, d + 0.5f), level.Width + 2, 0);
        Edge(edges, "EdgeSouth", new Vector3(0, 0, -d - 0.5f), level.Width + 2, 0);
        Edge(edges, "EdgeEast", new Vector3(w + 0.5f, 0, 0), level.Depth + 2, 90);
        Edge(edges, "EdgeWest", new Vector3(-w - 0.5f, 0, 0), level.Depth + 2, 90);
        MarkObstacles(level, props, pieces, edges);

        var bay = level.Finish;
        var finish = scene.CreateObject("Finish_Point", root);
        finish.Tag = PropFootprints.Finish;
        finish.Transform.LocalPosition = new Vector3(bay.X, 0, bay.Z);
        finish.Transform.LocalRotation = EulerMath.FromEuler(0, bay.Heading, 0);
        finish.AddComponent(new BoxCollider2D { Size = new Vector3(bay.Width, 1, bay.Length), IsTrigger = true, Layer = FinishLayer, Enabled = false });
        return new LevelObjects(props, finish, edges);
    }

    /// <summary>Gives every solid piece, and each edge wall, the object standing for the obstacle it belongs to.</summary>
    static void MarkObstacles(LevelData level, GameObject[] props, GameObject?[] pieces, GameObject edges)
    {
        var lead = ObstacleGroups.Of(level);
        GameObject Whole(int index) => index < props.Length ? props[index] : edges;
        for (int i = 0; i < pieces.Length; i++)
            pieces[i]?.AddComponent(new Obstacle { Whole = Whole(lead[i]) });
        var edgeWhole = Whole(lead[props.Length]);
        foreach (var edge in edges.Children)
            edge.AddComponent(new Obstacle { Whole = edgeWhole });
    }

    static void AddShape(GameObject go, PropFootprint f)
    {
        go.Tag = f.Tag;
        if (f.Round)
            go.AddComponent(new CircleCollider2D { Radius = MathF.Max(f.Length, f.Width) / 2f });
        else
            go.AddComponent(new BoxCollider2D { Size = new Vector3(f.Width, 1, f.Length) });
    }

    /// <summary>
    /// A trigger across the lane on both sides of a barrier arm or door: when the player drives in it starts the
    /// animator that the level's look puts on the prop, which opens it and then hides its blocker.
    /// </summary>
    static void AddOpeningTrigger(GameObject prop, PropFootprint f)
    {
        var trigger = prop.Scene.CreateObject(TriggerName, prop);
        trigger.AddComponent(new BoxCollider2D { Size = new Vector3(f.Width + 2 * TriggerDepth, 1, f.Length), IsTrigger = true, Layer = OpeningLayer });
        trigger.AddComponent(new WorkingObjects { AnimatingObject = prop });
    }

    static void Edge(GameObject parent, string name, Vector3 at, float length, float heading)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.Tag = PropFootprints.Barrier;
        go.Transform.LocalPosition = at;
        go.Transform.LocalRotation = EulerMath.FromEuler(0, heading, 0);
        go.AddComponent(new BoxCollider2D { Size = new Vector3(length, 1, 1) });
    }
}
