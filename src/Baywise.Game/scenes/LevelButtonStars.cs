using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// Three small stars along a level button's top edge: the best this player earned on that level of the mode now
/// chosen. The level panel serves every mode, so it looks again each time the button is shown.
/// </summary>
public sealed class LevelButtonStars : Behaviour
{
    static readonly Rgba Off = Rgba.FromHex(0x1A1408, 0.3f);

    public int Level;
    public UiImage[] Stars = Array.Empty<UiImage>();

    public static void Attach(GameObject button, int level, GameObject? lockOverlay = null)
    {
        var stars = new UiImage[3];
        for (int i = 0; i < 3; i++)
            stars[i] = UiKit.Icon(button, "Star" + (i + 1), Icons.Star, Off, UiKit.Top, new Vector2((i - 1) * 58f, -34f), new Vector2(50, 50)).GetComponent<UiImage>()!;
        button.AddComponent(new LevelButtonStars { Level = level, Stars = stars, Lock = lockOverlay });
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
        foreach (var star in Stars)
            star.GameObject.SetActive(show);
    }

    protected override void OnEnable()
    {
        int mode = Runtime.Services.TryGet<ISaveStore>()?.GetInt(SaveKeys.Mods) ?? 0;
        int earned = Runtime.Services.TryGet<ParkRecords>()?.Best(mode, Level)?.Stars ?? 0;
        for (int i = 0; i < Stars.Length; i++)
            Stars[i].Color = i < earned ? UiPalette.TextDark : Off;
    }
}
