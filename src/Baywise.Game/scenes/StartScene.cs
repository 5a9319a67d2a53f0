using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The first scene: the privacy notice, then the start picture while the menu gets ready.</summary>
public static class StartScene
{
    public static void Build(Scene scene)
    {
        scene.BackgroundColor = UiPalette.Night;
        var canvas = UiKit.Canvas(scene, "StartCanvas");
        var backdrop = UiKit.Stretch(canvas, "Backdrop");
        UiKit.Image(backdrop, Rgba.FromHex(0x1B2A4A)).BottomColor = UiPalette.Night;

        var picture = BuildPicture(canvas);
        var notice = BuildNotice(canvas, out var statistics);

        var controller = scene.CreateObject("StartImagecontroller").AddComponent<StartImagecontroller>();
        controller.startimage = picture;
        controller.PrivacyObj = notice;
        notice.FindChild("Accept")!.Bind(ButtonBinding.Call(statistics, nameof(StatisticsChoice.Confirm)));
        notice.FindChild("Accept")!.Bind(ButtonBinding.Call(controller, nameof(StartImagecontroller.On_AgreeButton)));
        notice.FindChild("Policy")!.Bind(ButtonBinding.Call(controller, nameof(StartImagecontroller.On_PrivacyButton)));
        PageNotice.Build(scene);
    }

    static GameObject BuildPicture(GameObject canvas)
    {
        var picture = UiKit.Stretch(canvas, "StartImage");
        UiKit.Image(picture, Rgba.White, texture: Pictures.StartPicture);
        // Under the words: the dusk sky is too bright for light text at 4.5:1 without it.
        UiKit.Image(UiKit.Stretch(picture, "Shade"), UiPalette.Night.WithAlpha(0.8f)).BottomColor = UiPalette.Night.WithAlpha(0.3f);
        Title(picture, new Vector2(0, 180));
        var tagline = UiKit.Label(picture, "Tagline", "Drive it. Park it. Own the bay.", 54, UiPalette.Text, UiKit.Centre, new Vector2(0, -10), new Vector2(1400, 80));
        tagline.ShadowColor = UiPalette.Shadow;

        var track = UiKit.Slot(picture, "ProgressTrack", UiKit.Bottom, new Vector2(0, 120), new Vector2(700, 16));
        UiKit.Image(track, Rgba.FromHex(0x000000, 0.45f), 8f);
        var fill = UiKit.Node(track, "ProgressFill", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 16));
        UiKit.Image(fill, UiPalette.Amber, 8f);
        var fillRect = fill.GetComponent<RectTransform>()!;
        fill.AddComponent<Animator>().Add(new AnimationState("Fill", StartImagecontroller.PictureSeconds, false,
            t => fillRect.SizeDelta = new Vector2(700f * t / StartImagecontroller.PictureSeconds, 16)));
        picture.SetActive(false);
        return picture;
    }

    static GameObject BuildNotice(GameObject canvas, out StatisticsChoice statistics)
    {
        var notice = UiKit.Stretch(canvas, "PrivacyNotice");
        Title(notice, new Vector2(0, 345));
        var card = UiKit.Card(notice, "Card", UiKit.Centre, new Vector2(0, -100), new Vector2(1240, 680));
        UiKit.Label(card, "Heading", "Before you start", 64, UiPalette.Text, UiKit.Top, new Vector2(0, -60), new Vector2(1100, 90), bold: true);
        var body = UiKit.Label(card, "Body",
            "Baywise keeps your progress (coins, vehicles, paint jobs and opened levels) in a save file on this computer. " +
            "Its adverts are for the game itself and it sends nothing about you anywhere. The privacy policy explains what the game stores and why.",
            36, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 120), new Vector2(1080, 200));
        body.Wrap = true;
        statistics = BuildStatisticsSwitch(card);
        UiKit.Button(notice, "Policy", "Privacy policy", ButtonStyle.Quiet, UiKit.Centre, new Vector2(-300, -330), new Vector2(480, 120), Icons.Shield);
        var accept = UiKit.Button(notice, "Accept", "Accept", ButtonStyle.Primary, UiKit.Centre, new Vector2(300, -330), new Vector2(480, 120), Icons.Play);
        PadMenus.Walk(notice, accept);
        return notice;
    }

    /// <summary>
    /// A clear, separate choice about usage statistics, off unless the player turns it on: the events are kept in
    /// a file beside the save and can be turned off later in the settings.
    /// </summary>
    static StatisticsChoice BuildStatisticsSwitch(GameObject card)
    {
        var row = UiKit.Slot(card, "UsageStatistics", UiKit.Centre, new Vector2(0, -80), new Vector2(1080, 110));
        UiKit.Image(row, Rgba.FromHex(0x0E1626, 0.6f), 24f);
        var text = UiKit.Label(row, "Text", "Keep anonymous usage statistics (levels started and finished) in a file on this computer",
            30, UiPalette.Text, new Vector2(0, 0.5f), new Vector2(30, 0), new Vector2(800, 100), align: TextAlign.Left);
        text.Wrap = true;
        text.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
        var toggle = ToggleSwitch.Build(row, "UsageStatisticsSwitch", new Vector2(1, 0.5f), new Vector2(-30, 0));
        var button = toggle.GameObject;
        var choice = button.AddComponent<StatisticsChoice>();
        choice.Switch = toggle;
        button.Bind(ButtonBinding.Call(choice, nameof(StatisticsChoice.Flip)));
        return choice;
    }

    /// <summary>The game's name as a logo.</summary>
    public static void Title(GameObject parent, Vector2 position)
    {
        var title = UiKit.Label(parent, "Title", "BAYWISE", 200, UiPalette.Text, UiKit.Centre, position, new Vector2(1400, 240), bold: true);
        title.ShadowColor = UiPalette.Shadow;
        var bar = UiKit.Slot(parent, "TitleBar", UiKit.Centre, position + new Vector2(0, -118), new Vector2(420, 12));
        UiKit.Image(bar, UiPalette.Amber, 6f);
    }
}
