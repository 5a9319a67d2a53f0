namespace Baywise.Engine;

/// <summary>The game's random draws; with a seed they repeat from run to run.</summary>
public sealed class GameRandom
{
    Random _random;

    public GameRandom(int? seed = null) => _random = seed is int s ? new Random(s) : new Random();

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A uniform integer from <paramref name="min"/> up to but not including <paramref name="maxExclusive"/>.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    public float Value() => (float)_random.NextDouble();
}
