namespace Baywise.Game.Menu;

/// <summary>The loading cover's 3 s, and what it stands in front of.</summary>
public sealed partial class MainMenuHandler
{
    /// <summary>Set just before the cover shows, so the cover can say what comes next.</summary>
    public LoadingNext LoadingFor;

    /// <summary>Counts the covers of this menu visit, so each one brings another tip.</summary>
    public int LoadingTurn;

    void ShowLoading(LoadingNext next)
    {
        LoadingFor = next;
        LoadingTurn++;
        loadingPanel.SetActive(true);
        Invoke(nameof(FalseLoading), LoadingSeconds);
    }
}
