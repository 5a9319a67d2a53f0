using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The full-screen loading cover: it blocks every press while it is up.</summary>
public static class LoadingCover
{
    public static GameObject Build(GameObject canvas)
    {
        var cover = UiKit.Blocker(canvas, "loadingPanel", UiPalette.Night);
        cover.GetComponent<UiImage>()!.BottomColor = Rgba.FromHex(0x1B2A4A);
        StartScene.Title(cover, new Vector2(0, 120));
        UiKit.Label(cover, "Loading", "Loading", 48, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, -80), new Vector2(600, 70));
        UiMotion.LoadingDots(cover, new Vector2(0, -160), Icons.Dot);
        cover.SetActive(false);
        return cover;
    }
}
