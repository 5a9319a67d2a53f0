using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>
/// The title menu's motion: the five title buttons slide in at menu start, out on Play and back from the mode
/// panel; and the pulse cycle, a ring of six routines that shows one backdrop at a time while its six pictures
/// shrink and grow in turn, for as long as the menu is up.
/// </summary>
public sealed class ButtonsAnimations : Behaviour
{
    public const float ScaleSeconds = 0.25f;

    public UiImage[] One = Array.Empty<UiImage>();
    public UiImage[] Two = Array.Empty<UiImage>();
    public UiImage[] Three = Array.Empty<UiImage>();
    public GameObject[] Imagess = Array.Empty<GameObject>();
    public RectTransform PlayButton = null!;
    public RectTransform PrivacyPolicyButton = null!;
    public RectTransform MoreAppsButtons = null!;
    public RectTransform ExitButton = null!;
    public RectTransform RateUsButton = null!;

    /// <summary>Slides like the exit button; both sit at the left edge.</summary>
    public RectTransform? SettingsButton;

    /// <summary>Slides like the rate button, below it.</summary>
    public RectTransform? WorkshopButton;

    protected override void Start()
    {
        Slide((0, 0, 0.75f), (0, 0, 1f), (0, 0, 1f), (0, 0, 1.25f), (0, 0, 1.25f));
        StartCoroutine(BackScale());
    }

    public void PlayButtonFun() => Slide((0, -312, 0.1f), (0, -437, 0.1f), (0, -412, 0.1f), (676, 0, 0.1f), (-676, 0, 0.1f));

    public void ModeBackButtonFun() => Slide((0, 0, 0.75f), (0, 0, 0.95f), (0, 0, 0.95f), (0, 0, 1.25f), (0, 0, 1.25f));

    public void ModeSelection() { }

    public void VehicleSelectionBack() { }

    /// <summary>Targets in the order play, more games, rate, privacy, exit.</summary>
    void Slide((float X, float Y, float T) play, (float X, float Y, float T) more, (float X, float Y, float T) rate,
        (float X, float Y, float T) privacy, (float X, float Y, float T) exit)
    {
        var tweens = Runtime.Tweens;
        tweens.MoveAnchored(PlayButton, new Vector2(play.X, play.Y), play.T);
        tweens.MoveAnchored(MoreAppsButtons, new Vector2(more.X, more.Y), more.T);
        tweens.MoveAnchored(RateUsButton, new Vector2(rate.X, rate.Y), rate.T);
        tweens.MoveAnchored(PrivacyPolicyButton, new Vector2(privacy.X, privacy.Y), privacy.T);
        tweens.MoveAnchored(ExitButton, new Vector2(exit.X, exit.Y), exit.T);
        if (SettingsButton != null)
            tweens.MoveAnchored(SettingsButton, new Vector2(exit.X, exit.Y), exit.T);
        if (WorkshopButton != null)
            tweens.MoveAnchored(WorkshopButton, new Vector2(rate.X, rate.Y), rate.T);
    }

    void ScaleTo(UiImage image, float scale) => Runtime.Tweens.Scale(image.Transform, scale, ScaleSeconds);

    /// <summary>
    /// The backdrops hide with the menu camera while a garage is open; the ring waits for them there, a frame at a
    /// time, rather than scaling pictures no one sees (which also kept the garage's frames allocating).
    /// </summary>
    bool BackdropsShown => Imagess.Length == 0 || Imagess[0].Parent is not { } canvas || canvas.ActiveInHierarchy;

    IEnumerator<object?> Shrink(UiImage[] set, Func<IEnumerator<object?>> next)
    {
        while (!BackdropsShown)
            yield return null;
        yield return new WaitForSeconds(0.5f);
        ScaleTo(set[5], 0.9f);
        yield return new WaitForSeconds(0.25f);
        ScaleTo(set[4], 0.9f);
        yield return new WaitForSeconds(0.5f);
        ScaleTo(set[3], 0.9f);
        yield return new WaitForSeconds(0.25f);
        ScaleTo(set[2], 0.9f);
        yield return new WaitForSeconds(0.25f);
        ScaleTo(set[1], 0.9f);
        yield return new WaitForSeconds(0.25f);
        ScaleTo(set[0], 0.9f);
        StartCoroutine(next());
    }

    IEnumerator<object?> Grow(int backdrop, UiImage[] set, Func<IEnumerator<object?>> next)
    {
        while (!BackdropsShown)
            yield return null;
        foreach (var image in Imagess)
            image.SetActive(false);
        Imagess[backdrop].SetActive(true);
        yield return new WaitForSeconds(1f);
        for (int i = 0; i < 6; i++)
        {
            ScaleTo(set[i], 1f);
            if (i < 5)
                yield return new WaitForSeconds(0.25f);
        }
        StartCoroutine(next());
    }

    IEnumerator<object?> ImageScale() => Shrink(One, BackScale1);
    IEnumerator<object?> ImageScale1() => Shrink(Two, BackScale2);
    IEnumerator<object?> ImageScale2() => Shrink(Three, BackScale);
    IEnumerator<object?> BackScale() => Grow(0, One, ImageScale);
    IEnumerator<object?> BackScale1() => Grow(1, Two, ImageScale1);
    IEnumerator<object?> BackScale2() => Grow(2, Three, ImageScale2);
}
