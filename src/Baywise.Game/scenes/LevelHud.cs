using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Settings;
using Baywise.Game.Ui;
using Baywise.Vehicles;

namespace Baywise.Game.Scenes;

/// <summary>
/// The level's heads-up display: level number, hits left, the hit notice, the parking gauge, the camera and pause buttons, and the
/// driving controls (pedals, steering buttons or wheel, gear shifter) inside the group the level switches off when
/// driving stops. The teaching hands point at the controls they introduce.
/// </summary>
public static class LevelHud
{
    /// <returns>The pieces along the window's top and bottom edges, which the top view keeps the vehicle and the bay clear of.</returns>
    public static GameObject[] Build(GameObject canvas, GameManagerClassical level, CamaeraSwitch cameras, DashboardGearButtons gears, DrivingInput input)
    {
        var levelBadge = Badge(canvas, "LevelBadge", UiKit.TopLeft, new Vector2(40, -36), "Level");
        level.LevelText = levelBadge;
        var hits = Badge(canvas, "HitsBadge", UiKit.TopLeft, new Vector2(300, -36), "Hits left");
        level.HitCount = hits;

        level.HitMessage = UiKit.Slot(canvas, "HitMessage", UiKit.Top, new Vector2(0, -250), new Vector2(700, 110));
        UiKit.Image(level.HitMessage, UiPalette.Alarm, 30f);
        UiKit.FillLabel(level.HitMessage, "Text", "Ouch! That cost a hit", 48, UiPalette.Text, bold: true);
        level.HitMessage.SetActive(false);
        level.HitMessage.AddComponent<HitFlash>();
        var gauge = ParkingGauge.Build(canvas);
        var speedometer = SpeedometerHud.Build(canvas);
        // Small and tucked above the pedals: the rows show exactly while the player parks, and must not hide the bay.
        // In the top view, low in the corners beside the speedometer, as low as it stands.
        var low = SpeedometerHud.Lift + SensorBar.Size.Y / 2f;
        var front = SensorBar.Build(canvas, SensorEnds.Front, UiKit.BottomRight, new Vector2(-230, 545));
        (front.Readings, front.TopView) = (LevelSensors, (UiKit.BottomLeft, new Vector2(40f + SensorBar.Size.X / 2f, low)));
        var back = SensorBar.Build(canvas, SensorEnds.Back, UiKit.BottomRight, new Vector2(-230, 435));
        (back.Readings, back.TopView) = (LevelSensors, (UiKit.BottomRight, new Vector2(-40f - SensorBar.Size.X / 2f, low)));
        level.Banner = UiKit.Node(canvas, "Banner", UiKit.Bottom, new Vector2(0, 0), new Vector2(728, 90));

        var pause = UiKit.Button(canvas, "PauseButton", "", ButtonStyle.Quiet, UiKit.TopRight, new Vector2(-90, -86), new Vector2(110, 110), Icons.Pause);
        pause.Bind(ButtonBinding.Call(level, nameof(GameManagerClassical.PauseGame)));
        level.Pause = pause;

        level.CameraOptionButtons = UiKit.Node(canvas, "CameraOptionButtons", UiKit.TopRight, new Vector2(-160, -36), new Vector2(130, 160));
        var view = UiKit.Button(level.CameraOptionButtons, "ViewButton", "", ButtonStyle.Quiet, UiKit.Top, new Vector2(0, -55), new Vector2(110, 110), Icons.Eye);
        view.Bind(ButtonBinding.Call(cameras, nameof(CamaeraSwitch.Cameras)));
        level.CameraCount = UiKit.Label(level.CameraOptionButtons, "CameraCount", CameraViews.Name(0), 30, UiPalette.Text, UiKit.Bottom, new Vector2(0, 10), new Vector2(130, 40), bold: true);
        level.CameraCount.Plated();
        level.CameraOptionButtons.SetActive(false);

        level.TopCameraButton = UiKit.Button(canvas, "TopCameraButton", "", ButtonStyle.Quiet, UiKit.TopRight, new Vector2(-350, -86), new Vector2(110, 110), Icons.TopView);
        level.TopCameraButton.Bind(ButtonBinding.Call(cameras, nameof(CamaeraSwitch.TopViewCamera)));
        UiKit.Label(level.TopCameraButton, "Caption", "Top view", 24, UiPalette.Text, UiKit.Bottom, new Vector2(0, -30), new Vector2(126, 32), bold: true).Plated();
        level.TopCameraButton.SetActive(false);
        level.ChangeControls = UiKit.Button(canvas, "ChangeControls", "", ButtonStyle.Quiet, UiKit.TopRight, new Vector2(-500, -86), new Vector2(110, 110), Icons.SteerSwap);
        UiKit.Label(level.ChangeControls, "Caption", "Steering", 24, UiPalette.Text, UiKit.Bottom, new Vector2(0, -30), new Vector2(126, 32), bold: true).Plated();
        level.ChangeControls.Bind(ButtonBinding.Call(level, nameof(GameManagerClassical.SetControls)));
        level.ChangeControls.SetActive(false);

        var drive = UiKit.Stretch(canvas, "VehicleController");
        level.VehicleController = drive;
        var hints = new ControlHintsBuilder();
        Pedals(drive, level, input, hints);
        Steering(drive, level, input, hints);
        Gears(drive, level, gears, input, hints);
        input.CameraView = view.GetComponent<UiButton>()!;
        input.TopView = level.TopCameraButton.GetComponent<UiButton>()!;
        input.Pause = pause.GetComponent<UiButton>()!;

        // Along the top, between the badges and the buttons: above the horizon's band where the road and the bay
        // fall from the chase camera (RoadAheadTests measures it for every teaching level), and on two lines where
        // one does not fit.
        var lesson = UiKit.Node(canvas, "LessonPlate", UiKit.Top, new Vector2(0, -LessonTop), new Vector2(-2f * LessonSide, LessonHeight));
        var lessonRect = lesson.GetComponent<RectTransform>()!;
        (lessonRect.AnchorMin, lessonRect.AnchorMax) = (new Vector2(0f, 1f), new Vector2(1f, 1f));
        var plate = UiKit.Image(lesson, UiPalette.Panel.WithAlpha(0.88f), 22f);
        plate.OutlineColor = UiPalette.Amber;
        plate.OutlineWidth = 3f;
        var words = UiKit.Node(lesson, "LessonLine", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        words.GetComponent<RectTransform>()!.Fill();
        words.GetComponent<RectTransform>()!.SizeDelta = new Vector2(-28, -8);
        level.LessonLine = words.AddComponent(new UiText { Text = "", FontSize = 32, Color = UiPalette.Text, Bold = true });
        lesson.SetActive(false);
        canvas.AddComponent(new LessonMakesWay { Plate = lesson });
        gauge.Yields = lesson;

        level.hands = new[]
        {
            // The hands that point at driving controls go with them: the top view hides the controls. Each has a
            // second place, pointing at the key hint that stands in for its control.
            hints.Hand(Hand(drive, "Hand0", UiKit.BottomRight, new Vector2(-180, 380), Icons.Hand, Vector2.UnitY), new Vector2(-180, 240)),
            hints.Hand(Hand(drive, "Hand1", UiKit.BottomLeft, new Vector2(180, 330), Icons.Hand, Vector2.UnitY), new Vector2(205, 185)),
            // The reverse lesson: beside the R of the gear shifter (or its hint), pointing at it.
            hints.Hand(Hand(drive, "Hand2", UiKit.BottomRight, new Vector2(-715, 100), Icons.HandRight, Vector2.UnitX), new Vector2(-715, 72)),
            // The camera lesson: under the view button and its name, pointing up at it.
            Hand(canvas, "Hand3", UiKit.TopRight, new Vector2(-225, -260), Icons.HandUp, Vector2.UnitY),
        };
        canvas.AddComponent(hints.Build());
        return new[]
        {
            levelBadge.GameObject.Parent!, hits.GameObject.Parent!, pause, level.CameraOptionButtons, level.TopCameraButton.FindChild("Caption")!,
            level.ChangeControls.FindChild("Caption")!, speedometer.Panel, front.Row, back.Row, level.hands[3],
        };
    }

    /// <summary>The lesson line's plate: this far down from the top, and this far in from each side (past the badges and the buttons).</summary>
    const float LessonTop = 24f, LessonSide = 560f;

    /// <summary>Three lines at the smallest readable size: a 4:3 window leaves the line little width between the top corners.</summary>
    const float LessonHeight = 124f;

    static DistanceSensors? LevelSensors() => GameManagerClassical.instance?.Vehicle?.Root.GetComponent<DistanceSensors>();

    static UiText Badge(GameObject canvas, string name, Vector2 anchor, Vector2 position, string caption)
    {
        var badge = UiKit.Node(canvas, name, anchor, position, new Vector2(230, 110));
        var image = UiKit.Image(badge, UiPalette.Panel, 30f);
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 3f;
        UiKit.Label(badge, "Caption", caption, 28, UiPalette.TextMuted, UiKit.Top, new Vector2(0, -8), new Vector2(220, 36));
        return UiKit.Label(badge, "Value", "", 56, UiPalette.Text, UiKit.Bottom, new Vector2(0, 6), new Vector2(220, 70), bold: true);
    }

    static void Pedals(GameObject drive, GameManagerClassical level, DrivingInput input, ControlHintsBuilder hints)
    {
        level.RaceBrakeButtons = UiKit.Node(drive, "RaceBrakeButtons", UiKit.BottomRight, new Vector2(-40, 40), new Vector2(420, 300));
        var touch = UiKit.Stretch(level.RaceBrakeButtons, "Pedals");
        var race = UiKit.Button(touch, "RaceButton", "GO", ButtonStyle.Primary, new Vector2(1, 0), new Vector2(-90, 150), new Vector2(180, 260));
        UiMotion.Pulse(race, 0.08f).Enabled = false;
        var brake = UiKit.Button(touch, "BrakeButton", "STOP", ButtonStyle.Danger, new Vector2(0, 0), new Vector2(100, 100), new Vector2(200, 160));
        level.RaceButton = race;
        level.BrakeButton = brake;
        input.Accelerator = race.GetComponent<UiButton>()!;
        input.Brake = brake.GetComponent<UiButton>()!;
        var hint = KeyHintPlates.Plate(level.RaceBrakeButtons, "PedalHints", UiKit.BottomRight, new Vector2(254, 128));
        KeyHintPlates.Row(hint, hints, input.Accelerator, DrivingAction.Throttle, "GO", 32);
        KeyHintPlates.Row(hint, hints, input.Brake, DrivingAction.Brake, "STOP", -32);
        hints.Pair(touch, hint);
        level.RaceBrakeButtons.SetActive(false);
    }

    static void Steering(GameObject drive, GameManagerClassical level, DrivingInput input, ControlHintsBuilder hints)
    {
        level.LeftRightButtons = UiKit.Node(drive, "LeftRightButtons", UiKit.BottomLeft, new Vector2(40, 40), new Vector2(460, 300));
        var touch = UiKit.Stretch(level.LeftRightButtons, "Steer");
        var buttons = UiKit.Stretch(touch, "SteerButtons");
        var left = UiKit.Button(buttons, "SteerLeft", "", ButtonStyle.Secondary, new Vector2(0, 0), new Vector2(100, 110), new Vector2(200, 200), Icons.Back);
        var right = UiKit.Button(buttons, "SteerRight", "", ButtonStyle.Secondary, new Vector2(1, 0), new Vector2(-100, 110), new Vector2(200, 200), Icons.Forward);
        var wheelObject = UiKit.Slot(touch, "SteeringWheel", UiKit.Centre, new Vector2(0, 0), new Vector2(280, 280));
        UiKit.Image(wheelObject, UiPalette.Text.WithAlpha(0.9f), texture: Icons.Wheel, catchesTouches: true).Ellipse = false;
        var grip = wheelObject.AddComponent<UiButton>();
        var wheel = wheelObject.AddComponent(new SteeringWheel { Grip = grip });
        level.LeftRightButtons.AddComponent(new ControlTypeSwitch { Buttons = buttons, Wheel = wheelObject });
        input.SteerLeft = left.GetComponent<UiButton>()!;
        input.SteerRight = right.GetComponent<UiButton>()!;
        input.Wheel = wheel;
        var hint = KeyHintPlates.Plate(level.LeftRightButtons, "SteerHints", UiKit.BottomLeft, new Vector2(420, 72));
        KeyHintPlates.Cap(hint, hints, input.SteerLeft, DrivingAction.SteerLeft, new Vector2(0f, 0.5f), new Vector2(14, 0));
        KeyHintPlates.Cap(hint, hints, input.SteerRight, DrivingAction.SteerRight, new Vector2(1f, 0.5f), new Vector2(-14, 0));
        UiKit.Label(hint, "Word", "\u25C0 STEER \u25B6", 29, UiPalette.Text, UiKit.Centre, Vector2.Zero, new Vector2(164, 52), bold: true);
        hints.Pair(touch, hint);
        level.LeftRightButtons.SetActive(false);
    }

    static void Gears(GameObject drive, GameManagerClassical level, DashboardGearButtons gears, DrivingInput input, ControlHintsBuilder hints)
    {
        level.GearShifter = UiKit.Node(drive, "GearShifter", UiKit.BottomRight, new Vector2(-500, 40), new Vector2(150, 330));
        var touch = UiKit.Stretch(level.GearShifter, "Shifter");
        var up = UiKit.Button(touch, "DriveGear", "D", ButtonStyle.Secondary, UiKit.Top, new Vector2(0, -60), new Vector2(130, 110));
        up.Bind(ButtonBinding.Call(gears, nameof(DashboardGearButtons.GearUpButton)));
        up.Bind(ButtonBinding.Call(level, nameof(GameManagerClassical.OnDriveDown)));
        var down = UiKit.Button(touch, "ReverseGear", "R", ButtonStyle.Secondary, UiKit.Bottom, new Vector2(0, 60), new Vector2(130, 110));
        down.Bind(ButtonBinding.Call(gears, nameof(DashboardGearButtons.GearDownButton)));
        // The gear stands on a plate of its own: bare amber on a light road could hardly be read.
        var plate = UiKit.Node(touch, "GearPlate", UiKit.Centre, Vector2.Zero, new Vector2(92, 58));
        UiKit.Image(plate, UiPalette.Panel, 16f).OutlineColor = UiPalette.PanelEdge;
        var label = UiKit.Label(touch, "Gear", "1", 44, UiPalette.Amber, UiKit.Centre, Vector2.Zero, new Vector2(140, 60), bold: true);
        level.GearShifter.AddComponent(new GearLabel { Label = label });
        UiMotion.Pulse(up, 0.1f).Enabled = false;
        UiMotion.Pulse(down, 0.1f).Enabled = false;
        level.DriveGear = up;
        level.ReverseGear = down;
        input.GearUp = up.GetComponent<UiButton>()!;
        input.GearDown = down.GetComponent<UiButton>()!;
        var hint = KeyHintPlates.Plate(level.GearShifter, "GearHints", UiKit.Bottom, new Vector2(174, 128));
        KeyHintPlates.Row(hint, hints, input.GearUp, DrivingAction.GearUp, "D", 32).Bind(ButtonBinding.Call(gears, nameof(DashboardGearButtons.GearUpButton)))
            .Bind(ButtonBinding.Call(level, nameof(GameManagerClassical.OnDriveDown)));
        KeyHintPlates.Row(hint, hints, input.GearDown, DrivingAction.GearDown, "R", -32).Bind(ButtonBinding.Call(gears, nameof(DashboardGearButtons.GearDownButton)));
        hints.Pair(touch, hint);
        level.GearShifter.SetActive(false);
    }

    /// <summary>A hint hand that bobs <paramref name="along"/> the way it points, inside a holder that can be moved.</summary>
    static GameObject Hand(GameObject parent, string name, Vector2 anchor, Vector2 position, Texture picture, Vector2 along)
    {
        var holder = UiKit.Slot(parent, name, anchor, position, new Vector2(120, 120));
        var hand = UiKit.Icon(holder, name + "Pointer", picture, UiPalette.Amber, UiKit.Centre, Vector2.Zero, new Vector2(120, 120));
        UiMotion.Bob(hand, along: along);
        holder.SetActive(false);
        return holder;
    }
}
