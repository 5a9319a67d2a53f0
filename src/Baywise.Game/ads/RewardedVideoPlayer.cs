using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ads;

/// <summary>
/// Plays a rewarded video as a full-screen overlay with a countdown. Watched to the end, it runs the grant of the
/// reward the player asked for last (<see cref="InAppController.CounterVideo"/>), once; closed early, it grants
/// nothing and says so.
/// </summary>
public sealed class RewardedVideoPlayer : Behaviour
{
    public const float VideoSeconds = 5f, NoticeSeconds = 2.5f;
    static readonly string[] CountdownTexts = { "Reward in 0 s", "Reward in 1 s", "Reward in 2 s", "Reward in 3 s", "Reward in 4 s", "Reward in 5 s" };

    public GameObject Screen = null!;
    public UiText Countdown = null!;
    public RectTransform Progress = null!;
    public float ProgressWidth;
    public RectTransform Car = null!;
    public float CarTravel;
    public GameObject Notice = null!;
    public UiText NoticeText = null!;
    public UiImage NoticeBack = null!;
    public Rgba GoodNews, BadNews;

    /// <summary>What each reward kind grants, by kind; a kind without a grant offers no video.</summary>
    public ButtonBinding[]?[] Grants = new ButtonBinding[]?[5];

    public bool IsPlaying { get; private set; }
    public int Completed { get; private set; }
    public int ClosedEarly { get; private set; }

    float _elapsed;
    int _kind;

    /// <summary>Target of the "watch a video" buttons, bound after the trigger that records the reward.</summary>
    public void ShowRewardedVideo()
    {
        if (IsPlaying)
            return;
        int kind = InAppController.instance?.CounterVideo ?? -1;
        if (kind < 0 || kind >= Grants.Length || Grants[kind] is not { Length: > 0 })
        {
            Say("No video for that reward right now", false);
            return;
        }
        _kind = kind;
        _elapsed = 0f;
        IsPlaying = true;
        Notice.SetActive(false);
        Screen.SetActive(true);
        Show(0f);
        RewardedVideo.instance?.onRewardedVideoAdShown();
    }

    /// <summary>Target of the overlay's close button: before the end it forfeits the reward.</summary>
    public void CloseVideo()
    {
        if (!IsPlaying)
            return;
        IsPlaying = false;
        Screen.SetActive(false);
        ClosedEarly++;
        Say("Video closed early: no reward", false);
    }

    public void HideNotice() => Notice.SetActive(false);

    protected override void Update()
    {
        if (!IsPlaying)
            return;
        _elapsed += Runtime.Clock.DeltaTime;
        if (_elapsed < VideoSeconds)
        {
            Show(_elapsed);
            return;
        }
        IsPlaying = false;
        Screen.SetActive(false);
        Completed++;
        RewardedVideo.instance?.onRewardedVideoAdCompleted();
        foreach (var grant in Grants[_kind]!)
            grant.Run();
        Say("Reward unlocked!", true);
    }

    void Show(float t)
    {
        int left = Math.Clamp((int)MathF.Ceiling(VideoSeconds - t), 0, CountdownTexts.Length - 1);
        Countdown.Text = CountdownTexts[left];
        float k = t / VideoSeconds;
        Progress.SizeDelta = new Vector2(ProgressWidth * k, Progress.SizeDelta.Y);
        // The little film: a car drives along the road and eases into its bay.
        float ease = 1f - (1f - k) * (1f - k);
        Car.AnchoredPosition = new Vector2(-CarTravel / 2f + CarTravel * ease, Car.AnchoredPosition.Y);
    }

    void Say(string text, bool good)
    {
        NoticeText.Text = text;
        NoticeBack.Color = good ? GoodNews : BadNews;
        Notice.SetActive(true);
        CancelInvoke(nameof(HideNotice));
        Invoke(nameof(HideNotice), NoticeSeconds);
    }
}
