using System.Numerics;
using Baywise.Engine;
using Raylib_cs;

namespace Baywise.Backend;

/// <summary>Draws the interface over the 3D view, element by element in layout order, so later elements lie on top.</summary>
internal sealed class UiRenderer : IDisposable
{
    readonly UiLayoutCache _cache = new();
    List<UiElement> _layout = new();
    readonly ShapeDrawer _shapes = new();
    readonly TextDrawer _text;
    readonly TextureCache _textures;
    readonly FontSet _fonts;
    readonly uint _white;

    public UiRenderer(TextureCache textures, string fontFolder, ILog log)
    {
        _textures = textures;
        _fonts = new FontSet(fontFolder, log);
        var widths = UiFonts.For(fontFolder, out string? fault);
        if (fault != null)
            log.Error(fault);
        _text = new TextDrawer(widths);
        _white = Rlgl.GetTextureIdDefault();
    }

    public int DrawnLastFrame => _layout.Count;

    /// <summary>Draws the interface; <paramref name="focused"/> gets the gamepad's focus ring on top of everything.</summary>
    public void Draw(Scene? scene, Vector2 screen, int frame, UiButton? focused = null)
    {
        if (scene == null)
        {
            _cache.Clear();
            _layout = new List<UiElement>();
            return;
        }
        _layout = _cache.Get(scene, screen);
        if (_layout.Count == 0)
            return;
        // Mirrored or turned shapes have either winding; the interface is drawn without face culling.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < _layout.Count; i++)
            DrawElement(_layout[i], frame);
        if (focused != null)
            DrawFocus(focused);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    void DrawElement(in UiElement element, int frame)
    {
        UiImage? image = null;
        UiText? text = null;
        UiButton? button = null;
        var components = element.Object.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiImage m: image ??= m; break;
                case UiText t: text ??= t; break;
                case UiButton b: button ??= b; break;
            }
        }
        if (image != null)
            DrawImage(element, image, button?.State ?? ButtonState.Normal, frame);
        if (text != null)
        {
            if (text.Plate is { A: > 0 } plate && text.Text.Length > 0 && text.Color.A > 0)
            {
                var (min, max, pixels) = _text.PlateFor(text, element.Position, element.Size, element.Scale);
                if (pixels > 0)
                    _shapes.Fill(new ShapeFrame(min, max - min, pixels * 0.35f, false, element.Rotation), plate.WithAlpha(plate.A * text.Color.A), plate.WithAlpha(plate.A * text.Color.A), _white);
            }
            _text.Draw(_fonts, text, element.Position, element.Size, element.Scale);
        }
    }

    void DrawImage(in UiElement element, UiImage image, ButtonState state, int frame)
    {
        var position = element.Position;
        var size = element.Size;
        uint texture = _white;
        if (image.Texture is { } t)
        {
            texture = _textures.Get(t, frame).Id;
            if (image.PreserveAspect)
                (position, size) = Fit(position, size, t.Width / (float)t.Height);
        }
        float radius = image.CornerRadius * element.Scale;
        var shape = new ShapeFrame(position, size, radius, image.Ellipse, element.Rotation);
        var top = ButtonTint.Apply(image.Color, state);
        var bottom = image.BottomColor is { } b ? ButtonTint.Apply(b, state) : top;
        _shapes.Fill(shape, top, bottom, texture);
        if (image.OutlineWidth > 0 && image.OutlineColor.A > 0)
            _shapes.Outline(shape, image.OutlineWidth * element.Scale, image.OutlineColor, _white);
    }

    /// <summary>A light ring with a dark edge a little outside the button, so it shows on light and dark buttons alike.</summary>
    void DrawFocus(UiButton focused)
    {
        int index = _layout.FindIndex(e => e.Object == focused.GameObject);
        if (index < 0)
            return;
        var element = _layout[index];
        var image = element.Object.GetComponent<UiImage>();
        float radius = (image?.CornerRadius ?? 0f) * element.Scale;
        bool ellipse = image?.Ellipse ?? false;
        float gap = MathF.Max(3f, 8f * element.Scale);
        float width = MathF.Max(3f, 7f * element.Scale);
        float edge = MathF.Max(1.5f, width * 0.35f);
        _shapes.Outline(Around(element, gap + width + edge, radius, ellipse), edge, FocusEdge, _white);
        _shapes.Outline(Around(element, gap + width, radius, ellipse), width, FocusRing, _white);
    }

    static ShapeFrame Around(in UiElement element, float by, float radius, bool ellipse) =>
        new(element.Position - new Vector2(by), element.Size + new Vector2(2 * by), radius > 0 ? radius + by : 0f, ellipse, element.Rotation);

    static readonly Rgba FocusRing = Rgba.FromHex(0xFFFFFF);
    static readonly Rgba FocusEdge = Rgba.FromHex(0x000000, 0.6f);

    /// <summary>The largest rectangle of the given aspect that fits, centred.</summary>
    static (Vector2, Vector2) Fit(Vector2 position, Vector2 size, float aspect)
    {
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        return (position + (size - fitted) * 0.5f, fitted);
    }

    public void Dispose() => _fonts.Dispose();
}
