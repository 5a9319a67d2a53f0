using Baywise.Engine;

namespace Baywise.Game.Ads;

/// <summary>
/// The rewarded-video buttons: each records which reward the player asked for. The video player reads the
/// record and grants that reward only when the video is watched to the end.
/// </summary>
public sealed class InAppController : Behaviour
{
    public const int Colors = 0, Rims = 1, Sensors = 2, Coins = 3, Chances = 4;

    public static InAppController? instance;

    public int CounterVideo;

    protected override void Start() => instance = this;

    public void RewardedVideoColors() => Ask(Colors);
    public void RewardedVideoRims() => Ask(Rims);
    public void RewardedVideoSensors() => Ask(Sensors);
    public void RewardedVideoCoins() => Ask(Coins);
    public void RewardVideoChances() => Ask(Chances);

    public void UnlockVehicleandLevels() => RewardedVideo.instance?.RewardedVideoCheck();

    void Ask(int kind)
    {
        CounterVideo = kind;
        RewardedVideo.instance?.RewardedVideoCheck();
    }
}
