namespace Baywise.Game.Level.Data;

/// <summary>Which way a vehicle must face in the finish bay, against the bay's heading (which points into it).</summary>
public enum BayFacing
{
    /// <summary>Nose first: the vehicle faces along the bay's heading.</summary>
    Forward,

    /// <summary>Backed in: the vehicle faces against the bay's heading, out of its open end.</summary>
    Reverse,

    /// <summary>Either way round.</summary>
    Any,
}
