using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>
/// Shows only the items of a scroll strip that lie wholly inside the strip's own width. The interface draws no
/// clipping, so in a window wider than the strip the items beyond it would otherwise show, the last one cut by the
/// window's edge and the strip looking lopsided.
/// </summary>
public sealed class StripWindow : Behaviour
{
    /// <summary>The strip's window (its width is what may show) and the row of items that slides inside it.</summary>
    public RectTransform View = null!, Content = null!;

    protected override void LateUpdate()
    {
        float width = View.SizeDelta.X, left = Content.AnchoredPosition.X;
        foreach (var item in Content.GameObject.Children)
        {
            if (item.GetComponent<RectTransform>() is not { } rect)
                continue;
            float half = rect.SizeDelta.X * MathF.Max(item.Transform.LocalScale.X, 1f) / 2f;
            float centre = left + rect.AnchoredPosition.X;
            item.SetActive(centre - half >= -0.5f && centre + half <= width + 0.5f);
        }
    }
}
