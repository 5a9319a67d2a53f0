using System.Collections;

namespace Baywise.Game.Level.Data;

/// <summary>A mode's levels on a <see cref="LevelShelf"/>, each read when indexed: a broken file throws only when its own level is asked for.</summary>
public sealed class ShelfMode(LevelShelf shelf, int mode, int count) : IReadOnlyList<LevelData>
{
    public LevelData this[int index] => index >= 0 && index < count
        ? shelf.Get(mode, index).Playable
        : throw new ArgumentOutOfRangeException(nameof(index), $"A mode has {count} levels; {index} is not one of them.");

    public int Count => count;

    public IEnumerator<LevelData> GetEnumerator()
    {
        for (int i = 0; i < count; i++)
            yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
