using System.Globalization;
using Baywise.Game.Audio;

namespace Baywise.Game.App;

/// <summary>Renders every clip of the game to a WAV file and prints each one's length and levels.</summary>
public static class SoundExport
{
    public static int Run(string directory, TextWriter stdout, TextWriter stderr)
    {
        string dir;
        try
        {
            dir = Path.GetFullPath(directory);
            Directory.CreateDirectory(dir);
            stdout.WriteLine($"{"clip",-16} {"file",-22} {"seconds",8} {"peak dBFS",10} {"RMS dBFS",9}");
            foreach (var clip in GameSounds.All)
            {
                string file = FileName(clip.Name);
                using (var stream = new FileStream(Path.Combine(dir, file), FileMode.Create, FileAccess.Write))
                    WavFile.Write(stream, clip);
                var levels = ClipLevels.Of(clip);
                stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{clip.Name,-16} {file,-22} {clip.Length,8:0.000} {levels.PeakDb,10:0.0} {levels.RmsDb,9:0.0}"));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"baywise: cannot write the sounds to {directory}: {e.Message}");
            return GameApp.ExitFailed;
        }
        stdout.WriteLine($"{GameSounds.All.Count} clips written to {dir}");
        return GameApp.ExitOk;
    }

    /// <summary>"engine start" becomes "engine-start.wav".</summary>
    public static string FileName(string clipName) => clipName.Replace(' ', '-') + ".wav";
}
