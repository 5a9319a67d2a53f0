using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ads;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The replay viewer's bar along the bottom of the level (play/pause, slower, faster, camera, back, the timeline
/// with its hit marks, the clock and the speed), the marks it stands in the world, and "Watch replay" on the
/// complete and fail cards.
/// </summary>
public static class ReplayBar
{
    public static ReplayViewer Build(GameObject canvas, GameManagerClassical level, GameObject completeCard, GameObject failCard)
    {
        var bar = UiKit.Card(canvas, "ReplayBar", UiKit.Bottom, new Vector2(0, 120), new Vector2(1600, 200));
        var viewer = level.GameObject.AddComponent<ReplayViewer>();
        viewer.Level = level;
        viewer.Bar = bar;

        var track = UiKit.Slot(bar, "ReplayTimeline", UiKit.Top, new Vector2(0, -40), new Vector2(1520, 36));
        UiKit.Image(track, UiPalette.SlateDeep, 18f, catchesTouches: true);
        var handle = UiKit.Slot(track, "Head", UiKit.Centre, Vector2.Zero, new Vector2(24, 52));
        UiKit.Image(handle, UiPalette.Text, 8f);
        viewer.Timeline = track.AddComponent(new UiScrollbar { Handle = handle.GetComponent<RectTransform>(), HandleFraction = 0.016f });
        viewer.TimelineMark = (fraction, failing) =>
        {
            var mark = UiKit.Slot(track, failing ? "FailMark" : "HitMark", UiKit.Centre, Vector2.Zero, new Vector2(14, 0));
            var rect = mark.GetComponent<RectTransform>()!;
            float x = 0.008f + fraction * (1f - 0.016f);
            rect.AnchorMin = new Vector2(x, -0.35f);
            rect.AnchorMax = new Vector2(x, 1.35f);
            rect.SizeDelta = new Vector2(14, 0);
            UiKit.Image(mark, failing ? UiPalette.Amber : UiPalette.Red, 5f);
            return mark;
        };

        var (play, playLabel) = Button(bar, "ReplayPlay", "Pause", ButtonStyle.Primary, -600, 260);
        play.Bind(ButtonBinding.Call(viewer, nameof(ReplayViewer.PlayPause)));
        viewer.PlayLabel = playLabel;
        Button(bar, "ReplaySlower", "Slower", ButtonStyle.Secondary, -330, 240).Button.Bind(ButtonBinding.Call(viewer, nameof(ReplayViewer.Slower)));
        viewer.Speed = UiKit.Label(bar, "ReplaySpeed", "1x", 44, UiPalette.Text, UiKit.Bottom, new Vector2(-160, 65), new Vector2(110, 80), bold: true);
        Button(bar, "ReplayFaster", "Faster", ButtonStyle.Secondary, 10, 240).Button.Bind(ButtonBinding.Call(viewer, nameof(ReplayViewer.Faster)));
        var (camera, cameraLabel) = Button(bar, "ReplayCamera", "Follow", ButtonStyle.Secondary, 270, 240);
        camera.Bind(ButtonBinding.Call(viewer, nameof(ReplayViewer.NextCamera)));
        viewer.CameraLabel = cameraLabel;
        viewer.Clock = UiKit.Label(bar, "ReplayClock", "", 36, UiPalette.TextMuted, UiKit.Bottom, new Vector2(490, 65), new Vector2(200, 80));
        Button(bar, "ReplayBack", "Back", ButtonStyle.Quiet, 675, 170).Button.Bind(ButtonBinding.Call(viewer, nameof(ReplayViewer.LeaveReplay)));
        // A kept run from before the driving physics changed is watched as it went, with a plain word that it is of then.
        var note = UiKit.Card(bar, "EarlierPhysicsNote", UiKit.Top, new Vector2(0, 50), new Vector2(1200, 64));
        UiKit.Label(note, "EarlierPhysicsText", ReplayViewer.EarlierPhysicsText, 32, UiPalette.Text, UiKit.Centre, Vector2.Zero, new Vector2(1160, 56));
        note.SetActive(false);
        viewer.EarlierPhysicsNote = note;
        bar.SetActive(false);

        var pole = new MeshBuilder().Cylinder(Vector3.Zero, new Vector3(0, 2.4f, 0), 0.07f).Sphere(new Vector3(0, 2.6f, 0), 0.28f).Build("hit mark");
        viewer.WorldMark = (where, failing) =>
        {
            var mark = level.Scene.CreateObject(failing ? "FailingHitMark" : "HitMark");
            mark.Transform.Position = where;
            // Each pole fades on its own as the replay's camera comes up to it, so it has a material of its own.
            var look = failing ? new Material("failing hit mark", UiPalette.Amber) : new Material("hit mark", UiPalette.Red);
            mark.AddComponent(new MeshRenderer(pole, look));
            mark.AddComponent(new FadeNearView { Material = look });
            return mark;
        };

        // The fail panel brings an advert when it is shown; coming back from the replay is no new failure.
        viewer.ShowPanel = panel =>
        {
            var ads = panel.GetComponent<AdsCalling>();
            bool interstitial = ads?.showInterstitial ?? false;
            if (ads != null) ads.showInterstitial = false;
            panel.SetActive(true);
            if (ads != null) ads.showInterstitial = interstitial;
        };

        foreach (var card in new[] { completeCard, failCard })
            UiKit.Button(card, card.Parent!.Name + "WatchReplay", "Watch replay", ButtonStyle.Quiet, UiKit.TopRight, new Vector2(-150, -46), new Vector2(270, 70), Icons.Play)
                .Bind(ButtonBinding.Call(viewer, nameof(ReplayViewer.WatchReplay)));
        viewer.BestButtons = Array.ConvertAll(new[] { completeCard, failCard }, card =>
        {
            var best = UiKit.Button(card, card.Parent!.Name + "WatchBest", "Watch best", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(150, -46), new Vector2(270, 70), Icons.Play);
            best.Bind(ButtonBinding.Call(viewer, nameof(ReplayViewer.WatchBest)));
            best.SetActive(false);
            return best;
        });
        return viewer;
    }

    static (UiButton Button, UiText Label) Button(GameObject bar, string name, string text, ButtonStyle style, float x, float width)
    {
        var go = UiKit.Button(bar, name, text, style, UiKit.Bottom, new Vector2(x, 65), new Vector2(width, 90));
        return (go.GetComponent<UiButton>()!, go.GetChild(0).GetComponent<UiText>()!);
    }
}
