using Baywise.Game.Menu;
using Baywise.Game.Platform;

namespace Baywise.Game.App;

/// <summary>The few flags that live for a whole run of the program, set back as a new run begins.</summary>
public static class GameStatics
{
    public static void ResetForNewRun()
    {
        StartImagecontroller.firstcount = 0;
        GlobalScript.Check_Firebase = false;
        MainMenuHandler.Instance = null;
        Art.Livery.Forget();
        Level.GameManagerClassical.instance = null;
        Level.AllVehicleController.instance = null;
        Level.CamaeraSwitch.instance = null;
        Ads.AdsCalling.forMenu = false;
        Ads.RewardedVideo.instance = null;
        Ads.RewardedVideo.RewardNo = 0;
        Ads.RewardedVideo.isReward = false;
        Ads.InAppController.instance = null;
        AdvertisingService.Clear();
        Baywise.Vehicles.MobileControls.Type = Baywise.Vehicles.MobileControlType.TouchScreen;
    }
}
