using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Vehicles;
using Xunit;

namespace Baywise.Tests.Replays;

public class RecordingFileTests
{
    static RunRecording Run(int stars, int precision, float seconds = 20f, RunEnd end = RunEnd.Parked)
    {
        var steps = new byte[RunRecording.BytesPerStep * 130];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = (byte)(i * 7);
        var keys = new[] { new PoseKeyframe(0, 1f, 2f, 90f), new PoseKeyframe(60, 3f, 4f, 80f), new PoseKeyframe(120, 5f, 6f, 70f) };
        return RunRecording.FromStored(2, 4, 1, 1f / 60f, steps, keys, new RunOutcome(end, 1, seconds, stars, precision, 2));
    }

    [Fact]
    public void A_recording_reads_back_as_it_was_written()
    {
        var run = Run(3, 91);
        var back = RunRecordingFile.Decode(RunRecordingFile.Encode(run));
        Assert.Equal((run.Mode, run.Level, run.Vehicle, run.StepSeconds, run.Outcome), (back.Mode, back.Level, back.Vehicle, back.StepSeconds, back.Outcome));
        Assert.Equal(run.StepBytes.ToArray(), back.StepBytes.ToArray());
        Assert.Equal(run.Keyframes.ToArray(), back.Keyframes.ToArray());
    }

    [Fact]
    public void The_track_reads_back_on_its_poses_through_a_jump_and_across_the_half_turn()
    {
        var run = Run(3, 91);
        var track = new RunTrack(run.StepSeconds, 130);
        for (int i = 0; i < 130; i++)
        {
            // Driving round at 9 m/s through heading 180/-180, then put back 40 m away (a revive) at step 90.
            float a = i * 0.021f;
            float x = 12.3456f + 20f * MathF.Sin(a) + (i >= 90 ? 40f : 0f), z = -7.89f + 20f * MathF.Cos(a);
            float heading = 170f + i * 1.3f;
            track.Add(x, z, heading - 360f * MathF.Round(heading / 360f));
            if (i is 40 or 95)
                track.AddHit(x, z);
        }
        track.EndedOnAHit = true;
        run.Track = track;

        var back = RunRecordingFile.Decode(RunRecordingFile.Encode(run)).Track!;
        Assert.Equal((track.Count, track.HitCount, true), (back.Count, back.HitCount, back.EndedOnAHit));
        for (int i = 0; i < track.Count; i++)
        {
            var (x, z, h) = track.Pose(i);
            var (bx, bz, bh) = back.Pose(i);
            float turn = bh - h;
            turn -= 360f * MathF.Round(turn / 360f);
            Assert.True(MathF.Abs(bx - x) < 2e-4f && MathF.Abs(bz - z) < 2e-4f && MathF.Abs(turn) < 0.01f, $"step {i}: ({bx}, {bz}, {bh}) for ({x}, {z}, {h})");
        }
        Assert.Equal((track.Hit(1).Where, track.HitStep(1)), (back.Hit(1).Where, back.HitStep(1)));
    }

    [Fact]
    public void A_file_of_the_first_format_still_reads_without_a_track()
    {
        var run = Run(2, 80);
        byte[] two = SecondFormat(RunRecordingFile.Encode(run));
        // The first format is the second without the track (an empty one is 7 bytes) before the checksum.
        byte[] one = WithVersion(two[..^(32 + 7)], 1);
        one = [.. one, .. System.Security.Cryptography.SHA256.HashData(one)];
        var back = RunRecordingFile.Decode(one);
        Assert.Null(back.Track);
        Assert.Equal(run.StepBytes.ToArray(), back.StepBytes.ToArray());
        Assert.Equal(1, back.PhysicsVersion);
    }

    [Fact]
    public void A_run_keeps_the_driving_physics_it_was_driven_with_and_one_kept_before_files_said_so_is_of_the_first()
    {
        var today = RunRecordingFile.Decode(RunRecordingFile.Encode(Run(3, 91)));
        Assert.Equal(CarController.PhysicsVersion, today.PhysicsVersion);
        Assert.True(today.OfTodaysPhysics);

        var earlier = RunRecording.FromStored(2, 4, 1, 1f / 60f, Run(3, 91).StepBytes, Run(3, 91).Keyframes, Run(3, 91).Outcome, physicsVersion: 1);
        Assert.Equal(1, RunRecordingFile.Decode(RunRecordingFile.Encode(earlier)).PhysicsVersion);

        var second = RunRecordingFile.Decode(SecondFormat(RunRecordingFile.Encode(Run(3, 91))));
        Assert.Equal((1, false), (second.PhysicsVersion, second.OfTodaysPhysics));
        Assert.Equal(Run(3, 91).StepBytes.ToArray(), second.StepBytes.ToArray());
    }

    /// <summary>The same run in the second format: without the driving physics' version after the vehicle.</summary>
    static byte[] SecondFormat(byte[] third)
    {
        byte[] two = WithVersion([.. third[..10], .. third[12..^32]], 2);
        return [.. two, .. System.Security.Cryptography.SHA256.HashData(two)];
    }

    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "not a Baywise recording" },
        { "other file", "not a Baywise recording" },
        { "newer format", "format 4" },
        { "newer physics", "driving physics" },
        { "cut short", "checksum" },
        { "one byte changed", "checksum" },
        { "header only", "cut short" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_file_is_refused_with_what_is_wrong(string damage, string said)
    {
        byte[] good = RunRecordingFile.Encode(Run(3, 91));
        byte[] bytes = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "other file" => "{\"version\": 1}"u8.ToArray(),
            "newer format" => WithVersion(good, 4),
            "newer physics" => Rehashed(good, 10, (byte)(CarController.PhysicsVersion + 1)),
            "cut short" => good[..(good.Length - 40)],
            "one byte changed" => Flip(good, 100),
            _ => good[..9],
        };
        var e = Assert.Throws<InvalidDataException>(() => RunRecordingFile.Decode(bytes));
        Assert.Contains(said, e.Message);
    }

    [Fact]
    public void The_shelf_keeps_the_better_park_on_disk_and_sets_a_damaged_file_aside()
    {
        string dir = Directory.CreateTempSubdirectory("baywise-replays-").FullName;
        try
        {
            var shelf = ReplayShelf.InFolder(dir, new MemoryLog());
            Assert.True(shelf.Offer(Run(2, 90)));
            Assert.True(shelf.Offer(Run(3, 60)));
            Assert.False(shelf.Offer(Run(3, 59)));
            Assert.False(shelf.Offer(Run(3, 99, end: RunEnd.Failed)));
            Assert.Equal(RunEnd.Failed, shelf.Last!.Outcome.End);
            shelf.Flush();

            var reopened = ReplayShelf.InFolder(dir, new MemoryLog());
            Assert.Equal((3, 60), (reopened.Best(2, 4)!.Outcome.Stars, reopened.Best(2, 4)!.Outcome.Precision));
            Assert.Empty(Directory.GetFiles(Path.Combine(dir, ReplayShelf.FolderName), "*.tmp"));

            string path = Path.Combine(dir, ReplayShelf.FolderName, ReplayShelf.FileName(2, 4));
            File.WriteAllBytes(path, Flip(File.ReadAllBytes(path), 50));
            var log = new MemoryLog();
            var damaged = ReplayShelf.Open(dir, log);
            Assert.Null(damaged.Best(2, 4));
            Assert.NotNull(damaged.Problem);
            Assert.False(File.Exists(path));
            Assert.Single(Directory.GetFiles(Path.Combine(dir, ReplayShelf.FolderName), "*.damaged-*"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    static byte[] WithVersion(byte[] bytes, ushort version)
    {
        var copy = (byte[])bytes.Clone();
        copy[5] = (byte)version;
        copy[6] = (byte)(version >> 8);
        return copy;
    }

    static byte[] Rehashed(byte[] bytes, int at, byte value)
    {
        var copy = bytes[..^32];
        copy[at] = value;
        return [.. copy, .. System.Security.Cryptography.SHA256.HashData(copy)];
    }

    static byte[] Flip(byte[] bytes, int at)
    {
        var copy = (byte[])bytes.Clone();
        copy[at] ^= 0x20;
        return copy;
    }
}
