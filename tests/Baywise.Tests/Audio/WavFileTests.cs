/*
 * Checks the WAV writer byte by byte, then the --export-sounds command that writes the game's
 * clips to a directory. The first test writes to memory and compares header fields and samples at
 * fixed offsets; the export tests go through GameApp.Run and look at its exit code, files and
 * messages. Int and Short read little-endian numbers, the byte order of WAV, whatever the machine
 * uses.
 */
using System.Buffers.Binary;
using System.Text;
using Baywise.Engine;
using Baywise.Game.Audio;

namespace Baywise.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void A_clip_round_trips_through_a_16_bit_mono_wav_with_out_of_range_samples_clamped()
    {
        var clip = new AudioClip("probe", new[] { 0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f, float.NaN, 0.25f }, 11025);
        var stream = new MemoryStream();
        WavFile.Write(stream, clip);
        var bytes = stream.ToArray();

        // A 44-byte header and nine samples of two bytes make 62 bytes. The RIFF size leaves out
        // the first 8 and is 54; the data size is 18.
        Assert.Equal(44 + 2 * 9, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, Int(bytes, 4));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes, 8, 8));
        Assert.Equal(16, Int(bytes, 16));
        Assert.Equal((1, 1), (Short(bytes, 20), Short(bytes, 22)));
        Assert.Equal(11025, Int(bytes, 24));
        // Bytes per second: 11025 samples of one channel at two bytes each, or 22050.
        Assert.Equal(11025 * 2, Int(bytes, 28));
        Assert.Equal((2, 16), (Short(bytes, 32), Short(bytes, 34)));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes, 36, 4));
        Assert.Equal(18, Int(bytes, 40));

        var read = Enumerable.Range(0, 9).Select(i => Short(bytes, 44 + 2 * i)).ToArray();
        // Samples scale by 32767 and round: 0.5 gives 16383.5, stored as 16384, and 0.25 gives
        // 8191.75, stored as 8192. 1.7 and -3 are clamped to 1 and -1, so the lowest value is
        // -32767, and NaN becomes 0.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32767, 0, 8192 }, read);
    }

    [Fact]
    public void Export_writes_one_readable_file_per_clip_and_a_line_of_levels_for_each()
    {
        // Only the name is made here, so the export has to create the directory itself. The
        // cleanup checks that it exists because a failed run may not have got that far.
        string dir = Path.Combine(Path.GetTempPath(), "baywise-sounds-" + Guid.NewGuid().ToString("N"));
        try
        {
            var output = new StringWriter();
            // The window is null, so the export must finish without opening one.
            Assert.Equal(0, Baywise.Game.App.GameApp.Run(new[] { "--export-sounds", dir }, null, output, new StringWriter()));
            foreach (var clip in GameSounds.All)
            {
                var bytes = File.ReadAllBytes(Path.Combine(dir, clip.Name.Replace(' ', '-') + ".wav"));
                // The data size at offset 40 is in bytes; halving it gives the number of 16-bit
                // samples.
                Assert.Equal(clip.Samples.Length, Int(bytes, 40) / 2);
                Assert.Contains(output.ToString().Split('\n'), line => line.StartsWith(clip.Name + " ", StringComparison.Ordinal));
            }
        }
        finally
        {
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Export_to_a_path_that_is_a_file_fails_with_a_message()
    {
        // GetTempFileName creates the file, so the path is already taken and cannot become a
        // directory.
        string file = Path.GetTempFileName();
        try
        {
            var error = new StringWriter();
            Assert.Equal(1, Baywise.Game.App.GameApp.Run(new[] { "--export-sounds", file }, null, new StringWriter(), error));
            Assert.Contains("cannot write the sounds", error.ToString());
        }
        finally
        {
            File.Delete(file);
        }
    }

    static int Int(byte[] b, int at) => BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(at));
    static short Short(byte[] b, int at) => BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(at));
}
