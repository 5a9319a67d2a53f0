namespace Baywise.Game.Platform;

/// <summary>The external pages the game links to. They are configuration: the desktop build reads them from links.json.</summary>
public sealed record GameLinks(string PrivacyPolicy, string StorePage, string PublisherPage)
{
    public static readonly GameLinks Default = new(
        "https://baywise.games/privacy",
        "https://baywise.games/",
        "https://baywise.games/more");
}
