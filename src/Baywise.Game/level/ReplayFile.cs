using Baywise.Game.Platform;

namespace Baywise.Game.Level;

/// <summary>
/// Reads a recorded run from a file anyone may have made: only a regular file no larger than the longest run needs,
/// decoded with every check of <see cref="RunRecordingFile"/>, and refused when a pose or a hit it holds is not a
/// finite number of metres on the ground (a NaN would compare as no drift at all and pass as the same outcome).
/// Every refusal is an <see cref="InvalidDataException"/> saying why.
/// </summary>
public static class ReplayFile
{
    /// <summary>Well above the longest run a file can hold (its steps, keyframes and track, about 0.8 MB).</summary>
    public const long MaxBytes = 4L << 20;

    /// <summary>Farther out than any level reaches; a pose beyond it was not recorded by the game.</summary>
    const float MaxMetres = 100_000f;

    public static RunRecording Read(string path)
    {
        var read = BoundedFile.Read(path, MaxBytes);
        return read.IsRead ? Decode(read.Bytes!) : throw new InvalidDataException(read.Problem);
    }

    public static RunRecording Decode(byte[] bytes)
    {
        var run = RunRecordingFile.Decode(bytes);
        foreach (var key in run.Keyframes)
            if (!Sane(key.X) || !Sane(key.Z) || !Sane(key.Heading))
                throw new InvalidDataException($"its pose at step {key.Step} is not a finite place on the ground ({key.X}, {key.Z}, heading {key.Heading})");
        if (run.Track is { } track)
        {
            for (int i = 0; i < track.Count; i++)
                if (track.Pose(i) is var (x, z, heading) && (!Sane(x) || !Sane(z) || !Sane(heading)))
                    throw new InvalidDataException($"its track at pose {i} is not a finite place on the ground");
            for (int i = 0; i < track.HitCount; i++)
                if (track.Hit(i).Where is var where && (!Sane(where.X) || !Sane(where.Z)))
                    throw new InvalidDataException($"its hit {i + 1} is not at a finite place");
        }
        return run;
    }

    static bool Sane(float value) => float.IsFinite(value) && MathF.Abs(value) <= MaxMetres;
}
