using System.Numerics;
using Baywise.Engine;

namespace Baywise.Game.Ui;

/// <summary>Builds interface objects in the game's look. Positions are canvas units (1920x1080 reference), y up.</summary>
public static class UiKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    public static GameObject Canvas(Scene scene, string name, int sortOrder = 0)
    {
        var go = scene.CreateObject(name);
        go.AddComponent(new Canvas { SortOrder = sortOrder, FitInside = true });
        go.AddComponent<RectTransform>().Fill();
        return go;
    }

    public static GameObject Node(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.AddComponent<RectTransform>().At(anchor, position, size);
        return go;
    }

    /// <summary>A node at a point of its parent, centred on it whatever the anchor.</summary>
    public static GameObject Slot(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Node(parent, name, anchor, position, size);
        go.GetComponent<RectTransform>()!.Pivot = Centre;
        return go;
    }

    public static GameObject Stretch(GameObject parent, string name)
    {
        var go = parent.Scene.CreateObject(name, parent);
        go.AddComponent<RectTransform>().Fill();
        return go;
    }

    public static UiImage Image(GameObject go, Rgba color, float cornerRadius = 0f, Texture? texture = null, bool catchesTouches = false)
    {
        var image = go.AddComponent(new UiImage { Color = color, CornerRadius = cornerRadius, Texture = texture, CatchesTouches = catchesTouches });
        return image;
    }

    /// <summary>A full-size dark layer that catches every press, so nothing beneath it can be touched.</summary>
    public static GameObject Blocker(GameObject parent, string name, Rgba color)
    {
        var go = Stretch(parent, name);
        Image(go, color, catchesTouches: true);
        return go;
    }

    public static GameObject Card(GameObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Slot(parent, name, anchor, position, size);
        var image = Image(go, UiPalette.Panel, 28f, catchesTouches: true);
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 3f;
        return go;
    }

    public static UiText Label(GameObject parent, string name, string text, float size, Rgba color, Vector2 anchor, Vector2 position, Vector2 box,
        bool bold = false, TextAlign align = TextAlign.Center)
    {
        var go = Node(parent, name, anchor, position, box);
        return go.AddComponent(new UiText { Text = text, FontSize = size, Color = color, Bold = bold, Align = align });
    }

    /// <summary>A label filling its parent.</summary>
    public static UiText FillLabel(GameObject parent, string name, string text, float size, Rgba color, bool bold = false, TextAlign align = TextAlign.Center)
    {
        var go = Stretch(parent, name);
        return go.AddComponent(new UiText { Text = text, FontSize = size, Color = color, Bold = bold, Align = align });
    }

    public static GameObject Icon(GameObject parent, string name, Texture texture, Rgba tint, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = Slot(parent, name, anchor, position, size);
        Image(go, tint, texture: texture).PreserveAspect = true;
        return go;
    }

    public static GameObject Button(GameObject parent, string name, string text, ButtonStyle style, Vector2 anchor, Vector2 position, Vector2 size, Texture? icon = null)
    {
        var go = Slot(parent, name, anchor, position, size);
        var (fill, bottom, ink) = Colours(style);
        var image = Image(go, fill, MathF.Min(size.Y * 0.32f, 36f), catchesTouches: true);
        image.BottomColor = bottom;
        if (style == ButtonStyle.Quiet)
        {
            image.OutlineColor = UiPalette.PanelEdge;
            image.OutlineWidth = 3f;
        }
        go.AddComponent<UiButton>();
        float fontSize = MathF.Min(size.Y * 0.42f, 56f);
        if (icon != null && text.Length == 0)
        {
            float side = MathF.Min(size.X, size.Y) * 0.55f;
            Icon(go, "Icon", icon, ink, Centre, Vector2.Zero, new Vector2(side, side));
        }
        else if (icon != null)
        {
            // Icon and text are centred together, the text measured in the font it is drawn in; text too wide for
            // the room beside the icon is left to the label rule (smaller, then two lines).
            float iconSize = size.Y * 0.55f;
            float gap = size.Y * 0.15f;
            float pad = size.Y * 0.2f;
            float room = size.X - 2 * pad - iconSize - gap;
            float textWidth = MathF.Min(UiFonts.Shared.Bold.Width(text, 0, text.Length) * fontSize, room);
            float left = pad + (room - textWidth) / 2f;
            float textLeft = left + iconSize + gap;
            Icon(go, "Icon", icon, ink, new Vector2(0f, 0.5f), new Vector2(left + iconSize / 2f, 0), new Vector2(iconSize, iconSize));
            var label = Label(go, "Label", text, fontSize, ink, new Vector2(0f, 0.5f), new Vector2(textLeft, 0), new Vector2(size.X - pad - textLeft, size.Y), bold: true, align: TextAlign.Left);
            label.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0f, 0.5f);
        }
        else
            FillLabel(go, "Label", text, fontSize, ink, bold: true);
        return go;
    }

    static (Rgba Fill, Rgba Bottom, Rgba Ink) Colours(ButtonStyle style) => style switch
    {
        ButtonStyle.Primary => (UiPalette.Amber, UiPalette.AmberDeep, UiPalette.TextDark),
        ButtonStyle.Danger => (UiPalette.Alarm, UiPalette.Alarm.Scaled(0.85f), UiPalette.Text),
        ButtonStyle.Quiet => (UiPalette.SlateDeep.WithAlpha(0.85f), UiPalette.SlateDeep.WithAlpha(0.85f), UiPalette.Text),
        _ => (UiPalette.Slate, UiPalette.SlateDeep, UiPalette.Text),
    };

    /// <summary>
    /// Puts the label on a dark plate that hugs its lines, for text over the 3D view: sky, sand and grey walls
    /// leave a shadow alone too little to read on.
    /// </summary>
    public static UiText Plated(this UiText label)
    {
        label.Plate = UiPalette.Plate;
        label.ShadowColor = null;
        return label;
    }

    /// <summary>Shows a button's icon in its own colours rather than in the button's ink (the coin, for one).</summary>
    public static GameObject KeepIconColours(this GameObject button)
    {
        if (button.FindChild("Icon")?.GetComponent<UiImage>() is { } icon)
            icon.Color = Rgba.White;
        return button;
    }

    public static UiButton Bind(this GameObject button, ButtonBinding binding) => button.GetComponent<UiButton>()!.Bind(binding);
}
