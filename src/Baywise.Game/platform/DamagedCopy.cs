using System.Globalization;

namespace Baywise.Game.Platform;

/// <summary>
/// Moves a damaged file aside as <c>NAME.damaged-DATE-TIME</c> (local time, to the millisecond), adding -2, -3...
/// when that name is taken: a kept damaged file is never overwritten. Used for every file the game reads back.
/// </summary>
public static class DamagedCopy
{
    /// <summary>Moves <paramref name="path"/> aside and returns where to; returns the path itself when it is gone.</summary>
    public static string MoveAside(string path) => MoveAside(path, DateTime.Now);

    /// <summary>
    /// <see cref="MoveAside(string)"/> that says instead of throwing: true with where the file went, or false with why
    /// it could not be moved (it then stays where it is, and its reader must not write over it).
    /// </summary>
    public static bool TryMoveAside(string path, out string target, out string failure)
    {
        try
        {
            target = MoveAside(path);
            failure = "";
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            target = path;
            failure = e.Message;
            return false;
        }
    }

    internal static string MoveAside(string path, DateTime now)
    {
        if (Directory.Exists(path))
            throw new IOException($"{path} is a folder, not a file");
        string stem = path + ".damaged-" + now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture);
        for (int n = 1; ; n++)
        {
            if (!File.Exists(path))
                return path;
            string target = n == 1 ? stem : stem + "-" + n.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(target) || Directory.Exists(target))
                continue;
            try
            {
                File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                // Taken between the look and the move (another copy of the game): try the next name.
            }
        }
    }
}
