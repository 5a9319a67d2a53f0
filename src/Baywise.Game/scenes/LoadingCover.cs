/*
 * Builds the full-screen loading cover in two variants. The one that takes only a canvas has a
 * fixed title and text, while the one that also takes the menu makes empty labels and a picture
 * and hands them to a LoadingCaption, which fills them in its OnEnable. Both return the cover
 * inactive, ready to be activated when loading starts.
 */
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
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

    /// <summary>The menu's cover, which says what comes next (see <see cref="LoadingCaption"/>).</summary>
    public static GameObject Build(GameObject canvas, MainMenuHandler menu)
    {
        var cover = UiKit.Blocker(canvas, "loadingPanel", UiPalette.Night);
        cover.GetComponent<UiImage>()!.BottomColor = Rgba.FromHex(0x1B2A4A);
        var title = UiKit.Label(cover, "Title", "BAYWISE", 96, UiPalette.Text, UiKit.Top, new Vector2(0, -90), new Vector2(900, 120), bold: true);
        title.ShadowColor = UiPalette.Shadow;
        // Mode 0's silhouette is only the starting texture. LoadingCaption swaps in the saved
        // mode's body, and hides the picture when no mode matches the save or the mode panel comes
        // next.
        var picture = UiKit.Icon(cover, "Vehicle", Silhouettes.ForMode(0), UiPalette.Amber, UiKit.Centre, new Vector2(0, 250), new Vector2(320, 160));
        var heading = UiKit.Label(cover, "CoverHeading", "", 72, UiPalette.Text, UiKit.Centre, new Vector2(0, 100), new Vector2(1700, 100), bold: true);
        var line = UiKit.Label(cover, "CoverLine", "", 44, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 10), new Vector2(1700, 70));
        var facts = UiKit.Label(cover, "CoverFacts", "", 44, UiPalette.Amber, UiKit.Centre, new Vector2(0, -80), new Vector2(1700, 70), bold: true);
        var tip = UiKit.Label(cover, "CoverTip", "", 36, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, -250), new Vector2(1500, 110));
        tip.Wrap = true;
        UiMotion.LoadingDots(cover, new Vector2(0, -380), Icons.Dot);
        // The fields are set before the component is attached, because OnEnable reads Menu and
        // writes to the labels without checking for null. A label added to the caption must be
        // passed here too.
        cover.AddComponent(new LoadingCaption
        {
            Menu = menu, Heading = heading, Line = line, Facts = facts, Tip = tip, Picture = picture.GetComponent<UiImage>()!,
        });
        cover.SetActive(false);
        return cover;
    }
}
