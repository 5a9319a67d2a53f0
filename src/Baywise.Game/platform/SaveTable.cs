using System.Text;

namespace Baywise.Game.Platform;

/// <summary>The key/value table behind both save stores.</summary>
internal sealed class SaveTable
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly Dictionary<string, int> _values = new(StringComparer.Ordinal);

    public int Count => _values.Count;

    public bool TryGet(string key, out int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value);
    }

    public bool Contains(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    /// <summary>Stores the value; true when the table changed.</summary>
    public bool Set(string key, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out int old))
        {
            if (old == value)
                return false;
        }
        else
        {
            CheckNewKey(key);
        }
        _values[key] = value;
        return true;
    }

    public void ReplaceAll(IReadOnlyDictionary<string, int> values)
    {
        _values.Clear();
        foreach (var (key, value) in values)
            _values[key] = value;
    }

    public IReadOnlyList<KeyValuePair<string, int>> Sorted()
    {
        var list = new List<KeyValuePair<string, int>>(_values);
        list.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    // A key with a lone surrogate cannot be written as UTF-8: the JSON writer would swap in U+FFFD and the value
    // would come back under another key. Refuse it up front, where the caller can see the mistake.
    static void CheckNewKey(string key)
    {
        if (!IsWritableKey(key))
            throw new ArgumentException("Save keys must be valid UTF-16 text (no lone surrogates).", nameof(key));
    }

    /// <summary>True when <paramref name="key"/> can be written to the save file as it is.</summary>
    public static bool IsWritableKey(string key)
    {
        try
        {
            StrictUtf8.GetByteCount(key);
            return true;
        }
        catch (EncoderFallbackException)
        {
            return false;
        }
    }
}
