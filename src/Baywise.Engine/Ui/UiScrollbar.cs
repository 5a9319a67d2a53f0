using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// A horizontal scrollbar: <see cref="Value"/> runs 0 to 1 along its track and places the handle. Pressing the
/// track or the handle and dragging moves the value with the pointer.
/// </summary>
public sealed class UiScrollbar : Behaviour
{
    float _value;

    public float Value
    {
        get => _value;
        set => _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>The handle, a child laid out along the track; it covers this fraction of the track.</summary>
    public RectTransform? Handle { get; set; }
    public float HandleFraction { get; set; } = 0.2f;

    public bool IsDragging { get; private set; }

    protected internal override void Update()
    {
        var input = Runtime.Input;
        if (!input.PointerHeld)
        {
            IsDragging = false;
            return;
        }
        if ((!input.PointerPressed && !IsDragging) || UiElements.Find(Runtime.Ui.Layout, GameObject) is not { } track)
            return;
        if (input.PointerPressed && track.Contains(input.PointerPosition))
            IsDragging = true;
        if (IsDragging && track.Size.X > 0)
        {
            float usable = track.Size.X * (1f - HandleFraction);
            float x = input.PointerPosition.X - track.Position.X - track.Size.X * HandleFraction / 2f;
            Value = usable > 0 ? x / usable : 0f;
        }
    }

    protected internal override void LateUpdate()
    {
        if (Handle == null)
            return;
        float start = Value * (1f - HandleFraction);
        Handle.AnchorMin = new Vector2(start, 0f);
        Handle.AnchorMax = new Vector2(start + HandleFraction, 1f);
        Handle.SizeDelta = Vector2.Zero;
        Handle.AnchoredPosition = Vector2.Zero;
    }

    protected internal override void OnDisable() => IsDragging = false;
}
