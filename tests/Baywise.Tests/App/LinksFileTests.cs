using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Tests.App;

public sealed class LinksFileTests : IDisposable
{
    readonly string _path = Path.Combine(Path.GetTempPath(), $"baywise-links-{Guid.NewGuid():N}.json");

    public void Dispose() => File.Delete(_path);

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("https://example.org/@team/privacy", true)]
    [InlineData("https://name@example.org/", false)]
    [InlineData("https://name:secret@example.org/", false)]
    [InlineData("https://example.org@evil.test/", false)]
    [InlineData("https://@example.org/", false)]
    [InlineData("http://example.org/", false)]
    public void Only_plain_https_addresses_without_a_user_are_taken(string address, bool taken)
    {
        File.WriteAllText(_path, $"{{\"privacyPolicy\": \"{address}\"}}");
        var log = new MemoryLog();
        var links = GameLinksFile.Load(_path, log);
        Assert.Equal(taken ? address : GameLinks.Default.PrivacyPolicy, links.PrivacyPolicy);
        Assert.Equal(taken, SystemPageOpener.IsSafeAddress(address, out _));
        Assert.Equal(!taken, log.Lines.Any(l => l.Contains("privacyPolicy", StringComparison.Ordinal)));
    }
}
