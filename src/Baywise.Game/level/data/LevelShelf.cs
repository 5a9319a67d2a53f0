using System.Collections.Concurrent;

namespace Baywise.Game.Level.Data;

/// <summary>
/// The level files under one folder. Each is read and checked the first time it is asked for, on its own and once: a
/// broken file makes only its own level unplayable, and says why, while every other level reads as before.
/// </summary>
public sealed class LevelShelf
{
    readonly ConcurrentDictionary<(int Mode, int Index), LevelLoad> _loads = new();
    readonly Func<int, (float Length, float Width)> _hullFor;

    /// <param name="root">The folder holding mode{M}/level{NN}.json.</param>
    /// <param name="hullFor">The largest vehicle hull of a mode, which the start must hold.</param>
    public LevelShelf(string root, Func<int, (float Length, float Width)> hullFor)
    {
        Root = root;
        _hullFor = hullFor;
    }

    public string Root { get; }

    public LevelLoad Get(int mode, int index) => _loads.GetOrAdd((mode, index), key =>
    {
        string path = LevelFile.PathFor(Root, key.Mode, key.Index);
        try
        {
            return new LevelLoad(path, LevelFile.Load(path, _hullFor(key.Mode)), null);
        }
        catch (InvalidDataException e)
        {
            return new LevelLoad(path, null, e.Message);
        }
    });
}
