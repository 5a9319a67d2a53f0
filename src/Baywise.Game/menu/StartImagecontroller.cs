using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>
/// The start scene: the privacy notice until it is accepted once, then the start picture for five seconds, then
/// the menu. Coming back to the start scene in the same run goes straight on to the menu.
/// </summary>
public sealed class StartImagecontroller : GameBehaviour
{
    public const float PictureSeconds = 5f;

    public GameObject startimage = null!;
    public GameObject PrivacyObj = null!;

    /// <summary>1 once the start scene has been passed in this run of the program.</summary>
    public static int firstcount;

    protected override void Awake()
    {
        if (firstcount != 0)
        {
            Runtime.Scenes.LoadScene(1);
            return;
        }
        firstcount = 1;
        if (Prefs.GetInt(SaveKeys.GdprConsent, 0) == 1)
            ShowPicture();
    }

    public void On_AgreeButton()
    {
        Prefs.SetInt(SaveKeys.GdprConsent, 1);
        ShowPicture();
    }

    public void On_PrivacyButton() => OpenPage(links => links.PrivacyPolicy);

    public void On_NativeBanRun() { }

    void ShowPicture()
    {
        PrivacyObj.SetActive(false);
        startimage.SetActive(true);
        Invoke(nameof(gameimagefadein), PictureSeconds);
    }

    void gameimagefadein() => Runtime.Scenes.LoadScene(1);
}
