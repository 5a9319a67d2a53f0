using Baywise.Engine;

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

    protected override void OnEnable()
    {
        string? problem = Runtime.Services.TryGet<SaveNoticeBoard>()?.WriteProblem;
        Label.Text = problem is null ? Saved : $"Progress is not being saved: {problem}. Leave now and it is lost.";
        Label.Color = problem is null ? UiPalette.TextMuted : UiPalette.Amber;
        Leave.Text = problem is null ? "Leave" : "Leave anyway";
    }
}
