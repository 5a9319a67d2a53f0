namespace Baywise.Game.Platform;

/// <summary>
/// What must be settled before a scene goes or the game ends, ahead of the last writes of the save and the other
/// files: the game calls <see cref="Run"/> first when a scene unloads and when it quits. A behaviour holds its step
/// for as long as it lives.
/// </summary>
public sealed class BeforeLeaving
{
    readonly List<Action> _steps = new();

    public void Hold(Action step) => _steps.Add(step);

    public void Release(Action step) => _steps.Remove(step);

    public void Run()
    {
        foreach (var step in _steps.ToList())
            step();
    }
}
