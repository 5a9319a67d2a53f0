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

    readonly string? _dataFolder;

    /// <summary>Where the game keeps the player's files; null where the run keeps none.</summary>
    public string? DataFolder => _dataFolder;

    /// <param name="otherNotice">Another start-up note about the player's files, e.g. best parks that could not be read.</param>
    /// <param name="dataFolder">The data folder, named "the data folder" in the window: its full path is for the log.</param>
    public SaveNoticeBoard(ISaveHealth health, string? otherNotice = null, string? dataFolder = null)
    {
        _health = health;
        _dataFolder = string.IsNullOrEmpty(dataFolder) ? null : Path.TrimEndingDirectorySeparator(dataFolder);
        _loadNotice = Plain(health.LoadNotice is { } save
            ? (otherNotice is null ? save : save + " " + otherNotice)
            : otherNotice);
        _loadNoticeLeft = _loadNotice is null ? 0f : LoadNoticeSeconds;
    }

    /// <summary>True while the notice is about progress not being saved, rather than a note about the start.</summary>
    public bool IsProblem => _health.WriteProblem is not null;

    /// <summary>Why progress is not being saved right now, in the player's words; null while it is.</summary>
    public string? WriteProblem => Plain(_health.WriteProblem);

    /// <summary>The text with the data folder's path, and paths inside it, said as "the data folder".</summary>
    string? Plain(string? text)
    {
        if (text is null || _dataFolder is null)
            return text;
        return text.Replace(_dataFolder + Path.DirectorySeparatorChar, "the data folder's ", StringComparison.Ordinal)
            .Replace(_dataFolder, "the data folder", StringComparison.Ordinal);
    }

    /// <summary>The notice to show after <paramref name="seconds"/> more of play, or null for none.</summary>
    public string? Advance(float seconds)
    {
        if (_health.WriteProblem is { } problem)
        {
            if (!ReferenceEquals(problem, _problem))
            {
                _problem = problem;
                _problemText = $"Progress is not being saved: {Plain(problem)}." + (_health.RetriesWrites ? " The game keeps trying." : "");
            }
            return _problemText;
        }
        if (_loadNoticeLeft <= 0f)
            return null;
        _loadNoticeLeft -= seconds;
        return _loadNotice;
    }
}
