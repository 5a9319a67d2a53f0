using System.Diagnostics;

namespace Baywise.Tests.Files;

/// <summary>What a hostile or careless hand can leave where the game expects one of its files.</summary>
static class OddFiles
{
    /// <summary>Puts one kind of thing at a path, as a player's folder might hold it.</summary>
    public static void Place(string kind, string path)
    {
        switch (kind)
        {
            case "absent": break;
            case "file": File.WriteAllText(path, "{}"); break;
            case "empty file": File.WriteAllBytes(path, []); break;
            case "link to a file": File.WriteAllText(path + ".real", "{}"); File.CreateSymbolicLink(path, path + ".real"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "link to a folder": Directory.CreateDirectory(path + ".real"); File.CreateSymbolicLink(path, path + ".real"); break;
            case "pipe": MakePipe(path); break;
            case "link to a pipe": MakePipe(path + ".real"); File.CreateSymbolicLink(path, path + ".real"); break;
            case "link to /dev/zero": File.CreateSymbolicLink(path, "/dev/zero"); break;
            // Opens as a regular file of no length, and every read of it fails: what a chmod 000 file is to a player.
            // Says it holds nothing, and holds a page of text when read.
            case "file of no measured length": File.CreateSymbolicLink(path, "/proc/self/status"); break;
            case "unreadable": File.CreateSymbolicLink(path, "/proc/self/mem"); break;
            case "link to nothing": File.CreateSymbolicLink(path, path + ".gone"); break;
            case "loop of links": File.CreateSymbolicLink(path, path + ".b"); File.CreateSymbolicLink(path + ".b", path); break;
            case "too large": File.WriteAllBytes(path, new byte[101]); break;
            default: throw new ArgumentException(kind);
        }
    }

    static void MakePipe(string path)
    {
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }


    /// <summary>Runs <paramref name="read"/> apart, so a read that would wait for ever fails the test instead of holding it.</summary>
    public static Task<T> WithinAMinute<T>(Func<T> read) => Task.Run(read).WaitAsync(TimeSpan.FromMinutes(1));
}
