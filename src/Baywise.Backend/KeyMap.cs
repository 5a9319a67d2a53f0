using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>Raylib's keyboard keys and the engine keys they stand for; keypad Enter counts as Enter.</summary>
public static class KeyMap
{
    static readonly (KeyboardKey Raylib, Key Engine)[] Pairs = Build();
    static readonly Dictionary<KeyboardKey, Key> ToEngineTable = new();
    static readonly Dictionary<Key, KeyboardKey> ToRaylibTable = new();

    static KeyMap()
    {
        foreach (var (raylib, engine) in Pairs)
        {
            ToEngineTable[raylib] = engine;
            ToRaylibTable.TryAdd(engine, raylib);
        }
    }

    /// <summary>One more than the largest engine key value: the size of an array indexed by key.</summary>
    public static int EngineKeyCount { get; } = (int)Enum.GetValues<Key>().Max() + 1;

    internal static ReadOnlySpan<(KeyboardKey Raylib, Key Engine)> All => Pairs;

    public static Key ToEngine(KeyboardKey key) => ToEngineTable.GetValueOrDefault(key, Key.None);

    public static KeyboardKey ToRaylib(Key key) => ToRaylibTable.GetValueOrDefault(key, KeyboardKey.Null);

    static (KeyboardKey, Key)[] Build()
    {
        var list = new List<(KeyboardKey, Key)>();
        for (int i = 0; i < 26; i++)
            list.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 10; i++)
            list.Add((KeyboardKey.Zero + i, Key.D0 + i));
        for (int i = 0; i < 12; i++)
            list.Add((KeyboardKey.F1 + i, Key.F1 + i));
        list.AddRange(new[]
        {
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Backspace, Key.Backspace),
            (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
            (KeyboardKey.LeftShift, Key.LeftShift), (KeyboardKey.RightShift, Key.RightShift),
            (KeyboardKey.LeftControl, Key.LeftControl), (KeyboardKey.RightControl, Key.RightControl),
            (KeyboardKey.LeftAlt, Key.LeftAlt), (KeyboardKey.RightAlt, Key.RightAlt),
            (KeyboardKey.PageUp, Key.PageUp), (KeyboardKey.PageDown, Key.PageDown),
            (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        });
        return list.ToArray();
    }
}
