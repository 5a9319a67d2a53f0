namespace Baywise.Game.App;

/// <summary>Bad command-line options or a bad script: the message is for the person who typed them.</summary>
public sealed class UsageException : Exception
{
    public UsageException(string message) : base(message) { }
}
