namespace Baywise.Game.Menu;

/// <summary>Which of a category's vehicles is on show: stepping past either end comes round to the other.</summary>
public sealed class VehicleCarousel
{
    public int Index;

    /// <summary>Moves by <paramref name="step"/> among <paramref name="count"/> vehicles and returns the new position.</summary>
    public int Step(int step, int count)
    {
        Index += step;
        if (Index >= count)
            Index = 0;
        else if (Index < 0)
            Index = count - 1;
        return Index;
    }
}
