using System.Numerics;

namespace Baywise.Game.Level.Data;

/// <summary>
/// Which of a level's solid props make one obstacle to the hit rule. A wall drawn as five pieces is one wall to the
/// player: pieces of one family (<see cref="PropKinds.FamilyOf"/>) whose footprints touch or nearly touch are one
/// obstacle, and so is everything of the walls' family that meets the walls round the ground's edge. Worked out
/// once, when the level is built.
/// </summary>
public static class ObstacleGroups
{
    /// <summary>
    /// Pieces this close, in metres, count as touching: far narrower than the narrowest vehicle (a motorbike, 0.8 m),
    /// so nothing can be driven into the gap between them.
    /// </summary>
    public const float JoinGap = 0.3f;

    /// <summary>
    /// For each prop, the index of the first prop of its obstacle (its own for a prop on its own); -1 for props with
    /// no body. The entry after the last prop stands for the ground's edge walls, and props that join them share its
    /// group: its value is the index of the group's first prop, or <c>Props.Count</c> when no prop meets the edge.
    /// </summary>
    public static int[] Of(LevelData level)
    {
        var props = level.Props;
        int edge = props.Count;
        var lead = new int[edge + 1];
        var boxes = new GroundBox[edge];
        for (int i = 0; i < edge; i++)
        {
            lead[i] = PropFootprints.IsSolid(props[i].Kind) ? i : -1;
            boxes[i] = GroundBox.Of(props[i]);
        }
        lead[edge] = edge;
        for (int i = 0; i < edge; i++)
        {
            if (lead[i] < 0 || PropKinds.FamilyOf(props[i].Kind) is not { } family)
                continue;
            for (int j = i + 1; j < edge; j++)
                if (lead[j] >= 0 && PropKinds.FamilyOf(props[j].Kind) == family && Near(boxes[i], boxes[j]))
                    Join(lead, i, j);
            if (family == PropKinds.BuiltFamily && AtEdge(boxes[i], level))
                Join(lead, i, edge);
        }
        for (int i = 0; i <= edge; i++)
            if (lead[i] >= 0)
                lead[i] = Root(lead, i);
        return lead;
    }

    static bool Near(GroundBox a, GroundBox b)
    {
        float reach = HalfDiagonal(a) + HalfDiagonal(b) + JoinGap;
        return Vector2.DistanceSquared(a.Centre, b.Centre) <= reach * reach && a.DistanceTo(b) <= JoinGap;
    }

    static float HalfDiagonal(GroundBox box) => MathF.Sqrt(box.Length * box.Length + box.Width * box.Width) / 2f;

    /// <summary>Whether a corner of the piece comes within the joining gap of the ground's edge (or beyond it).</summary>
    static bool AtEdge(GroundBox box, LevelData level)
    {
        float x = level.Width / 2f - JoinGap, z = level.Depth / 2f - JoinGap;
        for (int c = 0; c < 4; c++)
        {
            var corner = box.Corner(c);
            if (MathF.Abs(corner.X) >= x || MathF.Abs(corner.Y) >= z)
                return true;
        }
        return false;
    }

    /// <summary>The lower index leads, so a group's lead is its first prop in file order.</summary>
    static void Join(int[] lead, int a, int b)
    {
        int ra = Root(lead, a), rb = Root(lead, b);
        if (ra < rb)
            lead[rb] = ra;
        else if (rb < ra)
            lead[ra] = rb;
    }

    static int Root(int[] lead, int i)
    {
        while (lead[i] != i)
            i = lead[i] = lead[lead[i]];
        return i;
    }
}
