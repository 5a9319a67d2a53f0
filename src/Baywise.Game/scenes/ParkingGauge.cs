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

    /// <summary>
    /// A line that steps aside while the ring shows (the teaching level's line, which stands where the ring does):
    /// at the bay the ring says what to do.
    /// </summary>
    public GameObject? Yields;
    bool _yielded;
    BayWatch? _watch;
    ReplayViewer? _replay;
    bool _looked;
    ParkState _shown = ParkState.Away;
    int _lit = -1;

    public static ParkingGauge Build(GameObject canvas)
    {
        // Below the hit notice, so a hit taken while parking does not cover the ring.
        var gauge = UiKit.Slot(canvas, "ParkingGauge", UiKit.Top, new Vector2(0, -440), new Vector2(760, 250));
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
        var hint = UiKit.Label(gauge, "Hint", "", 40, UiPalette.Text, UiKit.Bottom, new Vector2(0, 20), new Vector2(760, 60), bold: true);
        hint.Plated();
        var behaviour = canvas.AddComponent(new ParkingGauge { Gauge = gauge, Ring = ring, Hint = hint, Letter = letter });
        gauge.SetActive(false);
        return behaviour;
    }

    /// <summary>What the player is told for each state; the wrong-way line depends on the way the bay asks for.</summary>
    public static string HintFor(ParkState state, BayFacing facing) => state switch
    {
        ParkState.WrongWay => facing == BayFacing.Reverse ? "Wrong way round: back into this bay" : "Wrong way round: drive in nose first",
        ParkState.CornerOut => "A corner is over the line",
        ParkState.Crooked => "Straighten up",
        ParkState.Moving => "Stop inside the lines",
        ParkState.Holding => "Hold still...",
        ParkState.Parked => "Parked!",
        _ => "",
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
        if (state != _shown)
        {
            _shown = state;
            Hint.Text = HintFor(state, BayFacings.Of(_watch.Level));
            Hint.Color = state is ParkState.Holding or ParkState.Parked ? Done : state == ParkState.Moving ? UiPalette.Text : UiPalette.Amber;
            if (Letter != null)
                Letter.Text = LetterFor(state);
            _lit = -1;
        }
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
