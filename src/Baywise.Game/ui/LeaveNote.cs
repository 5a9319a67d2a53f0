using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Ui;

/// <summary>
/// The line of the Leave dialog about the player's progress. It tells the truth when the dialog opens: saved, or not
/// being saved and why, so a player whose disk is full chooses to stay rather than lose what the strip warns about.
/// </summary>
public sealed class LeaveNote : Behaviour
{
    public const string Saved = "Your progress is saved.";

    public UiText Label = null!;
    public UiText Leave = null!;

    /// <summary>Shown while saving fails, where the folder can be found: it opens the data folder.</summary>
    public GameObject ShowFolderButton = null!;

    protected override void OnEnable()
    {
        var board = Runtime.Services.TryGet<SaveNoticeBoard>();
        string? problem = board?.WriteProblem;
        Label.Text = problem is null ? Saved : $"Progress is not being saved: {problem}. Leave now and it is lost.";
        Label.Color = problem is null ? UiPalette.TextMuted : UiPalette.Amber;
        Leave.Text = problem is null ? "Leave" : "Leave anyway";
        ShowFolderButton.SetActive(problem != null && board?.DataFolder != null);
    }

    /// <summary>Opens the data folder in the file manager, where the player can make room or move what is in the way; names it where none opens.</summary>
    public void ShowFolder()
    {
        if (Runtime.Services.TryGet<SaveNoticeBoard>()?.DataFolder is not { } folder)
            return;
        if (Runtime.Services.TryGet<IFolderOpener>() is { } opener && opener.Open(folder))
            return;
        Label.Text += "\nThe data folder: " + folder;
    }
}
