using System.Globalization;

namespace Baywise.Engine;

/// <summary>
/// Shows the frames per second in a text, counted over a short window of real time. The text changes a few
/// times a second, and its strings are made once per value and kept, so a steady frame rate allocates nothing.
/// </summary>
public sealed class FpsCounter : Behaviour
{
    const int MaxShown = 999;
    static readonly string?[] Texts = new string?[MaxShown + 1];

    public UiText Label = null!;

    /// <summary>Seconds of frames behind each reading.</summary>
    public float Window { get; set; } = 0.5f;

    int _frames;
    float _seconds;

    /// <summary>The last reading, whole frames per second.</summary>
    public int Value { get; private set; }

    protected internal override void OnEnable()
    {
        _frames = 0;
        _seconds = 0f;
    }

    protected internal override void Update()
    {
        _frames++;
        _seconds += Time.RealDeltaTime;
        if (_seconds < Window)
            return;
        Value = Math.Min((int)MathF.Round(_frames / _seconds), MaxShown);
        Label.Text = TextFor(Value);
        _frames = 0;
        _seconds = 0f;
    }

    static string TextFor(int fps) =>
        Texts[fps] ??= fps.ToString(CultureInfo.InvariantCulture) + (fps == MaxShown ? "+ FPS" : " FPS");
}
