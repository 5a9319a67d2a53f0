using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// While the vehicle is in the bay, a ring over the view fills as it holds still, and a short line under it says
/// what keeps it from counting as parked: a corner over the line, a crooked heading, the wrong way round, or still
/// rolling. Away from the bay, and while a replay plays, it is hidden. It follows the level's <see cref="BayWatch"/>.
/// </summary>
public sealed class ParkingGauge : Behaviour
{
    public const int Dots = 16;
    public const float UnlitScale = 0.6f;
    static readonly Rgba Unlit = UiPalette.Text.WithAlpha(0.28f), Filling = UiPalette.Amber, Done = Rgba.FromHex(0x8CFFA0);

    public GameObject Gauge = null!;
    public UiImage[] Ring = Array.Empty<UiImage>();
    public UiText Hint = null!;

    /// <summary>The ring's middle: P while parking, ! while something is wrong, a tick once parked, so the state reads without its colour.</summary>
    public UiText? Letter;

    /// <summary>A line that steps aside while the ring shows (the teaching level's line): at the bay the ring says what to do.</summary>
    public GameObject? Yields;
    bool _yielded;
    BayWatch? _watch;
    ReplayViewer? _replay;
    bool _looked;
    ParkState _shown = ParkState.Away;
    int _lit = -1, _corners;

    /// <summary>Where the ring stands in the views from behind: below the hit notice, so a hit taken while parking does not cover it.</summary>
    public static readonly Vector2 Home = new(0, -440);

    public static readonly Vector2 Size = new(760, 250);

    const float HintLift = 20f;


    public static ParkingGauge Build(GameObject canvas)
    {
        var gauge = UiKit.Slot(canvas, "ParkingGauge", UiKit.Top, Home, Size);
        var ring = new UiImage[Dots];
        for (int i = 0; i < Dots; i++)
        {
            float a = i * MathF.Tau / Dots;
            var dot = UiKit.Icon(gauge, "Dot" + i, Icons.Dot, Unlit, UiKit.Top, new Vector2(MathF.Sin(a) * 70f, -85f + MathF.Cos(a) * 70f), new Vector2(26, 26));
            ring[i] = dot.GetComponent<UiImage>()!;
        }
        // The letter fills the disc it stands on, so it sits in the ring's middle.
        var disc = UiKit.Icon(gauge, "Letter", Icons.Dot, UiPalette.Panel, UiKit.Top, new Vector2(0, -85), new Vector2(96, 96));
        var letter = UiKit.FillLabel(disc, "P", "P", 64, UiPalette.Text, bold: true);
        var hint = UiKit.Label(gauge, "Hint", "", 40, UiPalette.Text, UiKit.Bottom, new Vector2(0, HintLift), new Vector2(760, 60), bold: true);
        hint.Plated();
        var behaviour = canvas.AddComponent(new ParkingGauge { Gauge = gauge, Ring = ring, Hint = hint, Letter = letter });
        gauge.SetActive(false);
        return behaviour;
    }

    /// <summary>
    /// What the player is told for each state; the wrong-way line depends on the way the bay asks for, the corner
    /// line names what is over it (<paramref name="cornersOut"/> as <see cref="BayJudge.CornersOut"/> gives it).
    /// </summary>
    public static string HintFor(ParkState state, BayFacing facing, int cornersOut = 0) => state switch
    {
        ParkState.WrongWay => facing == BayFacing.Reverse ? "Wrong way round: back into this bay" : "Wrong way round: drive in nose first",
        ParkState.CornerOut => OverTheLine(cornersOut),
        ParkState.Crooked => "Straighten up",
        ParkState.Moving => "Stop inside the lines",
        ParkState.Holding => "Hold still...",
        ParkState.Parked => "Parked!",
        _ => "",
    };

    /// <summary>Which corners are over the line, by name: one corner, or the side or end two share.</summary>
    public static string OverTheLine(int cornersOut) => (cornersOut & 0xF) switch
    {
        0b0001 => "Front right over the line",
        0b0010 => "Front left over the line",
        0b0100 => "Back left over the line",
        0b1000 => "Back right over the line",
        0b0011 => "The front is over the line",
        0b1100 => "The back is over the line",
        0b0110 => "The left side is over the line",
        0b1001 => "The right side is over the line",
        0b0101 or 0b1010 => "Two corners are over the line",
        0b0111 or 0b1011 or 0b1101 or 0b1110 => "Three corners are over the line",
        _ => "Every corner is over the line",
    };

    void StepAside(bool ring)
    {
        if (Yields == null)
            return;
        if (ring && Yields.ActiveSelf)
        {
            _yielded = true;
            Yields.SetActive(false);
        }
        else if (!ring && _yielded)
        {
            _yielded = false;
            Yields.SetActive(true);
        }
    }

    /// <summary>
    /// In the top view the vehicle may be anywhere on the screen: the ring stands just above it, else below it, else
    /// beside it, wherever the part of the window the HUD leaves free has room, and never off that part. In the
    /// other views the vehicle stands low in the middle, and the ring above it at <see cref="Home"/>.
    /// </summary>
    void Place()
    {
        var rect = Gauge.GetComponent<RectTransform>()!;
        var level = GameManagerClassical.instance;
        if (level?.TopViewcamera is not { ActiveInHierarchy: true } top || top.GetComponent<Camera>() is not { } camera
            || level.Vehicle?.Root.GetComponent<Baywise.Vehicles.BoxCollider2D>() is not { } hull || GameObject.GetComponent<Canvas>() is not { } canvas)
        {
            rect.AnchoredPosition = Home;
            Align(TextAlign.Center);
            return;
        }
        var screen = Runtime.ScreenSize;
        float scale = canvas.ScaleFor(screen, Runtime.InterfaceScale);
        hull.GetWorldCorners(_hull);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in _hull)
        {
            if (ScreenPoint.Of(camera, corner, screen) is not { } p)
                return;
            (min, max) = (Vector2.Min(min, p / scale), Vector2.Max(max, p / scale));
        }
        var free = TopViewFraming.FreeScreen(Runtime.Ui.Layout, top.GetComponent<TopViewFraming>()?.Edges ?? Array.Empty<GameObject>(), screen);
        // Canvas units from the window's top left, y down.
        var window = screen / scale;
        var room = (Min: new Vector2(free.X, free.Y) * window, Max: new Vector2(free.Z, free.W) * window);
        var bay = GroundBox.Of(level.PlayedLevel.Finish);
        var (bayMin, bayMax) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (int i = 0; i < 4; i++)
        {
            var c = bay.Corner(i);
            if (ScreenPoint.Of(camera, new Vector3(c.X, 0f, c.Y), screen) is { } p)
                (bayMin, bayMax) = (Vector2.Min(bayMin, p / scale), Vector2.Max(bayMax, p / scale));
        }
        float words = UiFonts.Shared.Bold.Width(Hint.Text, 0, Hint.Text.Length) * Hint.FontSize;
        var (at, align) = RingPlace.For((min, max), (bayMin, bayMax), room, Size, words);
        rect.AnchoredPosition = new Vector2(at.X - window.X / 2f, -at.Y);
        Align(align);
    }

    /// <summary>The line under the ring: centred, or starting at the ring's edge and running one way.</summary>
    void Align(TextAlign align)
    {
        if (Hint.Align == align)
            return;
        Hint.Align = align;
        float shift = align == TextAlign.Center ? 0f : (Size.X / 2f - RingPlace.RingRadius) * (align == TextAlign.Left ? 1f : -1f);
        Hint.GameObject.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(shift, HintLift);
    }

    readonly Vector3[] _hull = new Vector3[4];

    public static string LetterFor(ParkState state) => state switch
    {
        ParkState.Parked => "\u2713",
        ParkState.WrongWay or ParkState.CornerOut or ParkState.Crooked => "!",
        _ => "P",
    };

    protected override void Update()
    {
        _watch ??= Scene.FindObjectOfType<BayWatch>();
        if (_watch == null)
            return;
        if (!_looked)
        {
            _looked = true;
            _replay = Scene.FindObjectOfType<ReplayViewer>();
        }
        var state = _watch.State;
        // A replay shows the run again: the ring would only repeat the park's end over its start.
        bool show = state != ParkState.Away && _watch.Vehicle is { ActiveInHierarchy: true } && _replay is not { Watching: true };
        if (Gauge.ActiveSelf != show)
        {
            Gauge.SetActive(show);
            StepAside(show);
        }
        if (!show)
            return;
        Place();
        int corners = state == ParkState.CornerOut ? _watch.Judge.CornersOut : 0;
        if (state != _shown || corners != _corners)
        {
            _shown = state;
            _corners = corners;
            Hint.Text = HintFor(state, BayFacings.Of(_watch.Level), corners);
            Hint.Color = state is ParkState.Holding or ParkState.Parked ? Done : state == ParkState.Moving ? UiPalette.Text : UiPalette.Amber;
            if (Letter != null)
                Letter.Text = LetterFor(state);
            _lit = -1;
        }
        Place();
        int lit = state == ParkState.Parked ? Dots : (int)MathF.Floor(_watch.Judge.HoldFraction * Dots);
        if (lit == _lit)
            return;
        _lit = lit;
        // Lit dots are also larger, so the fill reads by shape as well as by colour.
        for (int i = 0; i < Dots; i++)
        {
            Ring[i].Color = i < lit ? (state == ParkState.Parked ? Done : Filling) : Unlit;
            Ring[i].Transform.LocalScale = new Vector3(i < lit ? 1f : UnlitScale);
        }
    }
}
