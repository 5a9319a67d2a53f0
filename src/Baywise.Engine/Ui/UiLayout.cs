using System.Numerics;

namespace Baywise.Engine;

/// <summary>
/// Places every shown interface object on the screen, canvases in sort order (ties in scene order) and each
/// object's children after it,
/// so that the list is also the drawing order: later elements lie on top.
/// </summary>
public static class UiLayout
{
    [ThreadStatic] static List<(GameObject Root, int Order, int Index)>? _canvases;

    public static void Build(Scene scene, Vector2 screen, List<UiElement> into)
    {
        into.Clear();
        var canvases = _canvases ??= new List<(GameObject Root, int Order, int Index)>();
        canvases.Clear();
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Collect(roots[i], canvases);
        for (int i = 0; i < canvases.Count; i++)
            canvases[i] = canvases[i] with { Index = i };
        canvases.Sort(static (a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        for (int i = 0; i < canvases.Count; i++)
            PlaceCanvas(canvases[i].Root, canvases[i].Root.GetComponent<Canvas>()!, screen, into);
        canvases.Clear();
    }

    /// <summary>Shown canvases anywhere in the tree, in scene order; a canvas hides with the object it sits under.</summary>
    static void Collect(GameObject go, List<(GameObject, int, int)> into)
    {
        if (!go.ActiveSelf)
            return;
        if (go.GetComponent<Canvas>() is { } canvas)
        {
            into.Add((go, canvas.SortOrder, 0));
            return;
        }
        for (int i = 0; i < go.ChildCount; i++)
            Collect(go.GetChild(i), into);
    }

    static void PlaceCanvas(GameObject root, Canvas canvas, Vector2 screen, List<UiElement> into)
    {
        float s = canvas.ScaleFor(screen, root.Scene.Runtime.InterfaceScale);
        var size = screen / s;
        var frame = new Frame(s, screen.Y, Vector2.One, Vector2.Zero);
        for (int i = 0; i < root.ChildCount; i++)
            Place(root.GetChild(i), Vector2.Zero, size, frame, into);
    }

    static void Place(GameObject go, Vector2 parentMin, Vector2 parentSize, Frame frame, List<UiElement> into)
    {
        if (!go.ActiveSelf || go.GetComponent<RectTransform>() is not { } rect)
            return;
        var (min, size) = rect.Resolve(parentMin, parentSize);
        var local = go.Transform.LocalScale;
        var pivot = min + size * rect.Pivot;
        var inner = frame.Then(new Vector2(local.X, local.Y), pivot);
        var a = inner.Map(min);
        var b = inner.Map(min + size);
        var lo = Vector2.Min(a, b);
        var hi = Vector2.Max(a, b);
        float rotation = go.Transform.LocalRotation.IsIdentity ? 0f : go.Transform.LocalEulerAngles.Z;
        var topLeft = new Vector2(lo.X * frame.Pixels, frame.ScreenHeight - hi.Y * frame.Pixels);
        into.Add(new UiElement(go, topLeft, (hi - lo) * frame.Pixels, inner.Scale.Y * frame.Pixels, rotation));
        for (int i = 0; i < go.ChildCount; i++)
            Place(go.GetChild(i), min, size, inner, into);
    }

    /// <summary>How many elements the layout could hold if everything were shown: the interface objects under every canvas.</summary>
    public static int CountAll(Scene scene)
    {
        int count = 0;
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            count += CountUnder(roots[i], inCanvas: false);
        return count;
    }

    static int CountUnder(GameObject go, bool inCanvas)
    {
        inCanvas |= go.GetComponent<Canvas>() != null;
        int count = inCanvas && go.GetComponent<RectTransform>() != null ? 1 : 0;
        for (int i = 0; i < go.ChildCount; i++)
            count += CountUnder(go.GetChild(i), inCanvas);
        return count;
    }

    /// <summary>Canvas-to-canvas mapping x → Scale·x + Offset accumulated from the ancestors' scales, plus the pixel factor.</summary>
    readonly record struct Frame(float Pixels, float ScreenHeight, Vector2 Scale, Vector2 Offset)
    {
        public Vector2 Map(Vector2 p) => Scale * p + Offset;

        public Frame Then(Vector2 scale, Vector2 pivot) =>
            this with { Scale = Scale * scale, Offset = Map(pivot - scale * pivot) };
    }
}
