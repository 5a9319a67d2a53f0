using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// A horizontal scroll view: its own rectangle is the window, <see cref="Content"/> a wider row inside it that the
/// scrollbar's value slides from its left end (0) to its right end (1). Dragging across the window scrolls too.
/// </summary>
public sealed class UiScrollView : Behaviour
{
    public RectTransform? Content { get; set; }
    public UiScrollbar? Scrollbar { get; set; }

    bool _dragging;
    float _dragStartX, _dragStartValue;

    protected internal override void Update()
    {
        if (Scrollbar == null || Content == null)
            return;
        var input = Runtime.Input;
        if (input.PointerPressed && !Scrollbar.IsDragging && UiElements.Find(Runtime.Ui.Layout, GameObject) is { } view && view.Contains(input.PointerPosition))
        {
            _dragging = true;
            _dragStartX = input.PointerPosition.X;
            _dragStartValue = Scrollbar.Value;
        }
        if (!input.PointerHeld)
            _dragging = false;
        if (_dragging && UiElements.Find(Runtime.Ui.Layout, GameObject) is { } e && e.Scale > 0)
        {
            float overflowPixels = Overflow(e) * e.Scale;
            if (overflowPixels > 0)
                Scrollbar.Value = _dragStartValue - (input.PointerPosition.X - _dragStartX) / overflowPixels;
        }
    }

    protected internal override void LateUpdate()
    {
        if (Scrollbar == null || Content == null || UiElements.Find(Runtime.Ui.Layout, GameObject) is not { } e)
            return;
        Content.AnchorMin = Content.AnchorMax = Content.Pivot = new Vector2(0f, 0.5f);
        Content.AnchoredPosition = new Vector2(-Scrollbar.Value * Overflow(e), 0f);
    }

    /// <summary>How much wider the content is than the window, canvas units.</summary>
    float Overflow(UiElement view) => view.Scale > 0 ? Math.Max(0f, Content!.SizeDelta.X - view.Size.X / view.Scale) : 0f;

    protected internal override void OnDisable() => _dragging = false;
}
