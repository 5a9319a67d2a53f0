using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>
/// Makes a scroll list snap to its items: its children are the items, spread evenly over the scrollbar's 0..1.
/// While the pointer is held the scrollbar follows the drag and the value is captured; once released, the
/// scrollbar glides to the item whose window holds the captured value. That item grows to full size, the others
/// shrink to 0.8.
/// </summary>
public sealed class ScrollBarNew : Behaviour
{
    const float Glide = 0.1f, Focused = 1f, Unfocused = 0.8f;

    public UiScrollbar? scrollBar;
    public float Scroll_pos;
    public float[] pos = Array.Empty<float>();

    protected override void Update()
    {
        int n = GameObject.ChildCount;
        if (pos.Length != n)
            pos = new float[n];
        float d = 1f / (n - 1f);
        for (int i = 0; i < n; i++)
            pos[i] = d * i;
        float h = d / 2f;
        if (scrollBar == null)
            return;

        if (Runtime.Input.PointerHeld)
            Scroll_pos = scrollBar.Value;
        else
        {
            for (int i = 0; i < n; i++)
                if (InWindow(i, h))
                    scrollBar.Value = Lerp(scrollBar.Value, pos[i], Glide);
        }

        for (int i = 0; i < n; i++)
        {
            if (!InWindow(i, h))
                continue;
            ScaleToward(GameObject.GetChild(i), Focused);
            for (int a = 0; a < n; a++)
                if (a != i)
                    ScaleToward(GameObject.GetChild(a), Unfocused);
        }
    }

    /// <summary>The open window around snap point i; a value on a boundary belongs to neither side.</summary>
    bool InWindow(int i, float h) => Scroll_pos < pos[i] + h && Scroll_pos > pos[i] - h;

    static void ScaleToward(GameObject item, float target)
    {
        var s = item.Transform.LocalScale;
        item.Transform.LocalScale = new Vector3(Lerp(s.X, target, Glide), Lerp(s.Y, target, Glide), s.Z);
    }

    static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
