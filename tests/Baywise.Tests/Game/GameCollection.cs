namespace Baywise.Tests.Game;

/// <summary>Game flow tests share the run-wide flags of the game, so they run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class GameCollection
{
    public const string Name = "Game";
}
