using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Baywise.Game.Platform;

/// <summary>
/// The save file's checksum: SHA-256 over the keys and values themselves, not over the file's text, so a file that
/// is only re-indented still checks out while one changed digit or letter does not.
/// </summary>
internal static class SaveChecksum
{
    public const string Prefix = "sha256:";

    /// <summary>The checksum of <paramref name="entries"/>, whatever their order.</summary>
    public static string Of(IEnumerable<KeyValuePair<string, int>> entries)
    {
        var sorted = entries.ToList();
        sorted.Sort((a, b) => string.CompareOrdinal(a.Key, b.Key));
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var (key, value) in sorted)
        {
            // The key's length first, so no two different tables give the same bytes.
            byte[] keyBytes = Encoding.UTF8.GetBytes(key);
            hash.AppendData(Encoding.ASCII.GetBytes(keyBytes.Length.ToString(CultureInfo.InvariantCulture) + ":"));
            hash.AppendData(keyBytes);
            hash.AppendData(Encoding.ASCII.GetBytes("=" + value.ToString(CultureInfo.InvariantCulture) + "\n"));
        }
        return Prefix + Convert.ToHexStringLower(hash.GetHashAndReset());
    }
}
