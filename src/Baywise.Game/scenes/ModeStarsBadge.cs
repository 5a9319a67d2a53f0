using System.Globalization;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>A mode card's count of the stars earned on its ten levels, out of thirty, refreshed each time the card is shown.</summary>
public sealed class ModeStarsBadge : Behaviour
{
    public int Mode;
    public UiText Count = null!;

    public static void Attach(GameObject card, int mode)
    {
        UiKit.Icon(card, "StarsIcon", Icons.Star, UiPalette.Amber, UiKit.TopRight, new Vector2(-150, -36), new Vector2(44, 44));
        var count = UiKit.Label(card, "StarsCount", "", 34, UiPalette.Text, UiKit.TopRight, new Vector2(-16, -12), new Vector2(110, 50), bold: true);
        card.AddComponent(new ModeStarsBadge { Mode = mode, Count = count });
    }

    protected override void OnEnable()
    {
        int stars = Runtime.Services.TryGet<ParkRecords>()?.StarsOfMode(Mode) ?? 0;
        Count.Text = string.Create(CultureInfo.InvariantCulture, $"{stars}/{3 * ParkRecords.LevelsPerMode}");
    }
}
