using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// Three small stars along a level button's top edge: the best this player earned on that level of the mode now
/// chosen. The level panel serves every mode, so it looks again each time the button is shown. The stars sit on a
/// dark plate so an earned one is gold, as on the complete panel, and stands out from the orange button.
/// </summary>
public sealed class LevelButtonStars : Behaviour
{
    public static readonly Rgba Earned = UiPalette.Amber;
    static readonly Rgba Off = UiPalette.Text.WithAlpha(0.22f);

    public int Level;
    public UiImage[] Stars = Array.Empty<UiImage>();
    public GameObject? Plate;

    public static void Attach(GameObject button, int level, GameObject? lockOverlay = null)
    {
        var plate = UiKit.Slot(button, "Stars", UiKit.Top, new Vector2(0, -32f), new Vector2(184, 54));
        UiKit.Image(plate, UiPalette.TextDark, 27f);
        var stars = new UiImage[3];
        for (int i = 0; i < 3; i++)
            stars[i] = UiKit.Icon(plate, "Star" + (i + 1), Icons.Star, Off, UiKit.Centre, new Vector2((i - 1) * 58f, 0f), new Vector2(46, 46)).GetComponent<UiImage>()!;
        button.AddComponent(new LevelButtonStars { Level = level, Stars = stars, Plate = plate, Lock = lockOverlay });
    }

    /// <summary>The button's lock overlay: a locked level has nothing earned to show, so its stars stay hidden.</summary>
    public GameObject? Lock;
    bool _shown = true;

    protected override void LateUpdate()
    {
        bool show = Lock is not { ActiveSelf: true };
        if (show == _shown)
            return;
        _shown = show;
        Plate?.SetActive(show);
        foreach (var star in Stars)
            star.GameObject.SetActive(show);
    }

    protected override void OnEnable()
    {
        int mode = Runtime.Services.TryGet<ISaveStore>()?.GetInt(SaveKeys.Mods) ?? 0;
        int earned = Runtime.Services.TryGet<ParkRecords>()?.Best(mode, Level)?.Stars ?? 0;
        for (int i = 0; i < Stars.Length; i++)
            Stars[i].Color = i < earned ? Earned : Off;
    }
}
