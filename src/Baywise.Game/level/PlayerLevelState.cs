using System.Security.Cryptography;
using System.Text.Json;
using Baywise.Game.Progress;

namespace Baywise.Game.Level;

/// <summary>
/// What the game keeps beside a player level's file (its <c>.state.json</c>): the digest of the file's bytes when the
/// autopilot proved it, so an edit by hand unproves it, and the best park. A damaged state reads as unproven with no
/// best; it never makes the level itself unreadable.
/// </summary>
public sealed record PlayerLevelState(string? ProvenDigest, ParkBest? Best)
{
    public const int MaxBytes = 4096;

    /// <summary>The state, its best park, and nothing deeper.</summary>
    const int MaxDepth = 3;

    /// <summary>The game's mark that it wrote this state itself (see <see cref="PlayerLevelSeal"/>).</summary>
    public string? Seal { get; init; }

    public static readonly PlayerLevelState None = new(null, null);

    public static string Digest(byte[] levelBytes) => Convert.ToHexString(SHA256.HashData(levelBytes));

    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes(this, PlayerLevelJson.Default.PlayerLevelState);

    public static PlayerLevelState Decode(byte[] bytes)
    {
        try
        {
            if (bytes.Length > MaxBytes)
                return None;
            Platform.StrictJson.Parse(bytes, MaxDepth); // bytes that are not UTF-8, a name twice, a lone surrogate
            var state = JsonSerializer.Deserialize(bytes, PlayerLevelJson.Default.PlayerLevelState);
            if (state?.Best is { } b && !(b.Stars is >= 1 and <= 3 && b.Precision is >= 0 and <= 100 && b.Seconds is >= 0 and <= ParkRecordsFile.MaxSeconds))
                state = state with { Best = null };
            return state ?? None;
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            // Not JSON, a name given twice, a lone surrogate in a text: a state the game did not write.
            return None;
        }
    }
}
