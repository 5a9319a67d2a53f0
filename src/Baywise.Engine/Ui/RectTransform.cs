using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// A rectangle laid out inside its parent's: anchors (0..1 of the parent), a pivot (0..1 of itself), an anchored
/// position (pivot from the anchor point, canvas units, y up) and a size delta.
/// </summary>
public sealed class RectTransform : Component
{
    Vector2 _anchorMin = new(0.5f, 0.5f), _anchorMax = new(0.5f, 0.5f), _pivot = new(0.5f, 0.5f), _anchoredPosition, _sizeDelta = new(100, 100);

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        if (IsAttached)
            Scene.LayoutChanged();
    }

    /// <summary>Stretches to fill the parent.</summary>
    public RectTransform Fill()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
        return this;
    }

    /// <summary>Anchored at one point of the parent (0..1 each way) with a fixed size; the pivot follows the anchor.</summary>
    public RectTransform At(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The rectangle in the parent's space: minimum corner and size, canvas units, y up.</summary>
    public (Vector2 Min, Vector2 Size) Resolve(Vector2 parentMin, Vector2 parentSize)
    {
        var anchorMin = parentMin + AnchorMin * parentSize;
        var anchorMax = parentMin + AnchorMax * parentSize;
        var size = anchorMax - anchorMin + SizeDelta;
        var pivotPoint = anchorMin + (anchorMax - anchorMin) * Pivot + AnchoredPosition;
        return (pivotPoint - size * Pivot, size);
    }
}
