using System.Buffers.Binary;

namespace Baywise.Game.Level;

/// <summary>
/// A run's track in a recording file, small enough to keep with every best run: the first pose in full, then per
/// step the change in x and z (tenths of a millimetre) and heading (hundredths of a degree) as 16-bit numbers,
/// each taken against the pose as decoded so far, so the error never builds up over a run; a step too large for
/// that (a vehicle put back on the road) is written whole after a marker. Then the hits, each with its step.
/// About 6 bytes a step, a third of a minute's file.
/// </summary>
public static class RunTrackBytes
{
    const float Metre = 1e-4f, Degree = 1e-2f;
    const short Whole = short.MinValue;
    const int HeadBytes = 4 + 2 + 1, StepBytes = 6, WholeBytes = 2 + 12, HitBytes = 12;

    public static int Measure(RunTrack track)
    {
        int size = HeadBytes + track.HitCount * HitBytes;
        if (track.Count == 0)
            return size;
        size += 12;
        var walk = new Walk(track.Pose(0));
        for (int i = 1; i < track.Count; i++)
            size += walk.Next(track.Pose(i), out _, out _, out _) ? StepBytes : WholeBytes;
        return size;
    }

    public static int Write(RunTrack track, Span<byte> w)
    {
        int at = 0;
        BinaryPrimitives.WriteInt32LittleEndian(w, track.Count); at += 4;
        BinaryPrimitives.WriteUInt16LittleEndian(w[at..], (ushort)track.HitCount); at += 2;
        w[at++] = track.EndedOnAHit ? (byte)1 : (byte)0;
        if (track.Count > 0)
        {
            var first = track.Pose(0);
            at += WritePose(w[at..], first);
            var walk = new Walk(first);
            for (int i = 1; i < track.Count; i++)
            {
                var pose = track.Pose(i);
                if (walk.Next(pose, out short dx, out short dz, out short dh))
                {
                    BinaryPrimitives.WriteInt16LittleEndian(w[at..], dx);
                    BinaryPrimitives.WriteInt16LittleEndian(w[(at + 2)..], dz);
                    BinaryPrimitives.WriteInt16LittleEndian(w[(at + 4)..], dh);
                    at += StepBytes;
                }
                else
                {
                    BinaryPrimitives.WriteInt16LittleEndian(w[at..], Whole);
                    at += 2 + WritePose(w[(at + 2)..], pose);
                }
            }
        }
        for (int i = 0; i < track.HitCount; i++)
        {
            var (where, _) = track.Hit(i);
            BinaryPrimitives.WriteInt32LittleEndian(w[at..], track.HitStep(i));
            BinaryPrimitives.WriteSingleLittleEndian(w[(at + 4)..], where.X);
            BinaryPrimitives.WriteSingleLittleEndian(w[(at + 8)..], where.Z);
            at += HitBytes;
        }
        return at;
    }

    /// <summary>The track that <paramref name="r"/> holds, to its last byte; <see cref="InvalidDataException"/> when it does not hold together.</summary>
    public static RunTrack Read(ReadOnlySpan<byte> r, float stepSeconds, int steps)
    {
        if (r.Length < HeadBytes)
            throw new InvalidDataException("its track is cut short");
        int count = BinaryPrimitives.ReadInt32LittleEndian(r);
        int hits = BinaryPrimitives.ReadUInt16LittleEndian(r[4..]);
        bool endedOnAHit = r[6] != 0;
        if (count < 0 || count > steps + 1 || hits > RunTrack.MaxHits)
            throw new InvalidDataException($"a track of {count} poses and {hits} hits for a run of {steps} steps");
        var track = new RunTrack(stepSeconds, Math.Max(count, 1)) { EndedOnAHit = endedOnAHit };
        int at = HeadBytes;
        if (count > 0)
        {
            Need(r, at, 12);
            var pose = ReadPose(r[at..]); at += 12;
            track.Add(pose.X, pose.Z, pose.Heading);
            var walk = new Walk(pose);
            for (int i = 1; i < count; i++)
            {
                Need(r, at, 2);
                short dx = BinaryPrimitives.ReadInt16LittleEndian(r[at..]);
                if (dx == Whole)
                {
                    Need(r, at, WholeBytes);
                    pose = ReadPose(r[(at + 2)..]);
                    walk = new Walk(pose);
                    at += WholeBytes;
                }
                else
                {
                    Need(r, at, StepBytes);
                    pose = walk.Apply(dx, BinaryPrimitives.ReadInt16LittleEndian(r[(at + 2)..]), BinaryPrimitives.ReadInt16LittleEndian(r[(at + 4)..]));
                    at += StepBytes;
                }
                track.Add(pose.X, pose.Z, pose.Heading);
            }
        }
        if (r.Length != at + hits * HitBytes)
            throw new InvalidDataException("its length does not match the track it says it holds");
        for (int i = 0; i < hits; i++, at += HitBytes)
        {
            int step = BinaryPrimitives.ReadInt32LittleEndian(r[at..]);
            if (step < 0 || step >= Math.Max(count, 1))
                throw new InvalidDataException($"a hit at step {step} of a track of {count}");
            track.AddStoredHit(step, BinaryPrimitives.ReadSingleLittleEndian(r[(at + 4)..]), BinaryPrimitives.ReadSingleLittleEndian(r[(at + 8)..]));
        }
        return track;
    }

    static void Need(ReadOnlySpan<byte> r, int at, int bytes)
    {
        if (r.Length < at + bytes)
            throw new InvalidDataException("its track is cut short");
    }

    static int WritePose(Span<byte> w, (float X, float Z, float Heading) pose)
    {
        BinaryPrimitives.WriteSingleLittleEndian(w, pose.X);
        BinaryPrimitives.WriteSingleLittleEndian(w[4..], pose.Z);
        BinaryPrimitives.WriteSingleLittleEndian(w[8..], pose.Heading);
        return 12;
    }

    static (float X, float Z, float Heading) ReadPose(ReadOnlySpan<byte> r)
    {
        var pose = (BinaryPrimitives.ReadSingleLittleEndian(r), BinaryPrimitives.ReadSingleLittleEndian(r[4..]), BinaryPrimitives.ReadSingleLittleEndian(r[8..]));
        if (!float.IsFinite(pose.Item1) || !float.IsFinite(pose.Item2) || !float.IsFinite(pose.Item3) || MathF.Abs(pose.Item1) > 1e5f || MathF.Abs(pose.Item2) > 1e5f)
            throw new InvalidDataException("a track pose out of range");
        return pose;
    }

    /// <summary>The pose as decoded so far; writer and reader step it the same way, so both see the same numbers.</summary>
    struct Walk
    {
        float _x, _z, _h;

        public Walk((float X, float Z, float Heading) start) => (_x, _z, _h) = start;

        public bool Next((float X, float Z, float Heading) pose, out short dx, out short dz, out short dh)
        {
            float turn = pose.Heading - _h;
            turn -= 360f * MathF.Round(turn / 360f);
            float qx = MathF.Round((pose.X - _x) / Metre), qz = MathF.Round((pose.Z - _z) / Metre), qh = MathF.Round(turn / Degree);
            if (MathF.Abs(qx) > short.MaxValue || MathF.Abs(qz) > short.MaxValue || MathF.Abs(qh) > short.MaxValue)
            {
                dx = dz = dh = 0;
                this = new Walk(pose);
                return false;
            }
            dx = (short)qx; dz = (short)qz; dh = (short)qh;
            Apply(dx, dz, dh);
            return true;
        }

        public (float X, float Z, float Heading) Apply(short dx, short dz, short dh)
        {
            _x += dx * Metre;
            _z += dz * Metre;
            _h += dh * Degree;
            _h -= 360f * MathF.Round(_h / 360f);
            return (_x, _z, _h);
        }
    }
}
