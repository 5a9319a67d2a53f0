using System.Numerics;
using Baywise.Engine;

namespace Baywise.Tests.Ui;

/// <summary>
/// Looks at what a scene shows at one window size as a player would and lists what is wrong with it: a label
/// whose text the fitting rule had to cut, a label sticking out of the button it belongs to, an icon lying on a
/// label's text, two buttons a player could press that lie on each other, and a button showing through a card.
/// </summary>
public sealed class PanelCheck
{
    const float Tolerance = 1.5f;

    readonly TextLayout _layout = new(UiFonts.Shared);
    readonly List<UiElement> _elements = new();

    public List<string> Faults { get; } = new();

    /// <param name="overlays">
    /// The view as the scene itself shows it (not a panel the walk showed, which may still wait off its place to slide
    /// in): then also the corner overlays against the scene, buttons on pictures, and text running off the window.
    /// </param>
    public void Look(Runtime runtime, Vector2 screen, string where, bool overlays = false)
    {
        runtime.ScreenSize = screen;
        runtime.Ui.Refresh();
        UiLayout.Build(runtime.Scene, screen, _elements);
        var boxes = new Dictionary<GameObject, UiElement>();
        foreach (var e in _elements)
            boxes[e.Object] = e;
        string at = $"{where} at {screen.X}x{screen.Y}";
        var inks = new List<(UiElement Element, Vector2 Min, Vector2 Max)>();
        foreach (var e in _elements)
        {
            if (e.Object.GetComponent<UiText>() is not { } text || text.Text.Trim().Length == 0 || text.Color.A <= 0.05f || e.Scale <= 0)
                continue;
            _layout.Fit(text, e.Size, e.Scale);
            if (_layout.PixelSize < LeastPixels(screen) - 0.05f)
                Faults.Add($"{at}: '{Path(e.Object)}' draws \"{Flat(text.Text)}\" at {_layout.PixelSize:0.0} px, below the readable {LeastPixels(screen):0.0} px");
            if (_layout.Cut)
                Faults.Add($"{at}: '{Path(e.Object)}' cannot show \"{Flat(text.Text)}\" in its {e.Size.X:0}x{e.Size.Y:0} box even at its smallest size ({_layout.PixelSize:0.0} px)");
            var (min, max) = Ink(text, e);
            inks.Add((e, min, max));
            // Text in a strip the player drags through may wait beyond the edge.
            if (overlays && e.Object.GetComponentInParent<UiScrollView>() == null && (min.X < -Tolerance || min.Y < -Tolerance || max.X > screen.X + Tolerance || max.Y > screen.Y + Tolerance))
                Faults.Add($"{at}: the text \"{Flat(text.Text)}\" ('{Path(e.Object)}') runs off the window");
            // A label placed on its button must keep to it; a caption placed beside or under it is its own box.
            if (e.Object.GetComponentInParent<UiButton>() is { } button && button.GameObject != e.Object && boxes.TryGetValue(button.GameObject, out var b)
                && b.Contains(e.Centre)
                && (min.X < b.Position.X - Tolerance || max.X > b.Position.X + b.Size.X + Tolerance || min.Y < b.Position.Y - Tolerance || max.Y > b.Position.Y + b.Size.Y + Tolerance))
                Faults.Add($"{at}: the text \"{Flat(text.Text)}\" leaves its button '{button.GameObject.Name}'");
        }
        // Two texts may not run into each other; a plated one reaches as far as its plate.
        for (int i = 0; i < inks.Count; i++)
            for (int j = i + 1; j < inks.Count; j++)
            {
                var (a, aMin, aMax) = Plated(inks[i]);
                var (c, cMin, cMax) = Plated(inks[j]);
                if (Overlap(aMin, aMax, cMin, cMax) > 0 && a.Object.GetComponentInParent<Canvas>() == c.Object.GetComponentInParent<Canvas>()
                    && !Hidden(runtime, a, c.Object) && !Hidden(runtime, c, a.Object) && !ShadedBetween(a, c, cMin, cMax) && !ShadedBetween(c, a, aMin, aMax))
                    Faults.Add($"{at}: the texts \"{Flat(a.Object.GetComponent<UiText>()!.Text)}\" ('{Path(a.Object)}') and \"{Flat(c.Object.GetComponent<UiText>()!.Text)}\" ('{Path(c.Object)}') run into each other");
            }
        for (int i = 0; i < _elements.Count; i++)
        {
            var e = _elements[i];
            if (e.Object.GetComponent<UiImage>() is not { Texture: { } picture, CatchesTouches: false } icon || e.Object.GetComponent<UiText>() != null)
                continue;
            var (iconMin, iconMax) = icon.PreserveAspect ? Fitted(e, picture.Width / (float)picture.Height) : (e.Position, e.Position + e.Size);
            foreach (var (label, min, max) in inks)
                if (Overlap(iconMin, iconMax, min, max) > Tolerance && Shares(e.Object, label.Object) && !CoveredBetween(label, e, min, max))
                    Faults.Add($"{at}: the icon '{Path(e.Object)}' lies on the text [{iconMin}-{iconMax} on {min}-{max}] \"{Flat(label.Object.GetComponent<UiText>()!.Text)}\"");
        }
        // Where the 3D view shows through, it may be anything from black to white: the text must read on both.
        bool view3D = Shows3D(runtime.Scene);
        var behind = view3D ? new[] { Rgba.Black, Rgba.White } : new[] { runtime.Scene.BackgroundColor };
        foreach (var (label, min, max) in inks)
        {
            var text = label.Object.GetComponent<UiText>()!;
            if (Worst(label, text, min, max, behind) is not { } worst)
                continue;
            if (worst.Contrast < MinContrast)
                Faults.Add(worst.ThroughTo3D
                    ? $"{at}: the text \"{Flat(text.Text)}\" ('{Path(label.Object)}') lies on the 3D view with too little behind it (contrast {worst.Contrast:0.0}:1 where the view is {(worst.Scene == Rgba.White ? "white" : "black")}): give it a plate"
                    : $"{at}: the text \"{Flat(text.Text)}\" ('{Path(label.Object)}') is hard to read on its ground (contrast {worst.Contrast:0.0}:1)");
        }
        foreach (var e in _elements)
        {
            if (!overlays || !Overlays.Contains(e.Object.Name))
                continue;
            foreach (var other in _elements)
                if (other.Object.GetComponent<UiButton>() != null && !Within(other.Object, e.Object)
                    && Overlap(e.Position, e.Position + e.Size, other.Position, other.Position + other.Size) > Tolerance && !Hidden(runtime, other, e.Object))
                    Faults.Add($"{at}: '{e.Object.Name}' lies on '{Path(other.Object)}'");
            foreach (var (label, min, max) in inks)
                if (!Within(label.Object, e.Object) && Overlap(e.Position, e.Position + e.Size, min, max) > Tolerance && !Hidden(runtime, label, e.Object))
                    Faults.Add($"{at}: '{e.Object.Name}' lies on the text \"{Flat(label.Object.GetComponent<UiText>()!.Text)}\"");
        }
        SeeThroughCards(screen, at);
        var pressable = new List<UiElement>();
        foreach (var e in _elements)
            if (e.Object.GetComponent<UiButton>() is { } button && runtime.Ui.CanPress(button))
                pressable.Add(e);
        foreach (var (label, min, max) in inks)
            foreach (var p in pressable)
                if (label.Object.GetComponentInParent<UiButton>() == null && Overlap(p.Position, p.Position + p.Size, min, max) > Tolerance
                    && label.Object.GetComponentInParent<Canvas>() == p.Object.GetComponentInParent<Canvas>() && !Hidden(runtime, label, p.Object))
                    Faults.Add($"{at}: the button '{Path(p.Object)}' lies on the text \"{Flat(label.Object.GetComponent<UiText>()!.Text)}\"");
        foreach (var e in _elements)
        {
            // Icons only (a backdrop lies behind everything by design), and not the teaching hands, which point at their buttons.
            if (!overlays || e.Object.GetComponent<UiImage>() is not { Texture: { } picture, CatchesTouches: false, PreserveAspect: true } icon || icon.Color.A <= 0.05f
                || e.Size.X > screen.X / 2 || e.Object.GetComponentInParent<UiButton>() != null || e.Object.Name.Contains("Hand", StringComparison.Ordinal) || UnderPanel(runtime, e))
                continue;
            var (iconMin, iconMax) = icon.PreserveAspect ? Fitted(e, picture.Width / (float)picture.Height) : (e.Position, e.Position + e.Size);
            foreach (var p in pressable)
                if (Overlap(p.Position, p.Position + p.Size, iconMin, iconMax) > Tolerance)
                    Faults.Add($"{at}: the button '{Path(p.Object)}' lies on the picture '{Path(e.Object)}'");
        }
        for (int i = 0; i < pressable.Count; i++)
            for (int j = i + 1; j < pressable.Count; j++)
                if (Overlap(pressable[i].Position, pressable[i].Position + pressable[i].Size, pressable[j].Position, pressable[j].Position + pressable[j].Size) > Tolerance)
                    Faults.Add($"{at}: the buttons '{Path(pressable[i].Object)}' and '{Path(pressable[j].Object)}' overlap");
    }

    /// <summary>
    /// A card (a plain fill that catches presses, smaller than the window, not itself a button) that lets a button
    /// drawn before it show through: a see-through card reads as two layers at once. Full-window dims are meant to.
    /// </summary>
    void SeeThroughCards(Vector2 screen, string at)
    {
        for (int i = 0; i < _elements.Count; i++)
        {
            var card = _elements[i];
            if (card.Object.GetComponent<UiImage>() is not { Texture: null, CatchesTouches: true } fill || fill.Color.A is <= 0.05f or >= 0.99f
                || card.Object.GetComponent<UiButton>() != null || (card.Size.X >= screen.X - Tolerance && card.Size.Y >= screen.Y - Tolerance))
                continue;
            for (int k = 0; k < i; k++)
            {
                var under = _elements[k];
                if (under.Object.GetComponent<UiButton>() != null && !Within(under.Object, card.Object) && !Within(card.Object, under.Object)
                    && Overlap(card.Position, card.Position + card.Size, under.Position, under.Position + under.Size) > Tolerance
                    && !OpaqueBetween(k, i, Vector2.Max(card.Position, under.Position), Vector2.Min(card.Position + card.Size, under.Position + under.Size)))
                    Faults.Add($"{at}: the button '{Path(under.Object)}' shows through the card '{Path(card.Object)}' (opacity {fill.Color.A:0.00})");
            }
        }
    }

    /// <summary>Whether a fully opaque plain fill drawn between elements <paramref name="lo"/> and <paramref name="hi"/> covers the rectangle.</summary>
    bool OpaqueBetween(int lo, int hi, Vector2 min, Vector2 max)
    {
        for (int m = lo + 1; m < hi; m++)
        {
            var e = _elements[m];
            if (e.Object.GetComponent<UiImage>() is { Texture: null, Color.A: >= 0.99f } fill && fill.BottomColor is null or { A: >= 0.99f }
                && e.Position.X <= min.X && e.Position.Y <= min.Y && e.Position.X + e.Size.X >= max.X && e.Position.Y + e.Size.Y >= max.Y)
                return true;
        }
        return false;
    }

    /// <summary>What sits in a corner over every scene and must keep clear of the scene's own text and buttons.</summary>
    static readonly HashSet<string> Overlays = new() { "FpsCounter", "SmallBanner", "MediumBanner" };

    /// <summary>Under something else that catches the pointer (a dimmed panel), so neither seen nor pressed; the overlay itself does not count.</summary>
    static bool Hidden(Runtime runtime, in UiElement e, GameObject overlay) =>
        runtime.Ui.HitTest(e.Centre) is { } top && !Within(e.Object, top) && !Within(top, overlay);

    /// <summary>Under a panel that catches the pointer (a dimmed cover, a card), rather than under a button or in the open.</summary>
    static bool UnderPanel(Runtime runtime, in UiElement e) =>
        runtime.Ui.HitTest(e.Centre) is { } top && !Within(e.Object, top) && top.GetComponentInParent<UiButton>() == null;

    static bool Within(GameObject go, GameObject root)
    {
        for (var g = go; g != null; g = g.Parent)
            if (g == root)
                return true;
        return false;
    }

    /// <summary>Below this the text is hard to read (the usual floor for body text).</summary>
    const float MinContrast = 4.5f;

    /// <summary>
    /// The smallest text a player can read at this window: 12 px on the smallest window the game is laid out for
    /// (800x600), growing with the interface's own scale to 16 px at 1280x720.
    /// </summary>
    public static float LeastPixels(Vector2 screen) => MathF.Max(12f, 24f * MathF.Min(screen.X / 1920f, screen.Y / 1080f));

    /// <summary>
    /// The lowest contrast of the text against what is drawn under it, sampled over its lines (pictures read pixel by
    /// pixel, gradients where they are, see-through layers laid over what lies below), and whether that place lets
    /// the 3D view show through; null for text of no colour.
    /// </summary>
    (float Contrast, bool ThroughTo3D, Rgba Scene)? Worst(in UiElement label, UiText text, Vector2 min, Vector2 max, Rgba[] behind)
    {
        if (text.Plate is { A: >= 0.9f } plate)
            return (Contrast(text.Color, plate), false, plate);
        (float Contrast, bool ThroughTo3D, Rgba Scene)? worst = null;
        int index = _elements.IndexOf(label);
        for (int i = 0; i < 5; i++)
            for (int j = 0; j < 3; j++)
            {
                var point = new Vector2(min.X + (max.X - min.X) * (0.1f + 0.2f * i), min.Y + (max.Y - min.Y) * (0.25f + 0.25f * j));
                foreach (var scene in behind)
                {
                    var (ground, through) = Beneath(index, point, scene);
                    float contrast = Contrast(text.Color, ground);
                    if (worst == null || contrast < worst.Value.Contrast)
                        worst = (contrast, through && behind.Length > 1, scene);
                }
            }
        return worst;
    }

    /// <summary>The colour drawn under the element at <paramref name="index"/> at one point, over <paramref name="scene"/>; and whether the scene shows through there.</summary>
    (Rgba Ground, bool Through) Beneath(int index, Vector2 point, Rgba scene)
    {
        var layers = new List<Rgba>();
        Rgba? ground = null;
        for (int k = index - 1; k >= 0 && ground == null; k--)
        {
            var e = _elements[k];
            if (e.Object.GetComponent<UiImage>() is not { } image || image.Color.A <= 0.02f)
                continue;
            var (lo, hi) = image is { Texture: { } t, PreserveAspect: true } ? Fitted(e, t.Width / (float)t.Height) : (e.Position, e.Position + e.Size);
            if (point.X < lo.X || point.Y < lo.Y || point.X > hi.X || point.Y > hi.Y)
                continue;
            var uv = (point - lo) / Vector2.Max(hi - lo, Vector2.One);
            var fill = Rgba.Lerp(image.Color, image.BottomColor ?? image.Color, uv.Y);
            if (image.Texture is { } texture)
            {
                var pixel = texture.GetPixel(Math.Clamp((int)(uv.X * texture.Width), 0, texture.Width - 1), Math.Clamp((int)(uv.Y * texture.Height), 0, texture.Height - 1));
                fill = new Rgba(fill.R * pixel.R, fill.G * pixel.G, fill.B * pixel.B, fill.A * pixel.A);
            }
            if (fill.A >= 0.9f)
                ground = fill with { A = 1f };
            else if (fill.A > 0.02f)
                layers.Add(fill);
        }
        var g = ground ?? scene;
        for (int i = layers.Count - 1; i >= 0; i--)
            g = Rgba.Lerp(g, layers[i] with { A = 1f }, layers[i].A);
        return (g, ground == null);
    }

    /// <summary>Whether the scene draws a 3D view behind its interface (a camera on, something to see), so bare text lies on whatever it shows.</summary>
    static bool Shows3D(Scene scene)
    {
        bool camera = false, shape = false;
        scene.Walk(go =>
        {
            if (!go.ActiveInHierarchy)
                return;
            camera |= go.GetComponent<Camera>() is { Enabled: true };
            shape |= go.GetComponent<MeshRenderer>() != null;
        });
        return camera && shape;
    }

    static float Contrast(Rgba a, Rgba b)
    {
        static float Channel(float c) => c <= 0.03928f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
        static float Luminance(Rgba c) => 0.2126f * Channel(c.R) + 0.7152f * Channel(c.G) + 0.0722f * Channel(c.B);
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>An opaque fill drawn between the two that hides the lower one where they meet (a lock over a number).</summary>
    bool CoveredBetween(in UiElement a, in UiElement b, Vector2 min, Vector2 max)
    {
        int i = _elements.IndexOf(a), j = _elements.IndexOf(b);
        var (lo, hi) = i < j ? (i, j) : (j, i);
        for (int k = lo + 1; k < hi; k++)
        {
            var e = _elements[k];
            if (e.Object.GetComponent<UiImage>() is { Texture: null, Color.A: >= 0.95f } && e.Position.X <= min.X && e.Position.Y <= min.Y
                && e.Position.X + e.Size.X >= max.X && e.Position.Y + e.Size.Y >= max.Y)
                return true;
        }
        return false;
    }

    static (Vector2, Vector2) Fitted(in UiElement e, float aspect)
    {
        var size = e.Size.X / e.Size.Y > aspect ? new Vector2(e.Size.Y * aspect, e.Size.Y) : new Vector2(e.Size.X, e.Size.X / aspect);
        var min = e.Position + (e.Size - size) * 0.5f;
        return (min, min + size);
    }

    /// <summary>Both lie in the same button (an icon beside a button's text is fine; on it, not).</summary>
    static bool Shares(GameObject icon, GameObject label) =>
        icon.GetComponentInParent<UiButton>() is { } b && label.GetComponentInParent<UiButton>() == b;

    /// <summary>The rectangle the drawn text covers, laid out as the backend lays it.</summary>
    (Vector2 Min, Vector2 Max) Ink(UiText text, in UiElement e) => _layout.Ink(text, e.Position, e.Size);

    /// <summary>A fill dark enough to hide the lower text drawn between the two over all of it (a locked item's tag over its name).</summary>
    bool ShadedBetween(in UiElement a, in UiElement b, Vector2 min, Vector2 max)
    {
        int i = _elements.IndexOf(a), j = _elements.IndexOf(b);
        var (lo, hi) = i < j ? (i, j) : (j, i);
        for (int k = lo + 1; k < hi; k++)
        {
            var e = _elements[k];
            if (e.Object.GetComponent<UiImage>() is { Texture: null, Color.A: >= 0.75f } && e.Position.X <= min.X && e.Position.Y <= min.Y
                && e.Position.X + e.Size.X >= max.X && e.Position.Y + e.Size.Y >= max.Y)
                return true;
        }
        return false;
    }

    (UiElement, Vector2, Vector2) Plated((UiElement Element, Vector2 Min, Vector2 Max) ink)
    {
        var text = ink.Element.Object.GetComponent<UiText>()!;
        if (text.Plate is not { A: > 0 })
            return ink;
        _layout.Fit(text, ink.Element.Size, ink.Element.Scale);
        var margin = TextLayout.PlateMargin(_layout.PixelSize);
        return (ink.Element, ink.Min - margin, ink.Max + margin);
    }

    /// <summary>How far two rectangles lie on each other along the shorter way, zero when apart.</summary>
    static float Overlap(Vector2 aMin, Vector2 aMax, Vector2 bMin, Vector2 bMax) =>
        MathF.Max(0f, MathF.Min(MathF.Min(aMax.X, bMax.X) - MathF.Max(aMin.X, bMin.X), MathF.Min(aMax.Y, bMax.Y) - MathF.Max(aMin.Y, bMin.Y)));

    static string Flat(string s) => s.Replace("\n", " / ");

    public static string Path(GameObject go) => go.Parent == null ? go.Name : Path(go.Parent) + "/" + go.Name;
}
