using Baywise.Game.Platform;

namespace Baywise.Tests.SaveStore;

public sealed class DataFolderTests
{
    [Fact]
    public void WithoutAHomeFolderTheDataGoesNextToTheGame()
    {
        string current = Path.GetTempPath();
        Assert.Equal(Path.Combine(Path.GetFullPath(current), "baywise-data"), DataFolder.Resolve("", current));
        Assert.Equal(Path.Combine(Path.GetFullPath(current), "Baywise"), DataFolder.Resolve(current, "/elsewhere"));
    }

    [Fact]
    public void TheDefaultIsAnAbsolutePerUserFolder()
    {
        string folder = DataFolder.Default();
        Assert.True(Path.IsPathFullyQualified(folder));
        Assert.Equal(Path.Combine(folder, "save.json"), DataFolder.DefaultSavePath());
    }
}
