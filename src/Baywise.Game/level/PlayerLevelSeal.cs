using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Level;

/// <summary>
/// The game's own mark on a player level's state: a keyed hash, with a key kept in the data folder, over the level's
/// id, its proven digest and its best park. A digest anyone can work out from the level file is only a claim; a
/// state without this game's seal (written by hand, or copied from another folder) counts as unproven with no best,
/// so the level is proven again here before it can be played.
/// </summary>
public sealed class PlayerLevelSeal
{
    public const string FileName = "seal.key";
    const int KeyBytes = 32;

    readonly string _path;
    readonly ILog _log;
    byte[]? _key;
    bool _looked;

    public PlayerLevelSeal(string folder, ILog log)
    {
        _path = Path.Combine(folder, FileName);
        _log = log;
    }

    /// <summary>The seal of <paramref name="state"/> for level <paramref name="id"/> of <paramref name="mode"/>; makes the key on first use.</summary>
    public string Of(int mode, string id, PlayerLevelState state)
    {
        if (Key() is not { } key)
        {
            key = RandomNumberGenerator.GetBytes(KeyBytes);
            DurableFile.Write(_path, key, _log);
            _key = key;
        }
        return Sign(key, mode, id, state);
    }

    /// <summary>True when <paramref name="state"/> carries this folder's seal for that level.</summary>
    public bool Holds(int mode, string id, PlayerLevelState state) =>
        state.Seal is { } seal && Key() is { } key && CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(seal), Encoding.ASCII.GetBytes(Sign(key, mode, id, state)));

    byte[]? Key()
    {
        if (!_looked)
        {
            _looked = true;
            var read = BoundedFile.Read(_path, KeyBytes);
            if (read.IsRead && read.Bytes!.Length == KeyBytes)
                _key = read.Bytes;
            else if (read.Kind != FileBytesKind.Missing)
                _log.Warn($"{_path} is not a key this game wrote ({(read.IsRead ? "it is the wrong length" : read.Problem)}); player levels count as unproven until proven again");
        }
        return _key;
    }

    static string Sign(byte[] key, int mode, string id, PlayerLevelState state)
    {
        var best = state.Best;
        string text = string.Create(CultureInfo.InvariantCulture,
            $"{mode}|{id}|{state.ProvenDigest}|{best?.Stars},{best?.Precision},{best?.Seconds:R}");
        return Convert.ToHexString(HMACSHA256.HashData(key, Encoding.UTF8.GetBytes(text)));
    }
}
