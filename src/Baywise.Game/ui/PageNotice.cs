using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Ui;

/// <summary>
/// The message that stands in for a page no browser could open: it shows the address so it can be typed into a
/// browser elsewhere. The opener may find out late, on a thread of its own, so the check runs every frame.
/// </summary>
public sealed class PageNotice : Behaviour
{
    public const int SortOrder = 12;

    public GameObject Panel = null!;
    public UiText Reason = null!;
    public UiText Address = null!;
    PageRequests? _requests;

    public static PageNotice Build(Scene scene)
    {
        var canvas = UiKit.Canvas(scene, "PageNoticeCanvas", SortOrder);
        var panel = UiKit.Blocker(canvas, "PageNotice", UiPalette.Dim);
        var card = UiKit.Card(panel, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1100, 500));
        var reason = UiKit.Label(card, "Reason", "", 42, UiPalette.Text, UiKit.Top, new Vector2(0, -80), new Vector2(1000, 80), bold: true);
        UiKit.Label(card, "Hint", "The page is at this address:", 38, UiPalette.TextMuted, UiKit.Centre, new Vector2(0, 40), new Vector2(1000, 60));
        var address = UiKit.Label(card, "Address", "", 40, UiPalette.Amber, UiKit.Centre, new Vector2(0, -30), new Vector2(1000, 70));
        var ok = UiKit.Button(card, "PageNoticeOk", "OK", ButtonStyle.Primary, UiKit.Bottom, new Vector2(0, 90), new Vector2(300, 110));
        ok.Bind(ButtonBinding.SetActive(panel, false));
        PadMenus.Walk(panel, ok, ok);
        panel.SetActive(false);
        return canvas.AddComponent(new PageNotice { Panel = panel, Reason = reason, Address = address });
    }

    protected override void OnEnable() => _requests = Runtime.Services.TryGet<PageRequests>();

    protected override void Update()
    {
        if (_requests?.TakeFailed() is not { } failed)
            return;
        Reason.Text = failed.Problem!;
        Address.Text = failed.Address;
        Panel.SetActive(true);
    }
}
