using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The complete panel's account of the park: the picture of the moment of parking, the stars lighting one by one
/// once the card has landed, precision and grade, time against par, hits and shunts, and the best on this level.
/// It fills itself from the level's <see cref="BayWatch"/> each time the panel is shown.
/// </summary>
public sealed class ParkReport : Behaviour
{
    public const float FirstStarAfter = 0.7f, StarEvery = 0.35f;
    static readonly Rgba StarOff = UiPalette.Text.WithAlpha(0.18f);

    public UiImage[] Stars = Array.Empty<UiImage>();
    public UiText Precision = null!, Numbers = null!, Best = null!;
    public UiImage Picture = null!;
    float _shownFor;
    int _stars, _lit;

    protected override void OnEnable()
    {
        var watch = Scene.FindObjectOfType<BayWatch>();
        var park = watch?.Result;
        _shownFor = 0f;
        _lit = 0;
        _stars = park?.Stars ?? 0;
        foreach (var star in Stars)
            star.Color = StarOff;
        if (watch == null || park == null)
        {
            Precision.Text = Numbers.Text = Best.Text = "";
            Picture.GameObject.SetActive(false);
            return;
        }
        Precision.Text = string.Create(CultureInfo.InvariantCulture, $"Precision {park.Precision} %  {park.Grade}");
        Numbers.Text = string.Create(CultureInfo.InvariantCulture,
            $"Time {park.Seconds:0.0} s (par {watch.Level.ParTime:0})   Hits {park.Hits}   Shunts {park.Shunts}");
        Best.Text = BestLine(watch.PreviousBest, park, paid: CustomLevelRun.Current(Runtime) == null);
        bool pictured = watch.Picture is { Version: > 0 };
        Picture.Texture = pictured ? watch.Picture : null;
        Picture.GameObject.SetActive(pictured);
    }

    /// <summary>The line about the best on this level: new, beaten, or still standing.</summary>
    public static string BestLine(ParkBest? before, ParkResult park, bool paid = true)
    {
        // A level of the player's own pays nothing, and says nothing of coins.
        string coins = paid ? "  +500 coins" : "";
        if (before == null)
            return paid ? "First park here: +500 coins" : "First park here";
        var now = new ParkBest(park.Stars, park.Precision, park.Seconds);
        if (before.With(now) != before)
            return "New best!" + coins;
        return string.Create(CultureInfo.InvariantCulture, $"Best: {before.Stars}/3 stars, {before.Precision} %, {before.Seconds:0.0} s ") + coins;
    }

    protected override void Update()
    {
        if (_lit >= _stars)
            return;
        _shownFor += Time.DeltaTime;
        int due = (int)MathF.Floor((_shownFor - FirstStarAfter) / StarEvery) + 1;
        while (_lit < _stars && _lit < due && _lit < Stars.Length)
            Stars[_lit++].Color = UiPalette.Amber;
    }
}
