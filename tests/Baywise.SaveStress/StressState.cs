namespace Baywise.SaveStress;

/// <summary>The whole save for one counter value, so a reader can tell a real state from a mixed one.</summary>
public static class StressState
{
    public const string CounterKey = "counter";

    public static SortedDictionary<string, int> For(int counter)
    {
        var state = new SortedDictionary<string, int>(StringComparer.Ordinal)
        {
            [CounterKey] = counter,
            ["negative"] = -counter,
            ["odd \"key\"\n= é 🚗"] = unchecked(counter * 7919),
            [""] = counter % 97,
        };
        for (int i = 0; i < 40; i++)
            state["lot." + i.ToString("D2", System.Globalization.CultureInfo.InvariantCulture)] = counter + i;
        return state;
    }
}
