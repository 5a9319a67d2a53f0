using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Settings;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The level's outcome panels: pause, complete, fail, revive, the next-mode notice and the loading cover.</summary>
public static class LevelPanels
{
    public static void Build(GameObject canvas, GameManagerClassical level, AdOverlays.Parts ads)
    {
        level.PausePannel = Panel(canvas, "PausePannel", "Paused", "The vehicle waits where you left it.", out var pause);
        var resume = Row(pause, level, (nameof(GameManagerClassical.Resume), "Resume", ButtonStyle.Primary, Icons.Play),
            (nameof(GameManagerClassical.Restart), "Restart", ButtonStyle.Secondary, Icons.Back),
            (nameof(GameManagerClassical.Home), "Menu", ButtonStyle.Quiet, Icons.Grid))[0];
        PadMenus.Walk(level.PausePannel, resume, resume);
        // The card stands aside, a little smaller, so the still vehicle in the middle shows where the level was left.
        var pauseRect = pause.GetComponent<RectTransform>()!;
        pauseRect.AnchorMin = pauseRect.AnchorMax = new Vector2(0f, 0.5f);
        pauseRect.AnchoredPosition = PauseCardAt;
        pause.Transform.LocalScale = new Vector3(PauseCardScale, PauseCardScale, 1f);
        level.PausePannel.AddComponent(new PausedVehicle { level = level });

        // Child 0 of the panel is its card: after the last level the card gives way to the next-mode notice.
        level.CompletePannel = Panel(canvas, "CompletePannel", "Parked!", "", out var complete);
        var next = Row(complete, level, (nameof(GameManagerClassical.Next), "Next", ButtonStyle.Primary, Icons.Forward),
            (nameof(GameManagerClassical.Restart), "Again", ButtonStyle.Secondary, Icons.Back),
            (nameof(GameManagerClassical.Home), "Menu", ButtonStyle.Quiet, Icons.Grid))[0];
        // Enter or A goes on to the next level, the button drawn as the way on, once the row has come in.
        PadMenus.Walk(level.CompletePannel, new[] { next });
        Report(level.CompletePannel, complete);
        StampThenButtons(level.CompletePannel, complete);

        level.FailPannel = Panel(canvas, "FailPannel", "Too many hits", "Take it slower and watch the sensors.", out var fail);
        var retry = Row(fail, level, (nameof(GameManagerClassical.Restart), "Try again", ButtonStyle.Primary, Icons.Back),
            (nameof(GameManagerClassical.Home), "Menu", ButtonStyle.Quiet, Icons.Grid))[0];
        PadMenus.Walk(level.FailPannel, new[] { retry });
        // One press starts the video; watched to the end it gives the five hits and the drive goes on.
        var offer = UiKit.Button(fail, "FailPannelMoreHits", "5 more hits", ButtonStyle.Secondary, UiKit.Centre, new Vector2(0, -60), new Vector2(440, 100), Icons.Play);
        offer.Bind(ButtonBinding.Call(ads.InApp, nameof(InAppController.RewardVideoChances)));
        offer.Bind(ButtonBinding.Call(ads.Video, nameof(RewardedVideoPlayer.ShowRewardedVideo)));
        var offerNote = UiKit.Label(fail, "MoreHitsNote", "Plays a short video", 28, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, -134), new Vector2(600, 40));

        level.RevivePannel = Panel(canvas, "RevivePannel", "One more try?", "Watch a short video to carry on with 5 more hits.", out var revive);
        var watch = UiKit.Button(revive, "RevivePannelWatch", "Watch video", ButtonStyle.Primary, UiKit.Bottom, new Vector2(-170, 80), new Vector2(360, 110), Icons.Play);
        watch.Bind(ButtonBinding.Call(ads.InApp, nameof(InAppController.RewardVideoChances)));
        watch.Bind(ButtonBinding.Call(ads.Video, nameof(RewardedVideoPlayer.ShowRewardedVideo)));
        var noThanks = UiKit.Button(revive, "RevivePannelNothanks", "No thanks", ButtonStyle.Quiet, UiKit.Bottom, new Vector2(200, 80), new Vector2(300, 110), Icons.Back);
        noThanks.Bind(ButtonBinding.Call(level, nameof(GameManagerClassical.CancelRevive)));
        PadMenus.Walk(level.RevivePannel, watch, noThanks);
        var back = level.GameObject.AddComponent<ReviveReturn>();
        back.level = level;
        back.Offer = new[] { offer, offerNote.GameObject };
        AdOverlays.Grant(ads.Video, InAppController.Chances,
            ButtonBinding.Call(level, nameof(GameManagerClassical.Revive)), ButtonBinding.Call(back, nameof(ReviveReturn.BackToDriving)));

        Ads(level.PausePannel).showMBanner = true;
        Ads(level.PausePannel).mBannerPosition = AdPosition.BottomLeft;
        Ads(level.CompletePannel).showMBanner = true;
        Ads(level.CompletePannel).mBannerPosition = AdPosition.BottomRight;
        // No full-screen advert on the fail panel: it would stand between the player and the retry. The menu
        // shows one, spaced out, when the player goes back to it.

        ReplayBar.Build(canvas, level, complete, fail);

        level.loadingPannel = LoadingCover.Build(canvas);
        level.Notice = Panel(canvas, "ChoiceNotice", "That level is not there", "Your save named a level that does not exist. Back to the menu...", out _);
        level.NextModeUnlock = UiKit.Slot(canvas, "NextModeUnlock", UiKit.Top, new Vector2(0, -120), new Vector2(1000, 120));
        UiKit.Image(level.NextModeUnlock, UiPalette.Teal, 30f);
        UiKit.FillLabel(level.NextModeUnlock, "Text", "Every level of this ride done! Try another.", 44, UiPalette.TextDark, bold: true);
        level.NextModeUnlock.SetActive(false);
    }

    /// <summary>
    /// The card lands like a stamp and its buttons follow once it has settled, so a press meant for the level
    /// does not hit Next by accident.
    /// </summary>
    static void StampThenButtons(GameObject panel, GameObject card)
    {
        var buttons = new List<GameObject?>();
        for (int i = 0; i < card.ChildCount; i++)
            if (card.GetChild(i).GetComponent<UiButton>() != null)
                buttons.Add(card.GetChild(i));
        foreach (var b in buttons)
            b!.SetActive(false);
        var t = card.Transform;
        var stamp = card.AddComponent<Animator>();
        stamp.Add(new AnimationState("Stamp", StampSeconds, false, time =>
        {
            float k = Math.Min(1f, time / StampSeconds);
            // Overshoots a little and settles: 1.35 → 0.96 → 1.
            float scale = k < 0.6f ? 1.35f - 0.39f * (k / 0.6f) : 0.96f + 0.04f * ((k - 0.6f) / 0.4f);
            t.LocalScale = new Vector3(scale, scale, 1f);
        }), isDefault: true);
        stamp.Enabled = false;
        var reveal = panel.AddComponent<OffPanelAnimator>();
        reveal.anim = stamp;
        reveal.delay = StampSeconds + 0.1f;
        reveal.objectsToOn = buttons.ToArray();
    }

    public const float StampSeconds = 0.6f;

    /// <summary>The park told on the complete card: the picture on the left, stars and figures on the right.</summary>
    static void Report(GameObject panel, GameObject card)
    {
        var picture = UiKit.Slot(card, "ParkPicture", UiKit.Centre, new Vector2(-250, 15), new Vector2(448, 252));
        var image = UiKit.Image(picture, Rgba.White, 18f);
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 3f;
        var stars = new UiImage[3];
        for (int i = 0; i < stars.Length; i++)
            stars[i] = UiKit.Icon(card, "Star" + (i + 1), Icons.Star, UiPalette.Text, UiKit.Centre, new Vector2(115 + i * 115, 110), new Vector2(104, 104)).GetComponent<UiImage>()!;
        var precision = UiKit.Label(card, "Precision", "", 42, UiPalette.Text, UiKit.Centre, new Vector2(230, 25), new Vector2(500, 60), bold: true);
        var numbers = UiKit.Label(card, "Numbers", "", 29, UiPalette.TextMuted, UiKit.Centre, new Vector2(230, -35), new Vector2(500, 50));
        var best = UiKit.Label(card, "Best", "", 29, UiPalette.Amber, UiKit.Centre, new Vector2(230, -85), new Vector2(500, 50), bold: true);
        panel.AddComponent(new ParkReport { Stars = stars, Precision = precision, Numbers = numbers, Best = best, Picture = image });
    }

    static AdsCalling Ads(GameObject panel) => panel.GetComponent<AdsCalling>() ?? panel.AddComponent<AdsCalling>();

    /// <summary>The pause card's way to the settings and the controls help, between its note and its row.</summary>
    public static void PauseExtras(GameObject pausePanel, SettingsMenu settings, HelpOverlay help)
    {
        var card = pausePanel.GetChild(0);
        UiKit.Button(card, "PauseSettings", "Settings", ButtonStyle.Quiet, UiKit.Centre, new Vector2(-175, -75), new Vector2(320, 90), Icons.Gear)
            .Bind(ButtonBinding.Call(settings, nameof(SettingsMenu.OpenSettings)));
        UiKit.Button(card, "PauseControls", "Controls", ButtonStyle.Quiet, UiKit.Centre, new Vector2(175, -75), new Vector2(320, 90), Icons.Keyboard)
            .Bind(ButtonBinding.Call(help, nameof(HelpOverlay.OpenHelp)));
    }

    /// <summary>A dimmed full-screen panel with a card; the card's buttons go in <paramref name="card"/>.</summary>
    /// <summary>Where the pause card sits: left of the vehicle in the chase views and above the medium banner's corner.</summary>
    /// Measured from the left edge, so a larger interface size keeps it inside the window.
    static readonly Vector2 PauseCardAt = new(440, 150);

    const float PauseCardScale = 0.8f;

    static GameObject Panel(GameObject canvas, string name, string title, string note, out GameObject card)
    {
        var panel = UiKit.Blocker(canvas, name, UiPalette.Dim);
        card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1000, 600));
        UiKit.Label(card, "Title", title, 80, UiPalette.Text, UiKit.Top, new Vector2(0, -70), new Vector2(940, 110), bold: true);
        UiKit.Label(card, "Note", note, 42, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 40), new Vector2(940, 70)).Wrap = true;
        panel.SetActive(false);
        return panel;
    }

    static GameObject[] Row(GameObject card, GameManagerClassical level, params (string Operation, string Label, ButtonStyle Style, Texture Icon)[] buttons)
    {
        var made = new GameObject[buttons.Length];
        // The row spans the card, so each label has the room the card can give it.
        float gap = 24, width = MathF.Min(400, (940 - gap * (buttons.Length - 1)) / buttons.Length), total = buttons.Length * width + (buttons.Length - 1) * gap;
        for (int i = 0; i < buttons.Length; i++)
        {
            var b = buttons[i];
            float x = -total / 2 + width / 2 + i * (width + gap);
            made[i] = UiKit.Button(card, card.Parent!.Name + b.Label.Replace(" ", ""), b.Label, b.Style, UiKit.Bottom, new Vector2(x, 80), new Vector2(width, 110), b.Icon);
            made[i].Bind(ButtonBinding.Call(level, b.Operation));
        }
        return made;
    }
}
