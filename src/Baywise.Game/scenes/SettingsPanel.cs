using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Settings;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The settings panel, the same over the title menu and the pause panel: sound and screen on the left, the keys
/// on the right, a status line at the bottom. It has its own canvas, above the menus and the level's panels.
/// </summary>
public static class SettingsPanel
{
    /// <summary>Above the adverts and the video overlay, so nothing covers the settings.</summary>
    public const int SortOrder = AdOverlays.SortOrder + 2;

    const float ColumnWidth = 820, ColumnTop = -160, ColumnGap = 440;
    const float GeneralRow = 74, KeyRow = 74;
    static readonly Vector2 CardSize = new(1800, 1040);

    /// <summary>The status line's own strip under the columns, so a message never lies on a row's buttons.</summary>
    const float StatusHeight = 50, StatusBottom = 14;

    /// <summary>The sound and screen page's rows, as far apart as every other row.</summary>
    const float SoundScreenRow = GeneralRow;

    static readonly (string Name, string Title, string Note)[] VolumeRows =
    {
        ("Master", "Master volume", "Everything the game plays"),
        ("Effects", "Effects", "Engine, hits, beeps and buttons"),
        ("Music", "Music", "The menu's tune"),
    };

    public static SettingsMenu Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "SettingsCanvas", SortOrder);
        var panel = UiKit.Blocker(canvas, "SettingsPannel", UiPalette.Dim);
        var menu = panel.AddComponent<SettingsMenu>();
        var card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, CardSize);
        canvas.GetComponent<Canvas>()!.Room = CardSize + new Vector2(40, 40);
        UiKit.Label(card, "Title", "Settings", 76, UiPalette.Text, UiKit.Top, new Vector2(0, -36), new Vector2(800, 100), bold: true);
        var back = UiKit.Button(card, "SettingsBack", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(170, -82), new Vector2(260, 96), Icons.Back);
        back.Bind(ButtonBinding.Call(menu, nameof(SettingsMenu.CloseSettings)));
        // The pad walks the settings; the arrow keys stay free for the key rows' capture.
        PadMenus.Walk(panel, new[] { back }, new[] { back }, keys: false);

        General(card, menu);
        Aids(card, menu);
        KeyColumn(card, menu);
        menu.Status = UiKit.Label(card, "Status", "", 34, UiPalette.Amber, UiKit.Bottom, new Vector2(0, StatusBottom), new Vector2(1680, StatusHeight));
        panel.SetActive(false);
        return menu;
    }

    static GameObject Column(GameObject card, string name, float x, string heading)
    {
        var column = UiKit.Node(card, name, UiKit.Top, new Vector2(x, ColumnTop), new Vector2(ColumnWidth, 810));
        UiKit.Label(column, "Heading", heading, 34, UiPalette.TextMuted, UiKit.TopLeft, new Vector2(0, 0), new Vector2(400, 50), bold: true, align: TextAlign.Left);
        var rule = UiKit.Node(column, "Rule", UiKit.TopLeft, new Vector2(0, -54), new Vector2(ColumnWidth, 3));
        UiKit.Image(rule, UiPalette.PanelEdge);
        return column;
    }

    static GameObject Row(GameObject column, string name, int index, float height, string title, string? note)
    {
        var row = UiKit.Node(column, name, UiKit.Top, new Vector2(0, -66 - index * height), new Vector2(ColumnWidth, height));
        if (note == null)
            UiKit.Label(row, "Title", title, 38, UiPalette.Text, new Vector2(0, 0.5f), Vector2.Zero, new Vector2(430, height), align: TextAlign.Left);
        else
        {
            UiKit.Label(row, "Title", title, 38, UiPalette.Text, new Vector2(0, 0.5f), new Vector2(0, 15), new Vector2(430, 46), align: TextAlign.Left);
            UiKit.Label(row, "Note", note, TextLayout.LeastSize, UiPalette.TextMuted, new Vector2(0, 0.5f), new Vector2(0, -21), new Vector2(560, 34), align: TextAlign.Left);
        }
        return row;
    }

    static void General(GameObject card, SettingsMenu menu)
    {
        var column = Column(card, "General", -ColumnGap, "SOUND AND SCREEN");
        var volumes = new UiText[VolumeRows.Length];
        for (int i = 0; i < VolumeRows.Length; i++)
        {
            var (name, title, note) = VolumeRows[i];
            var row = Row(column, name + "Volume", i, SoundScreenRow, title, note);
            volumes[i] = Stepper(row, menu, name, i);
        }
        menu.Volumes = volumes;
        menu.Fullscreen = Toggle(Row(column, "FullscreenRow", 3, SoundScreenRow, "Fullscreen", "Also F11 or Alt+Enter"), menu, "FullscreenToggle", nameof(SettingsMenu.ToggleFullscreen));
        menu.VSync = Toggle(Row(column, "VSyncRow", 4, SoundScreenRow, "VSync", "Frames in step with the screen"), menu, "VSyncToggle", nameof(SettingsMenu.ToggleVSync));
        menu.Fps = Toggle(Row(column, "FpsRow", 5, SoundScreenRow, "Frame counter", "Frames per second, at the top"), menu, "FpsToggle", nameof(SettingsMenu.ToggleFps));
        menu.Statistics = Toggle(Row(column, "StatisticsRow", 6, SoundScreenRow, "Usage statistics", "Anonymous; helps make the game better"), menu, "StatisticsToggle", nameof(SettingsMenu.ToggleStatistics));
        var sharpness = Row(column, "RenderScaleRow", 7, SoundScreenRow, "3D sharpness", "Lower runs faster");
        menu.ScaleChoices = new[] { ScaleChoice(sharpness, menu, "Full", 0, -340), ScaleChoice(sharpness, menu, "75%", 1, -175), ScaleChoice(sharpness, menu, "50%", 2, -10) };
        var shadows = Row(column, "ShadowsRow", 8, SoundScreenRow, "Shadows", "Off runs fastest");
        menu.ShadowChoices = new[] { ShadowChoice(shadows, menu, "Off", 0, -340), ShadowChoice(shadows, menu, "Soft", 1, -175), ShadowChoice(shadows, menu, "Sharp", 2, -10) };
        var units = Row(column, "SpeedUnitsRow", 9, SoundScreenRow, "Speed", "The speedometer's unit");
        menu.SpeedUnitChoices = new[]
        {
            PickChoice(units, menu, "SpeedUnits", nameof(SettingsMenu.ChooseSpeedUnits), GameSettings.SpeedUnitNames[0], 0, -175),
            PickChoice(units, menu, "SpeedUnits", nameof(SettingsMenu.ChooseSpeedUnits), GameSettings.SpeedUnitNames[1], 1, -10),
        };
        menu.GeneralPage = column;
        PageButton(column, menu, "AidsPage", "Aids and access", 1);
    }

    static void Aids(GameObject card, SettingsMenu menu)
    {
        var column = Column(card, "Aids", -ColumnGap, "AIDS AND ACCESS");
        menu.SensorSound = Toggle(Row(column, "SensorSoundRow", 0, GeneralRow, "Sensor sound", "Beeps as a gap closes, a tone under 0.3 m"), menu, "SensorSoundToggle", nameof(SettingsMenu.ToggleSensorSound));
        menu.GuideLinesAlways = Toggle(Row(column, "GuideLinesRow", 1, GeneralRow, "Guide lines always", "Also for a vehicle without sensors"), menu, "GuideLinesToggle", nameof(SettingsMenu.ToggleGuideLines));
        menu.SwingWhenReversing = Toggle(Row(column, "SwingRow", 2, GeneralRow, "Look back in reverse", "The camera swings behind the tail"), menu, "SwingToggle", nameof(SettingsMenu.ToggleSwing));
        menu.RememberView = Toggle(Row(column, "RememberViewRow", 3, GeneralRow, "Remember the view", "The next level starts in the last view"), menu, "RememberViewToggle", nameof(SettingsMenu.ToggleRememberView));
        menu.Ghost = Toggle(Row(column, "GhostRow", 4, GeneralRow, "Ghost", "Race a see-through copy of your best park"), menu, "GhostToggle", nameof(SettingsMenu.ToggleGhost));
        var size = Row(column, "InterfaceScaleRow", 5, GeneralRow, "Interface size", "For small or far screens");
        // Three narrower choices take the row's right part; the words keep to the left of them.
        foreach (var part in new[] { "Title", "Note" })
            size.FindChild(part)!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(320, part == "Title" ? 46 : 34);
        menu.InterfaceScaleChoices = new[]
        {
            InterfaceScaleChoice(size, menu, "100%", 0, -290), InterfaceScaleChoice(size, menu, "110%", 1, -150), InterfaceScaleChoice(size, menu, "120%", 2, -10),
        };
        menu.ReduceMotion = Toggle(Row(column, "ReduceMotionRow", 6, GeneralRow, "Reduce motion", "No pulsing or bobbing, a steady camera"), menu, "ReduceMotionToggle", nameof(SettingsMenu.ToggleReduceMotion));
        Assists(column, menu);
        menu.AidsPage = column;
        PageButton(column, menu, "GeneralPage", "Sound and screen", 0);
        column.SetActive(false);
    }

    /// <summary>The driving assists, under the aids: each off as made, none changes how a park is judged.</summary>
    static void Assists(GameObject column, SettingsMenu menu)
    {
        var sensitivity = Row(column, "SteeringSensitivityRow", 7, GeneralRow, "Steering sensitivity", "How fast keys turn, how far the stick");
        menu.SteeringSensitivity = Stepper(sensitivity, "SteeringSensitivity",
            ButtonBinding.Call(menu, nameof(SettingsMenu.SteeringSensitivityDown)), ButtonBinding.Call(menu, nameof(SettingsMenu.SteeringSensitivityUp)));
        menu.ThrottleToggle = Toggle(Row(column, "ThrottleToggleRow", 8, GeneralRow, "Throttle as a toggle", "Tap to creep at walking pace, tap to stop"), menu, "ThrottleToggleSwitch", nameof(SettingsMenu.ToggleThrottleToggle));
        menu.HoldAtStandstill = Toggle(Row(column, "HoldAtStandstillRow", 9, GeneralRow, "Hold when stopped", "The brake holds until you accelerate"), menu, "HoldAtStandstillToggle", nameof(SettingsMenu.ToggleHoldAtStandstill));
    }

    /// <summary>At the column's top right: opens the other page of the left column.</summary>
    static void PageButton(GameObject column, SettingsMenu menu, string name, string text, int page)
    {
        var go = UiKit.Button(column, name, text, ButtonStyle.Secondary, UiKit.TopRight, new Vector2(-160, -24), new Vector2(320, 52));
        go.FindChild("Label")!.GetComponent<UiText>()!.FontSize = 30;
        go.Bind(ButtonBinding.Call(menu, nameof(SettingsMenu.ShowPage), page));
    }

    /// <summary>− value + at the row's right end; returns the value's text.</summary>
    static UiText Stepper(GameObject row, SettingsMenu menu, string name, int which) =>
        Stepper(row, name, ButtonBinding.Call(menu, nameof(SettingsMenu.VolumeDown), which), ButtonBinding.Call(menu, nameof(SettingsMenu.VolumeUp), which));

    static UiText Stepper(GameObject row, string name, ButtonBinding down, ButtonBinding up)
    {
        var right = new Vector2(1, 0.5f);
        UiKit.Button(row, name + "Down", "\u2212", ButtonStyle.Secondary, right, new Vector2(-270, 0), new Vector2(80, 64)).Bind(down);
        UiKit.Button(row, name + "Up", "+", ButtonStyle.Secondary, right, new Vector2(-50, 0), new Vector2(80, 64)).Bind(up);
        var value = UiKit.Slot(row, name + "Value", right, new Vector2(-160, 0), new Vector2(130, 64));
        return value.AddComponent(new UiText { Text = "100%", FontSize = 38, Color = UiPalette.Text, Bold = true });
    }

    static ToggleSwitch Toggle(GameObject row, SettingsMenu menu, string name, string operation)
    {
        var toggle = ToggleSwitch.Build(row, name, new Vector2(1, 0.5f), new Vector2(-10, 0));
        toggle.GameObject.Bind(ButtonBinding.Call(menu, operation));
        return toggle;
    }

    static UiImage Choice(GameObject row, SettingsMenu menu, string name, string text, int type, Vector2 rightEdge)
    {
        var go = UiKit.Button(row, name, text, ButtonStyle.Secondary, new Vector2(1, 0.5f), rightEdge - new Vector2(75, 0), new Vector2(150, 64));
        go.Bind(ButtonBinding.Call(menu, nameof(SettingsMenu.ChooseControls), type));
        go.FindChild("Label")!.GetComponent<UiText>()!.FontSize = 32;
        return go.GetComponent<UiImage>()!;
    }

    static UiImage ScaleChoice(GameObject row, SettingsMenu menu, string text, int which, float rightEdge) =>
        PickChoice(row, menu, "RenderScale", nameof(SettingsMenu.ChooseRenderScale), text, which, rightEdge);

    static UiImage ShadowChoice(GameObject row, SettingsMenu menu, string text, int quality, float rightEdge) =>
        PickChoice(row, menu, "Shadows", nameof(SettingsMenu.ChooseShadows), text, quality, rightEdge);

    /// <summary>One of a row's choices, named <paramref name="name"/> and its number, calling <paramref name="operation"/> with it.</summary>
    static UiImage PickChoice(GameObject row, SettingsMenu menu, string name, string operation, string text, int which, float rightEdge)
    {
        var go = UiKit.Button(row, name + which, text, ButtonStyle.Secondary, new Vector2(1, 0.5f), new Vector2(rightEdge - 75, 0), new Vector2(150, 64));
        go.Bind(ButtonBinding.Call(menu, operation, which));
        go.FindChild("Label")!.GetComponent<UiText>()!.FontSize = 32;
        return go.GetComponent<UiImage>()!;
    }

    static UiImage InterfaceScaleChoice(GameObject row, SettingsMenu menu, string text, int which, float rightEdge)
    {
        var go = UiKit.Button(row, "InterfaceScale" + which, text, ButtonStyle.Secondary, new Vector2(1, 0.5f), new Vector2(rightEdge - 65, 0), new Vector2(130, 64));
        go.Bind(ButtonBinding.Call(menu, nameof(SettingsMenu.ChooseInterfaceScale), which));
        go.FindChild("Label")!.GetComponent<UiText>()!.FontSize = 32;
        return go.GetComponent<UiImage>()!;
    }

    static void KeyColumn(GameObject card, SettingsMenu menu)
    {
        var column = Column(card, "Keys", ColumnGap, "KEYS");
        var reset = UiKit.Button(column, "ResetKeys", "Reset keys", ButtonStyle.Quiet, UiKit.TopRight, new Vector2(-120, -24), new Vector2(240, 60));
        reset.Bind(ButtonBinding.Call(menu, nameof(SettingsMenu.ResetKeys)));
        reset.FindChild("Label")!.GetComponent<UiText>()!.FontSize = 30;
        var actions = KeyBindings.Actions;
        var labels = new UiText[actions.Count];
        var buttons = new UiImage[actions.Count];
        for (int i = 0; i < actions.Count; i++)
        {
            var action = actions[i];
            var row = Row(column, "KeyRow" + action, i, KeyRow, DrivingActionNames.Title(action), null);
            if (DrivingActionNames.ArrowKey(action) is { } arrow)
                UiKit.Label(row, "Arrow", "or " + arrow, 28, UiPalette.TextMuted, new Vector2(1, 0.5f), new Vector2(-270, 0), new Vector2(120, 50), align: TextAlign.Right);
            var key = UiKit.Button(row, "Key" + action, "", ButtonStyle.Secondary, new Vector2(1, 0.5f), new Vector2(-120, 0), new Vector2(240, 58));
            key.Bind(ButtonBinding.Call(menu, nameof(SettingsMenu.RebindKey), i));
            labels[i] = key.FindChild("Label")!.GetComponent<UiText>()!;
            labels[i].FontSize = 34;
            buttons[i] = key.GetComponent<UiImage>()!;
        }
        menu.KeyLabels = labels;
        menu.KeyButtons = buttons;
        // The on-screen steering control stands with the keys: both say how the vehicle is steered.
        var steering = Row(column, "SteeringRow", actions.Count, KeyRow, "Steering", "On-screen control in levels");
        menu.ControlChoices = new[]
        {
            Choice(steering, menu, "SteerWithButtons", "Buttons", 0, new Vector2(-175, 0)),
            Choice(steering, menu, "SteerWithWheel", "Wheel", 1, new Vector2(-10, 0)),
        };
    }
}
