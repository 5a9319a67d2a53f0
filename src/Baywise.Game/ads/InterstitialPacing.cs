namespace Baywise.Game.Ads;

/// <summary>
/// Keeps full-screen adverts apart: after one is shown, requests are held back until a few minutes have passed.
/// It lives for the whole run, across scenes, on a clock it is handed (the game's clock; a test sets its own).
/// </summary>
public sealed class InterstitialPacing
{
    public const double DefaultGapSeconds = 180;

    double? _last;

    public InterstitialPacing(Func<double> now, double gapSeconds = DefaultGapSeconds)
    {
        Now = now;
        GapSeconds = gapSeconds;
    }

    /// <summary>Seconds on the clock the gap is measured by.</summary>
    public Func<double> Now { get; set; }

    public double GapSeconds { get; }

    /// <summary>True, and the time noted, when an advert may be shown now; false while the last one is too recent.</summary>
    public bool TryShow()
    {
        double now = Now();
        if (_last is double last && now - last < GapSeconds)
            return false;
        _last = now;
        return true;
    }
}
