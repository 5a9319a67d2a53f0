using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>Into and out of the customisation view: the close-up camera flies in and a picker slides in.</summary>
public sealed partial class MainMenuHandler
{
    public void Sliders(int SliderCount)
    {
        int m = Modes, stage = StageOf(m);
        SpecificationButton.SetActive(false);
        ColorPicker[m].GameObject.SetActive(false);
        SensorsPicker[m].GameObject.SetActive(false);
        RimsPicker[m].GameObject.SetActive(false);
        MainCamera = _ModsVehicles[m].Cameras;
        SelectionBackButton.SetActive(true);
        VehicleSelectionBack.SetActive(false);
        foreach (var buy in SpecificationBuyButtons)
            buy.SetActive(false);
        ColorPicker[m].AnchoredPosition = CloseUpPoses.PaintStart;
        SensorsPicker[m].AnchoredPosition = CloseUpPoses.SensorsStart;
        RimsPicker[m].AnchoredPosition = CloseUpPoses.RimsStart(stage);
        var orbit = MainCamera.GetChild(0);
        orbit.GetComponent<CameraRotator>()!.Enabled = false;
        orbit.SetActive(false);
        MainCamera.GetChild(1).SetActive(true);

        var tweens = Runtime.Tweens;
        switch (SliderCount)
        {
            case 0:
                tweens.MoveAnchored(ColorPicker[m], CloseUpPoses.PaintEnd, CloseUpPoses.SlideSeconds);
                CloseUp(rims: false);
                ColorPicker[m].GameObject.SetActive(true);
                SpecificationBuyButtons[0].SetActive(true);
                break;
            case 1:
                CloseUp(rims: false, sensors: true);
                SensorsPicker[m].GameObject.SetActive(true);
                FlyTo(CloseUpPoses.Sensors[stage]);
                tweens.MoveAnchored(SensorsPicker[m], CloseUpPoses.SensorsEnd, CloseUpPoses.SlideSeconds);
                SpecificationBuyButtons[1].SetActive(true);
                break;
            case 2:
                CloseUp(rims: true);
                RimsPicker[m].GameObject.SetActive(true);
                tweens.MoveAnchored(RimsPicker[m], CloseUpPoses.RimsEnd(stage), CloseUpPoses.SlideSeconds);
                SpecificationBuyButtons[2].SetActive(true);
                break;
        }
        PlayClip(_AudioController[m].ButtonClick);
    }

    public void BackButton()
    {
        int m = Modes;
        SpecificationButton.SetActive(true);
        foreach (var buy in SpecificationBuyButtons)
            buy.SetActive(false);
        FlyToModePose(m);
        CloseUpCamera()?.Clear();
        var orbit = MainCamera.GetChild(0);
        orbit.GetComponent<CameraRotator>()!.Enabled = true;
        orbit.SetActive(true);
        MainCamera.GetChild(1).SetActive(false);
        ColorPicker[m].GameObject.SetActive(false);
        SensorsPicker[m].GameObject.SetActive(false);
        RimsPicker[m].GameObject.SetActive(false);
        SelectionBackButton.SetActive(false);
        VehicleSelectionBack.SetActive(true);
    }

    CloseUpShot? CloseUpCamera() => MainCamera?.ChildCount > 1 ? MainCamera.GetChild(1).GetComponent<CloseUpShot>() : null;

    readonly List<MeshRenderer> _closeUpScratch = new();

    /// <summary>The close-up camera frames the body (paint), both ends (sensors) or the near front wheel (rims) of the vehicle on show.</summary>
    void CloseUp(bool rims, bool sensors = false)
    {
        if (CloseUpCamera() is not { } shot)
            return;
        var vehicle = CurrentVehicle().Vehicle;
        var from = ModeCameraPoses.Garage[StageOf(Modes)].Position;
        var scratch = _closeUpScratch;
        if (rims && CloseUpPart.NearFrontWheel(vehicle, from) is { } wheel)
            shot.Show(() => CloseUpPart.Wheel(vehicle, wheel, from, scratch));
        else if (sensors)
            shot.Show(() => CloseUpPart.Ends(vehicle, from, scratch));
        else
            shot.Show(() => CloseUpPart.Body(vehicle, from, scratch));
    }

    void FlyTo(CameraPose pose)
    {
        Runtime.Tweens.Move(MainCamera.Transform, pose.Position, ModeCameraPoses.FlightSeconds);
        Runtime.Tweens.Rotate(MainCamera.Transform, pose.Rotation, ModeCameraPoses.FlightSeconds);
    }

    /// <summary>The current mode's sound player takes a clip and plays it.</summary>
    void PlayClip(AudioClip? clip)
    {
        var player = _AudioController[Modes]._audioSource;
        player.Clip = clip;
        player.Play();
    }
}
