using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>The title menu's buttons, the loading cover and the way back from the garage.</summary>
public sealed partial class MainMenuHandler
{
    public void MenuPlayBt()
    {
        LogEvent("Menu_Play");
        ShowLoading(LoadingNext.Modes);
    }

    public void FalseLoading() => loadingPanel.SetActive(false);

    public void PrivacyPolicyBt()
    {
        LogEvent("PrivacyPolicy");
        OpenPage(links => links.PrivacyPolicy);
    }

    public void RateUsBt()
    {
        LogEvent("RateUs");
        OpenPage(links => links.StorePage);
    }

    public void MoreGamesBt()
    {
        LogEvent("MoreGames");
        OpenPage(links => links.PublisherPage);
    }

    public void ExitBt() => LogEvent("Exit");

    public void ExitNo() => LogEvent("Exit_No");

    public void Quit()
    {
        LogEvent("Exit_Yes");
        Runtime.Quit();
    }

    public void VehicleSelection() => Vehicles[VehicleIndexCooper].SetActive(true);

    public void VehicleSelectionBackFunction()
    {
        vehicleSelectionPannel.SetActive(false);
        ModsPannel.SetActive(true);
        MainCamera.SetActive(false);
        MainMenuCamera.SetActive(true);
        _ModsVehicles[Modes].ActiveVehicle.SetActive(false);
    }
}
