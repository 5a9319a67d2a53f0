using Baywise.Game.Platform;

namespace Baywise.Tests.Ads;

/// <summary>An advertising service that writes down what it was asked, in order.</summary>
public sealed class RecordingAdvertising : IAdvertising
{
    public List<string> Calls { get; } = new();

    public void ShowSmallBanner(AdPosition position) => Calls.Add("small " + position);
    public void ShowMediumBanner(AdPosition position) => Calls.Add("medium " + position);
    public void HideMediumBanner() => Calls.Add("hide medium");
    public void ShowInterstitial() => Calls.Add("interstitial");
}
