namespace Baywise.Engine;

/// <summary>Yielded from a routine: resume after this many game seconds.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
