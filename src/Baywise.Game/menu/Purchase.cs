namespace Baywise.Game.Menu;

/// <summary>How a purchase with coins ended.</summary>
public enum Purchase
{
    Bought,

    /// <summary>It was owned already (bought on a video, or before the shop last looked): nothing was charged.</summary>
    AlreadyOwned,

    /// <summary>A purchase needs a balance strictly greater than the price; nothing changed.</summary>
    NotEnoughCoins,
}
