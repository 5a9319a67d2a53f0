using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.Art;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The advertising layer of a scene: the local advertising service with its banners and interstitial, the
/// rewarded-video overlay, and the reward triggers. Built first, so the service exists before any panel asks it.
/// </summary>
public static class AdOverlays
{
    public const int SortOrder = 5;

    public sealed record Parts(LocalAdvertising Ads, RewardedVideoPlayer Video, InAppController InApp);

    public static Parts Build(Scene scene)
    {
        scene.CreateObject("RewardedVideo").AddComponent<RewardedVideo>();
        var inApp = scene.CreateObject("InAppController").AddComponent<InAppController>();
        var canvas = UiKit.Canvas(scene, "AdsCanvas", SortOrder);
        var ads = scene.CreateObject("AdsManager", canvas).AddComponent<LocalAdvertising>();
        ads.GameObject.AddComponent<RectTransform>().Fill();
        var banners = UiKit.Stretch(ads.GameObject, "Banners");

        ads.SmallBanner = UiKit.Node(banners, "SmallBanner", UiKit.Top, Vector2.Zero, new Vector2(760, 76));
        ads.SmallFace = Face(ads.SmallBanner, 54, 32, tagline: false);
        ads.SmallBanner.SetActive(false);

        ads.MediumBanner = UiKit.Node(banners, "MediumBanner", UiKit.BottomLeft, Vector2.Zero, new Vector2(400, 334));
        ads.MediumFace = Face(ads.MediumBanner, 150, 40, tagline: true);
        ads.MediumBanner.SetActive(false);

        BuildInterstitial(ads);
        // While the interstitial covers the screen the banners step aside, and come back when it closes.
        var aside = ads.Interstitial.AddComponent<OffOnObjects>();
        aside.objects = new GameObject?[] { banners };
        aside.trueOrFalseOnEnable = false;

        var video = BuildVideo(scene);
        return new Parts(ads, video, inApp);
    }

    /// <summary>A deep orange that still reads on the advert's cream.</summary>
    static readonly Rgba CallInk = Rgba.FromHex(0x944205);

    /// <summary>A house advert: a ride's silhouette, its name and, on the bigger slot, a line about its levels.</summary>
    static AdFace Face(GameObject slot, float picture, float title, bool tagline)
    {
        var image = UiKit.Image(slot, Rgba.FromHex(0xFFF4DC), 18f);
        image.BottomColor = Rgba.FromHex(0xFFD98A);
        image.OutlineColor = UiPalette.AmberDeep;
        image.OutlineWidth = 3f;
        UiKit.Label(slot, "AdTag", "AD", TextLayout.LeastSize, UiPalette.TextDark.WithAlpha(0.6f), UiKit.TopRight, new Vector2(-8, -2), new Vector2(48, 31), bold: true);
        if (!tagline)
        {
            var pic = UiKit.Icon(slot, "Picture", Silhouettes.ForMode(0), UiPalette.SlateDeep, new Vector2(0, 0.5f), new Vector2(70, 0), new Vector2(picture * 1.6f, picture));
            var name = UiKit.Label(slot, "Title", "", title, UiPalette.TextDark, new Vector2(0, 0.5f), new Vector2(150, 0), new Vector2(330, 70), bold: true, align: TextAlign.Left);
            name.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0, 0.5f);
            // Below the corner's tag, so the two never run together.
            UiKit.Label(slot, "Call", "Play now in Baywise", 28, CallInk, new Vector2(1, 0.5f), new Vector2(-20, -10), new Vector2(330, 40), bold: true, align: TextAlign.Right)
                .GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0.5f);
            return new AdFace { Picture = pic.GetComponent<UiImage>()!, Title = name };
        }
        var big = UiKit.Icon(slot, "Picture", Silhouettes.ForMode(0), UiPalette.SlateDeep, UiKit.Top, new Vector2(0, -110), new Vector2(picture * 1.6f, picture));
        var heading = UiKit.Label(slot, "Title", "", title, UiPalette.TextDark, UiKit.Bottom, new Vector2(0, 120), new Vector2(380, 56), bold: true);
        var line = UiKit.Label(slot, "Tagline", "", 26, UiPalette.TextDark.WithAlpha(0.8f), UiKit.Bottom, new Vector2(0, 60), new Vector2(370, 70));
        line.Wrap = true;
        UiKit.Label(slot, "Call", "Play now in Baywise", 26, CallInk, UiKit.Bottom, new Vector2(0, 14), new Vector2(380, 40), bold: true);
        return new AdFace { Picture = big.GetComponent<UiImage>()!, Title = heading, Tagline = line };
    }

    /// <summary>A full-screen house advert: a snapping strip of the six rides that the player may drag through.</summary>
    static void BuildInterstitial(LocalAdvertising ads)
    {
        var cover = UiKit.Blocker(ads.GameObject, "Interstitial", Rgba.FromHex(0x0B1322));
        cover.GetComponent<UiImage>()!.BottomColor = Rgba.FromHex(0x233659);
        UiKit.Label(cover, "Heading", "Six rides. Sixty bays.", 84, UiPalette.Text, UiKit.Top, new Vector2(0, -110), new Vector2(1500, 110), bold: true);
        UiKit.Label(cover, "Sub", "Every one of them is in Baywise. Drag to look around.", 40, UiPalette.TextMuted, UiKit.Top, new Vector2(0, -210), new Vector2(1500, 60));
        UiKit.Label(cover, "AdTag", "ADVERT", 26, UiPalette.TextMuted, UiKit.TopLeft, new Vector2(60, -40), new Vector2(200, 40), bold: true, align: TextAlign.Left);

        const float cardWidth = 560, spacing = 620;
        var view = UiKit.Node(cover, "Strip", new Vector2(0.5f, 0.5f), new Vector2(0, -20), new Vector2(1920, 520));
        var stripView = view.AddComponent<UiScrollView>();
        float contentWidth = 1920 + spacing * (HouseAds.Count - 1);
        var content = UiKit.Node(view, "Content", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(contentWidth, 520));
        for (int i = 0; i < HouseAds.Count; i++)
        {
            var card = UiKit.Slot(content, "Ride" + i, new Vector2(0, 0.5f), new Vector2(960 + i * spacing, 0), new Vector2(cardWidth, 460));
            var image = UiKit.Image(card, Rgba.FromHex(0xFFF4DC), 30f);
            image.BottomColor = Rgba.FromHex(0xFFD98A);
            UiKit.Icon(card, "Picture", HouseAds.Picture(i), UiPalette.SlateDeep, UiKit.Top, new Vector2(0, -150), new Vector2(320, 200));
            UiKit.Label(card, "Name", HouseAds.Name(i), 52, UiPalette.TextDark, UiKit.Bottom, new Vector2(0, 150), new Vector2(520, 70), bold: true);
            var line = UiKit.Label(card, "Tagline", HouseAds.Taglines[i], 37, UiPalette.TextDark.WithAlpha(0.8f), UiKit.Bottom, new Vector2(0, 50), new Vector2(500, 100));
            line.Wrap = true;
            card.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        }
        var track = UiKit.Slot(cover, "Scrollbar", UiKit.Bottom, new Vector2(0, 190), new Vector2(900, 22));
        UiKit.Image(track, Rgba.FromHex(0x000000, 0.4f), 11f, catchesTouches: true);
        var handle = UiKit.Node(track, "Handle", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        UiKit.Image(handle, UiPalette.Amber, 11f);
        var bar = track.AddComponent<UiScrollbar>();
        bar.Handle = handle.GetComponent<RectTransform>();
        bar.HandleFraction = 1f / HouseAds.Count;
        stripView.Content = content.GetComponent<RectTransform>();
        stripView.Scrollbar = bar;
        content.AddComponent<ScrollBarNew>().scrollBar = bar;
        view.AddComponent(new StripWindow { View = view.GetComponent<RectTransform>()!, Content = content.GetComponent<RectTransform>()! });

        var close = UiKit.Button(cover, "InterstitialClose", "Close in 3", ButtonStyle.Quiet, UiKit.TopRight, new Vector2(-190, -70), new Vector2(300, 96), Icons.Back);
        close.Bind(ButtonBinding.Call(ads, nameof(LocalAdvertising.CloseInterstitial)));
        PadMenus.Walk(cover, close, close);
        ads.Interstitial = cover;
        ads.InterstitialClose = close.GetComponent<UiButton>()!;
        ads.InterstitialCloseText = close.FindChild("Label")!.GetComponent<UiText>()!;
        cover.SetActive(false);
    }

    static RewardedVideoPlayer BuildVideo(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "VideoCanvas", SortOrder + 1);
        var player = scene.CreateObject("RewardedVideoPlayer", canvas).AddComponent<RewardedVideoPlayer>();
        player.GameObject.AddComponent<RectTransform>().Fill();

        var screen = UiKit.Blocker(player.GameObject, "RewardedVideoPannel", Rgba.FromHex(0x070B14));
        // The film: dusk sky, a road and a glowing bay that a car drives into.
        var sky = UiKit.Node(screen, "Sky", UiKit.Centre, new Vector2(0, 10), new Vector2(1500, 540));
        var skyImage = UiKit.Image(sky, Rgba.FromHex(0x2B3F6E), 24f);
        skyImage.BottomColor = Rgba.FromHex(0xD9764A);
        var road = UiKit.Node(sky, "Road", UiKit.Bottom, new Vector2(0, 0), new Vector2(1500, 180));
        UiKit.Image(road, Rgba.FromHex(0x2A2D33), 24f);
        var bay = UiKit.Slot(road, "Bay", UiKit.Centre, new Vector2(420, 10), new Vector2(360, 130));
        var bayImage = UiKit.Image(bay, Rgba.FromHex(0x8CFFA0, 0.35f), 10f);
        bayImage.OutlineColor = Rgba.FromHex(0xF4F6F0);
        bayImage.OutlineWidth = 5f;
        var car = UiKit.Icon(road, "Car", Silhouettes.ForMode(0), UiPalette.Amber, UiKit.Centre, new Vector2(-420, 20), new Vector2(300, 160));
        UiKit.Label(sky, "Caption", "Find the bay. Park it clean.", 64, UiPalette.Text, UiKit.Top, new Vector2(0, -80), new Vector2(1400, 90), bold: true)
            .ShadowColor = UiPalette.Shadow;
        player.Car = car.GetComponent<RectTransform>()!;
        player.CarTravel = 840f;

        var track = UiKit.Slot(screen, "ProgressTrack", UiKit.Bottom, new Vector2(0, 150), new Vector2(1500, 16));
        UiKit.Image(track, Rgba.FromHex(0xFFFFFF, 0.2f), 8f);
        var fill = UiKit.Node(track, "ProgressFill", new Vector2(0, 0.5f), Vector2.Zero, new Vector2(0, 16));
        UiKit.Image(fill, UiPalette.Amber, 8f);
        player.Progress = fill.GetComponent<RectTransform>()!;
        player.ProgressWidth = 1500f;
        player.Countdown = UiKit.Label(screen, "Countdown", "Reward in 5 s", 40, UiPalette.Text, UiKit.Bottom, new Vector2(0, 80), new Vector2(600, 60), bold: true);
        UiKit.Label(screen, "AdTag", "REWARDED VIDEO", 26, UiPalette.TextMuted, UiKit.TopLeft, new Vector2(60, -40), new Vector2(400, 40), bold: true, align: TextAlign.Left);
        var close = UiKit.Button(screen, "RewardedVideoClose", "Close", ButtonStyle.Quiet, UiKit.TopRight, new Vector2(-170, -70), new Vector2(260, 96), Icons.Back);
        close.Bind(ButtonBinding.Call(player, nameof(RewardedVideoPlayer.CloseVideo)));
        PadMenus.Walk(screen, close, close);
        // Beside the close button, above the film, so it reads on the dark ground at any interface size.
        UiKit.Label(screen, "CloseHint", "Closing early forfeits the reward", 28, UiPalette.TextMuted, UiKit.TopRight, new Vector2(-330, -70), new Vector2(520, 40), align: TextAlign.Right)
            .GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0.5f);
        player.Screen = screen;
        screen.SetActive(false);

        var notice = UiKit.Slot(player.GameObject, "RewardNotice", UiKit.Bottom, new Vector2(0, 380), new Vector2(900, 110));
        player.NoticeBack = UiKit.Image(notice, UiPalette.Teal, 30f);
        player.GoodNews = UiPalette.Teal;
        player.BadNews = UiPalette.Amber;
        player.NoticeText = UiKit.FillLabel(notice, "Text", "", 44, UiPalette.TextDark, bold: true);
        player.Notice = notice;
        notice.SetActive(false);
        return player;
    }

    /// <summary>What watching to the end grants, by reward kind.</summary>
    public static void Grant(RewardedVideoPlayer video, int kind, params ButtonBinding[] grant) => video.Grants[kind] = grant;
}
