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

    public static readonly PlayerLevelState None = new(null, null);

    public static string Digest(byte[] levelBytes) => Convert.ToHexString(SHA256.HashData(levelBytes));

    public byte[] Encode() => JsonSerializer.SerializeToUtf8Bytes(this, PlayerLevelJson.Default.PlayerLevelState);

    public static PlayerLevelState Decode(byte[] bytes)
    {
        try
        {
            var state = bytes.Length <= MaxBytes ? JsonSerializer.Deserialize(bytes, PlayerLevelJson.Default.PlayerLevelState) : null;
            if (state?.Best is { } b && !(b.Stars is >= 1 and <= 3 && b.Precision is >= 0 and <= 100 && b.Seconds is >= 0 and <= ParkRecordsFile.MaxSeconds))
                state = state with { Best = null };
            return state ?? None;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or NotSupportedException)
        {
            // Not JSON, a name given twice, a lone surrogate in a text: a state the game did not write.
            return None;
        }
    }
}
