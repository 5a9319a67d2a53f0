using System.Collections.Concurrent;
using Baywise.Engine;

namespace Baywise.Game.Art;

/// <summary>
/// Textures painted in code are the same every time, and painting costs far more than drawing: each is painted once
/// per run and shared by every scene that uses it (no one writes to their pixels afterwards), and kept under its key
/// in the texture pixel cache between runs when the game has one.
/// </summary>
public static class PaintedOnce
{
    static readonly ConcurrentDictionary<string, Lazy<Texture>> Cache = new();

    public static Texture Get(string key, Func<Texture> paint) =>
        Cache.GetOrAdd(key, _ => new Lazy<Texture>(() =>
        {
            var texture = paint();
            texture.CacheKey ??= key;
            return texture;
        })).Value;
}
