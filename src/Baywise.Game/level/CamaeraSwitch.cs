using System.Globalization;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The level's camera buttons: the view button steps through six views of the vehicle, the top-view button
/// toggles the level's overhead camera. It also hooks the follow camera's view rule and the gear buttons' addition.
/// </summary>
public sealed class CamaeraSwitch : Behaviour
{
    public static CamaeraSwitch? instance;

    public int CameraCount;
    public int topCameraCount;

    /// <summary>The dashboard gear buttons whose presses switch the rear view, reverse lights and reverse sound.</summary>
    public DashboardGearButtons? GearButtons;

    static GameManagerClassical Level => GameManagerClassical.instance!;

    protected override void Start()
    {
        instance = this;
        if (Level.VehicleCamera.GetComponent<FollowCamera>() is { } follow)
            follow.BeforeWantedRotation += ViewRule;
        if (GearButtons != null)
            GearButtons.Shifted += GearAddition;
    }

    protected override void OnDestroy()
    {
        if (GearButtons != null)
            GearButtons.Shifted -= GearAddition;
    }

    public void Cameras()
    {
        CameraCount++;
        if (CameraCount >= 6)
            CameraCount = 0;
        Log.Debug("Cameracount" + CameraCount.ToString(CultureInfo.InvariantCulture));
        RememberedView.Keep(Runtime, CameraCount);
        var level = Level;
        level.CameraCount.Text = CameraViews.Name(CameraCount);
        var follow = level.VehicleCamera.GetComponent<FollowCamera>()!;
        var vehicle = level.Vehicle!.Rules;
        switch (CameraCount)
        {
            case 0:
                follow.OrbitYaw = 0; follow.OrbitPitch = 25; follow.Distance = 9;
                level.VehicleCamera.SetActive(true); vehicle.FrontCamera?.SetActive(false); vehicle.BackCamera?.SetActive(false);
                level.VehicleController.SetActive(true);
                break;
            case 1:
                follow.OrbitYaw = 0; follow.OrbitPitch = 90; follow.Distance = 12;
                break;
            case 2:
                follow.OrbitYaw = 0; follow.OrbitPitch = 10; follow.MinOrbitPitch = 10; follow.Distance = 13;
                break;
            case 3:
                follow.OrbitYaw = 0; follow.OrbitPitch = 25;
                break;
            case 4:
                level.VehicleCamera.SetActive(false); vehicle.FrontCamera?.SetActive(true); vehicle.BackCamera?.SetActive(true);
                level.TopViewcamera.SetActive(false); level.VehicleController.SetActive(true);
                break;
            case 5:
                follow.OrbitYaw = 25; follow.OrbitPitch = 25; follow.Distance = 13;
                level.VehicleCamera.SetActive(true); vehicle.FrontCamera?.SetActive(false); vehicle.BackCamera?.SetActive(false);
                level.TopViewcamera.SetActive(false); level.VehicleController.SetActive(true);
                break;
        }
    }

    public void TopViewCamera()
    {
        topCameraCount++;
        if (topCameraCount >= 3)
            topCameraCount = 1;
        Log.Debug(" New Cameracount" + CameraCount.ToString(CultureInfo.InvariantCulture));
        Log.Debug(" Top  Cameracount" + topCameraCount.ToString(CultureInfo.InvariantCulture));
        var level = Level;
        var vehicle = level.Vehicle!.Rules;
        if (topCameraCount == 1)
        {
            level.TopViewcamera.SetActive(true);
            level.VehicleController.SetActive(false);
            vehicle.BackCamera?.SetActive(false);
            vehicle.FrontCamera?.SetActive(false);
            level.VehicleCamera.SetActive(false);
        }
        else
        {
            bool own = CameraCount == 4;
            level.VehicleCamera.SetActive(!own);
            vehicle.FrontCamera?.SetActive(own);
            vehicle.BackCamera?.SetActive(own);
            level.TopViewcamera.SetActive(false);
            level.VehicleController.SetActive(true);
        }
    }

    /// <summary>Runs inside the follow camera each frame before it works out where to look.</summary>
    void ViewRule(FollowCamera follow, float dt)
    {
        var car = follow.Target;
        bool fast = car != null && car.Direction == DriveDirection.Forward && car.Speed > 5f;
        switch (CameraCount)
        {
            case 0 or 2 or 3 or 5:
                follow.MinFieldOfView = Lerp(follow.MinFieldOfView, fast ? 45f : 30f, 0.5f * dt);
                break;
            case 1 when fast:
                follow.OrbitPitch = Lerp(follow.OrbitPitch, 40f, 2f * dt);
                follow.Distance = Lerp(follow.Distance, 12f, 2f * dt);
                break;
        }
    }

    /// <summary>
    /// After the gear buttons shift: the rear view follows the press, the reverse lights and the reverse sound
    /// follow the gear, so a shift down from second to first lights nothing.
    /// </summary>
    void GearAddition(bool up)
    {
        var level = Level;
        var vehicle = level.Vehicle!.Rules;
        bool reversing = level.Vehicle.Car.Gear < 0;
        vehicle.ReverseLights?.SetActive(reversing);
        if (up)
        {
            vehicle.BackCamera?.SetActive(false);
            level._audioSource.Stop();
        }
        else
        {
            vehicle.BackCamera?.SetActive(true);
            if (!reversing)
                return;
            level._audioSource.Clip = level.ReverseSound;
            level._audioSource.Play();
        }
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0f, 1f);
}
