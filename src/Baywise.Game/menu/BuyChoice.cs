using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Progress;

namespace Baywise.Game.Menu;

/// <summary>
/// The words of a shop's buy choice, filled in as it opens: which item it is, what it costs against the balance,
/// what a video gives, and for a sensor where it fits.
/// </summary>
public sealed class BuyChoice : Behaviour
{
    public UiText Title = null!;
    public UiText Price = null!;
    public UiText Video = null!;
    public UiText Fits = null!;
    public UiText CoinsLabel = null!;

    /// <summary>What the family calls one item in the video line ("paint", "rim set", "sensor").</summary>
    public string What = "";

    public void Show(string name, int price, int balance, string? fits)
    {
        string coins = price.ToString(CultureInfo.InvariantCulture);
        Title.Text = name;
        Price.Text = CoinBalance.Affords(balance, price)
            ? $"{coins} coins. You have {balance.ToString(CultureInfo.InvariantCulture)}."
            : $"{coins} coins. You have {balance.ToString(CultureInfo.InvariantCulture)}: not enough yet.";
        Video.Text = $"Or watch a short video to the end: the {What} is yours for free.";
        Fits.Text = fits ?? "";
        Fits.GameObject.SetActive(fits != null);
        CoinsLabel.Text = "Pay " + coins;
    }
}
