namespace Baywise.Bench;

/// <summary>
/// One measured figure beside the floor it is judged against, measured in the same run. The ratio is value over
/// floor (null when the floor is 0 and the value is not); the goal names the bound on the ratio, or on the value
/// where the floor is 0 by nature.
/// </summary>
public sealed record Figure(string Name, double Value, string Unit, double Floor, string Goal, bool? Met)
{
    public double? Ratio => Value == Floor ? 1.0 : Floor == 0 ? null : Value / Floor;

    public static Figure AtMost(string name, double value, double floor, string unit, double maxRatio) =>
        new(name, value, unit, floor, $"ratio <= {maxRatio:0.##}", floor > 0 && value / floor <= maxRatio);

    public static Figure AtLeast(string name, double value, double floor, string unit, double minRatio) =>
        new(name, value, unit, floor, $"ratio >= {minRatio:0.##}", floor > 0 && value / floor >= minRatio);

    public static Figure Zero(string name, double value, double floor, string unit) =>
        new(name, value, unit, floor, "value = 0", value == 0);

    /// <summary>A figure kept to follow from run to run, with no bound set on it.</summary>
    public static Figure Tracked(string name, double value, double floor, string unit) =>
        new(name, value, unit, floor, "tracked", null);
}
