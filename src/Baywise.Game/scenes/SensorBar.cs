using System.Globalization;
using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// One end's parking sensor display: a row of segments that fill from the outside in as the gap closes, each one
/// taller than the last and green, then amber, then red, so the row reads by its length and shape without its
/// colours; over it the gap in metres, standing above the corner or middle that is nearest. Hidden while that end
/// has no sensors, nothing is in reach, or the vehicle is out of play.
/// </summary>
public sealed class SensorBar : Behaviour
{
    public const int Segments = 7;
    const float Pitch = 42f, Spread = 98f, Shift = 30f;
    static readonly Rgba Unlit = UiPalette.Text.WithAlpha(0.22f), Near = UiPalette.Red, Mid = UiPalette.Amber, Far = Rgba.FromHex(0x8CFFA0);
    /// <summary>Dark enough that the words on it read whatever the 3D view shows through.</summary>
    static readonly Rgba Shade = UiPalette.Panel.WithAlpha(0.92f);
    static readonly string[] Tenths = Enumerable.Range(0, 21).Select(i => (i / 10f).ToString("0.0", CultureInfo.InvariantCulture) + " m").ToArray();

    public SensorEnds End;
    public GameObject Row = null!;
    public UiImage[] Lit = Array.Empty<UiImage>();
    public UiText Gap = null!;
    public UiImage Back = null!;
    public UiText Caption = null!;
    /// <summary>Where the readings come from; null when something else (the garage's preview) calls <see cref="Show"/>.</summary>
    public Func<DistanceSensors?>? Readings;

    /// <summary>
    /// Where the row stands while the top view shows, if anywhere else (anchor, position): the vehicle may then be
    /// anywhere on the screen, so the rows go down into the bottom corners the driving controls leave.
    /// </summary>
    public (Vector2 Anchor, Vector2 Position)? TopView;

    (Vector2 Anchor, Vector2 Position) _home;
    bool _atTop;
    int _filled = -1, _tenths = -1, _point = -1;
    bool _seen;

    public static SensorBar Build(GameObject canvas, SensorEnds end, Vector2 anchor, Vector2 position)
    {
        string name = end == SensorEnds.Front ? "FrontSensorBar" : "BackSensorBar";
        var row = UiKit.Slot(canvas, name, anchor, position, Size);
        var back = UiKit.Image(row, Shade, 16f);
        var lit = new UiImage[Segments];
        for (int i = 0; i < Segments; i++)
        {
            // Segment 0 is the farthest band; the nearest band sits in the middle of the row's two halves alike.
            float x = Shift + (i - (Segments - 1) / 2f) * Pitch;
            float height = 20f + 9f * Band(i);
            var seg = UiKit.Node(row, "Segment" + i, UiKit.Bottom, new Vector2(x, 12f), new Vector2(Pitch - 8f, height));
            lit[i] = UiKit.Image(seg, Unlit, 5f);
        }
        var caption = end == SensorEnds.Front ? "FRONT" : "REAR";
        // In the top corner, beside the gap: the farthest segments are the shortest, so it has room there.
        var ends = UiKit.Label(row, "End", caption, TextLayout.LeastSize, UiPalette.TextMuted, UiKit.TopLeft, new Vector2(10, -4), new Vector2(112, 34), bold: true, align: TextAlign.Left);
        var gap = UiKit.Label(row, "Gap", "", 28, UiPalette.Text, UiKit.Top, new Vector2(Shift, -4), new Vector2(132, 34), bold: true);
        gap.ShadowColor = UiPalette.Shadow;
        // On the canvas, not on the row: a behaviour on a hidden object would never show it again.
        var bar = canvas.AddComponent(new SensorBar { End = end, Row = row, Lit = lit, Gap = gap, Back = back, Caption = ends, _seen = true, _home = (anchor, position) });
        bar.Hide();
        return bar;
    }

    /// <summary>How near a segment's band is, 0 (far) to the middle; the row fills from both ends toward the middle.</summary>
    static float Band(int i) => MathF.Min(i, Segments - 1 - i);

    /// <summary>How many bands of the row a gap lights: none out of reach, all of them at contact.</summary>
    public static int BandsFor(float metres)
    {
        if (!(metres < DistanceSensors.Reach))
            return 0;
        int bands = (Segments + 1) / 2;
        return Math.Clamp((int)MathF.Ceiling((DistanceSensors.Reach - metres) / DistanceSensors.Reach * bands), 1, bands);
    }

    /// <summary>The row's size, canvas units.</summary>
    public static Vector2 Size => new(Segments * Pitch + 86, 100);

    protected override void LateUpdate()
    {
        if (Readings == null)
            return;
        bool top = TopView != null && GameManagerClassical.instance?.TopViewcamera is { ActiveInHierarchy: true };
        if (top != _atTop)
        {
            _atTop = top;
            var (anchor, position) = top ? TopView!.Value : _home;
            var rect = Row.GetComponent<RectTransform>()!;
            (rect.AnchorMin, rect.AnchorMax, rect.AnchoredPosition) = (anchor, anchor, position);
        }
        var sensors = Readings();
        if (sensors == null || (sensors.Ends & End) == 0 || !sensors.IsActiveAndEnabled)
        {
            Hide();
            return;
        }
        var points = End == SensorEnds.Front ? sensors.Front : sensors.Back;
        int nearest = 0;
        for (int i = 1; i < points.Length; i++)
            if (points[i] < points[nearest])
                nearest = i;
        if (points[nearest] < DistanceSensors.Reach)
            Show(points[nearest], nearest);
        else
            Hide(); // nothing near: the row stays out of the way, as a car's park assist does
    }

    /// <summary>
    /// Fades the row out rather than switching it off: switching interface objects on and off makes the canvas lay
    /// itself out again, too dear for something that comes and goes with every cone passed. The row is never
    /// switched off at all, from its start.
    /// </summary>
    public void Hide()
    {
        if (!_seen)
            return;
        _seen = false;
        Back.Color = Rgba.Clear;
        Caption.Color = Rgba.Clear;
        Gap.Text = "";
        for (int i = 0; i < Lit.Length; i++)
            Lit[i].Color = Rgba.Clear;
        _filled = _tenths = -1;
    }

    /// <summary>Shows a gap in metres at one of the end's points (0 left corner, 1 middle, 2 right corner).</summary>
    public void Show(float metres, int point)
    {
        if (!_seen)
        {
            _seen = true;
            Back.Color = Shade;
            Caption.Color = UiPalette.TextMuted;
        }
        int bands = BandsFor(metres);
        if (bands != _filled)
        {
            _filled = bands;
            int all = (Segments + 1) / 2;
            for (int i = 0; i < Segments; i++)
            {
                int band = (int)Band(i);
                bool on = band < bands;
                Lit[i].Color = !on ? Unlit : band >= all - 1 ? Near : band >= all / 2 ? Mid : Far;
            }
        }
        int tenths = bands == 0 ? -1 : Math.Clamp((int)MathF.Round(metres * 10f), 0, Tenths.Length - 1);
        if (tenths != _tenths)
        {
            _tenths = tenths;
            Gap.Text = tenths < 0 ? "" : Tenths[tenths];
        }
        if (point != _point)
        {
            _point = point;
            // Seen from behind the wheel the rear's left corner is on the screen's left too.
            Gap.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(Shift + (point - 1) * Spread, -4);
        }
    }
}
