using Baywise.Engine;

namespace Baywise.Game.Ads;

/// <summary>The picture and words of one advert slot, filled with one of the house adverts.</summary>
public sealed class AdFace
{
    public required UiImage Picture { get; init; }
    public required UiText Title { get; init; }
    public UiText? Tagline { get; init; }

    public void Show(int ad)
    {
        Picture.Texture = HouseAds.Picture(ad);
        Title.Text = HouseAds.Name(ad);
        if (Tagline != null)
            Tagline.Text = HouseAds.Taglines[ad];
    }
}
