using Baywise.Game.Platform;

namespace Baywise.Game.Ui;

/// <summary>
/// Decides what the save notice says, across scenes: a write problem for as long as it lasts, else the note about a
/// damaged save (or a damaged records file) for <see cref="LoadNoticeSeconds"/> of play after the start, once per run.
/// </summary>
public sealed class SaveNoticeBoard
{
    public const float LoadNoticeSeconds = 10f;

    readonly ISaveHealth _health;
    readonly string? _loadNotice;
    float _loadNoticeLeft;
    string? _problem;
    string? _problemText;

    /// <param name="otherNotice">Another start-up note about the player's files, e.g. best parks that could not be read.</param>
    public SaveNoticeBoard(ISaveHealth health, string? otherNotice = null)
    {
        _health = health;
        _loadNotice = health.LoadNotice is { } save
            ? (otherNotice is null ? save : save + " " + otherNotice)
            : otherNotice;
        _loadNoticeLeft = _loadNotice is null ? 0f : LoadNoticeSeconds;
    }

    /// <summary>True while the notice is about progress not being saved, rather than a note about the start.</summary>
    public bool IsProblem => _health.WriteProblem is not null;

    /// <summary>Why progress is not being saved right now, in the player's words; null while it is.</summary>
    public string? WriteProblem => _health.WriteProblem;

    /// <summary>The notice to show after <paramref name="seconds"/> more of play, or null for none.</summary>
    public string? Advance(float seconds)
    {
        if (_health.WriteProblem is { } problem)
        {
            if (!ReferenceEquals(problem, _problem))
            {
                _problem = problem;
                _problemText = $"Progress is not being saved: {problem}." + (_health.RetriesWrites ? " The game keeps trying." : "");
            }
            return _problemText;
        }
        if (_loadNoticeLeft <= 0f)
            return null;
        _loadNoticeLeft -= seconds;
        return _loadNotice;
    }
}
