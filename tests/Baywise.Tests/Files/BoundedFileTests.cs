using Baywise.Game.Platform;

namespace Baywise.Tests.Files;

public sealed class BoundedFileTests : IDisposable
{
    readonly string _root = Directory.CreateTempSubdirectory("baywise-read-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Theory]
    [InlineData("absent", FileBytesKind.Missing, "no such file")]
    [InlineData("file", FileBytesKind.Read, "")]
    [InlineData("empty file", FileBytesKind.Read, "")]
    [InlineData("link to a file", FileBytesKind.Read, "")]
    [InlineData("file of no measured length", FileBytesKind.TooLarge, "larger than the 100 bytes")]
    [InlineData("folder", FileBytesKind.NotAFile, "a folder")]
    [InlineData("link to a folder", FileBytesKind.NotAFile, "a folder")]
    [InlineData("pipe", FileBytesKind.NotAFile, "a pipe")]
    [InlineData("link to a pipe", FileBytesKind.NotAFile, "a pipe")]
    [InlineData("link to /dev/zero", FileBytesKind.NotAFile, "link to /dev/zero, and it is a character device")]
    [InlineData("link to nothing", FileBytesKind.BrokenLink, "which is not there")]
    [InlineData("loop of links", FileBytesKind.BrokenLink, "link")]
    [InlineData("too large", FileBytesKind.TooLarge, "larger than the 100 bytes")]
    [InlineData("unreadable", FileBytesKind.Unreadable, "reading it failed")]
    public async Task Only_a_regular_file_within_the_limit_is_read_and_anything_else_is_named(string kind, FileBytesKind expected, string told)
    {
        string path = Path.Combine(_root, "settings.json");
        OddFiles.Place(kind, path);

        // A pipe with no writer would hold an ordinary open for ever: the read must come back on its own.
        var read = await OddFiles.WithinAMinute(() => BoundedFile.Read(path, maxBytes: 100));

        Assert.Equal(expected, read.Kind);
        Assert.Contains(told, read.Problem);
        Assert.Equal(expected == FileBytesKind.Read, read.Bytes is not null);
    }

    [Fact]
    public void A_file_at_the_limit_is_read_whole()
    {
        string path = Path.Combine(_root, "records.json");
        File.WriteAllBytes(path, Enumerable.Range(0, 100).Select(i => (byte)i).ToArray());

        Assert.Equal(Enumerable.Range(0, 100).Select(i => (byte)i), BoundedFile.Read(path, 100).Bytes!);
    }
}
