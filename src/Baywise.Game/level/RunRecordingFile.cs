using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Baywise.Game.Level;

/// <summary>
/// The bytes of a recording file: a tag and a format version, the level it was driven on (mode, level, vehicle),
/// from format 3 the version of the driving physics it was driven with, the step length, the outcome, the steps and
/// the keyframes, from format 2 the track (<see cref="RunTrackBytes"/>), and a SHA-256 of all that, so a file cut
/// short or changed on the disk is refused rather than replayed as something else. Little-endian throughout.
/// Format 1 files (without a track) and format 2 files still read, as runs of the first driving physics, which
/// knew no other; a file of another version is refused with what it is, never read as this one.
/// </summary>
public static class RunRecordingFile
{
    public const ushort Version = 3;
    const ushort WithoutTrack = 1, WithoutPhysics = 2;

    /// <summary>The driving physics of every run kept before files said which.</summary>
    const int FirstPhysics = 1;
    public const string Extension = ".bwrun";
    static readonly byte[] Tag = Encoding.ASCII.GetBytes("BWRUN");
    const int HeaderBytes = 5 + 2 + 3 + 4 + 1 + 2 + 4 + 1 + 1 + 2 + 4 + 4;
    const int KeyframeBytes = 16;
    const int HashBytes = 32;
    const int PhysicsBytes = 2;

    public static byte[] Encode(RunRecording run)
    {
        var steps = run.StepBytes;
        var keys = run.Keyframes;
        var track = run.Track ?? new RunTrack(run.StepSeconds, 1);
        var bytes = new byte[HeaderBytes + PhysicsBytes + steps.Length + keys.Length * KeyframeBytes + RunTrackBytes.Measure(track) + HashBytes];
        var w = bytes.AsSpan();
        Tag.CopyTo(w);
        int at = Tag.Length;
        BinaryPrimitives.WriteUInt16LittleEndian(w[at..], Version); at += 2;
        w[at++] = (byte)run.Mode;
        w[at++] = (byte)run.Level;
        w[at++] = (byte)run.Vehicle;
        BinaryPrimitives.WriteUInt16LittleEndian(w[at..], (ushort)run.PhysicsVersion); at += 2;
        BinaryPrimitives.WriteSingleLittleEndian(w[at..], run.StepSeconds); at += 4;
        var o = run.Outcome;
        w[at++] = (byte)o.End;
        BinaryPrimitives.WriteUInt16LittleEndian(w[at..], (ushort)Math.Clamp(o.Hits, 0, ushort.MaxValue)); at += 2;
        BinaryPrimitives.WriteSingleLittleEndian(w[at..], o.Seconds); at += 4;
        w[at++] = (byte)o.Stars;
        w[at++] = (byte)o.Precision;
        BinaryPrimitives.WriteUInt16LittleEndian(w[at..], (ushort)Math.Clamp(o.Shunts, 0, ushort.MaxValue)); at += 2;
        BinaryPrimitives.WriteInt32LittleEndian(w[at..], run.StepCount); at += 4;
        BinaryPrimitives.WriteInt32LittleEndian(w[at..], keys.Length); at += 4;
        steps.CopyTo(w[at..]); at += steps.Length;
        foreach (var k in keys)
        {
            BinaryPrimitives.WriteInt32LittleEndian(w[at..], k.Step);
            BinaryPrimitives.WriteSingleLittleEndian(w[(at + 4)..], k.X);
            BinaryPrimitives.WriteSingleLittleEndian(w[(at + 8)..], k.Z);
            BinaryPrimitives.WriteSingleLittleEndian(w[(at + 12)..], k.Heading);
            at += KeyframeBytes;
        }
        at += RunTrackBytes.Write(track, w[at..]);
        SHA256.HashData(w[..at], w[at..]);
        return bytes;
    }

    /// <summary>The recording in <paramref name="bytes"/>, or <see cref="InvalidDataException"/> saying why it cannot be trusted.</summary>
    public static RunRecording Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < Tag.Length + 2 || !bytes[..Tag.Length].SequenceEqual(Tag))
            throw new InvalidDataException("not a Baywise recording");
        int version = BinaryPrimitives.ReadUInt16LittleEndian(bytes[Tag.Length..]);
        if (version != Version && version != WithoutTrack && version != WithoutPhysics)
            throw new InvalidDataException($"a recording of format {version}, which this version of the game does not read (it reads formats {WithoutTrack} to {Version})");
        int header = HeaderBytes + (version == Version ? PhysicsBytes : 0);
        if (bytes.Length < header + HashBytes)
            throw new InvalidDataException("cut short");
        var body = bytes[..^HashBytes];
        Span<byte> hash = stackalloc byte[HashBytes];
        SHA256.HashData(body, hash);
        if (!hash.SequenceEqual(bytes[^HashBytes..]))
            throw new InvalidDataException("its checksum does not match: the file is damaged or was changed");
        int at = Tag.Length + 2;
        int mode = bytes[at++], level = bytes[at++], vehicle = bytes[at++];
        if (Progress.VehicleModes.Find(mode) is not { } found || level >= LevelLibrary.LevelsPerMode || vehicle >= found.Vehicles.Count)
            throw new InvalidDataException($"names mode {mode}, level index {level}, vehicle {vehicle}, which do not exist");
        int physics = FirstPhysics;
        if (version == Version)
        {
            physics = BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]); at += 2;
            if (physics < FirstPhysics || physics > Baywise.Vehicles.CarController.PhysicsVersion)
                throw new InvalidDataException($"driven with driving physics {physics}, which this version of the game does not know (it knows 1 to {Baywise.Vehicles.CarController.PhysicsVersion})");
        }
        float step = BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]); at += 4;
        if (!(step >= 1f / 480f && step <= 1f / 10f))
            throw new InvalidDataException($"a step of {step} s is outside 1/480 to 1/10 s");
        var end = (RunEnd)bytes[at++];
        if (!Enum.IsDefined(end))
            throw new InvalidDataException($"an ending {(int)end} that does not exist");
        int hits = BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]); at += 2;
        float seconds = BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]); at += 4;
        int stars = bytes[at++], precision = bytes[at++];
        int shunts = BinaryPrimitives.ReadUInt16LittleEndian(bytes[at..]); at += 2;
        if (!(seconds >= 0f && seconds <= 24 * 3600f) || stars > 3 || precision > 100)
            throw new InvalidDataException("an outcome out of range");
        int count = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]); at += 4;
        int keyCount = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]); at += 4;
        if (count < 0 || count > RunRecording.MaxSteps || keyCount < 0 || keyCount > count / RunRecording.KeyframeEvery + 1)
            throw new InvalidDataException($"{count} steps and {keyCount} keyframes, which no run has");
        long stored = at + (long)count * RunRecording.BytesPerStep + (long)keyCount * KeyframeBytes;
        if (version == WithoutTrack ? body.Length != stored : body.Length < stored)
            throw new InvalidDataException("its length does not match the steps it says it holds");
        var steps = body.Slice(at, count * RunRecording.BytesPerStep);
        at += steps.Length;
        var keys = new PoseKeyframe[keyCount];
        for (int i = 0; i < keyCount; i++, at += KeyframeBytes)
            keys[i] = new PoseKeyframe(BinaryPrimitives.ReadInt32LittleEndian(body[at..]), BinaryPrimitives.ReadSingleLittleEndian(body[(at + 4)..]),
                BinaryPrimitives.ReadSingleLittleEndian(body[(at + 8)..]), BinaryPrimitives.ReadSingleLittleEndian(body[(at + 12)..]));
        var outcome = new RunOutcome(end, hits, seconds, stars, precision, shunts);
        var run = RunRecording.FromStored(mode, level, vehicle, step, steps, keys, outcome, physics);
        if (version != WithoutTrack && RunTrackBytes.Read(body[at..], step, count) is { Count: > 0 } track)
            run.Track = track;
        return run;
    }
}
