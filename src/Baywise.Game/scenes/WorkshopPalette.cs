using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;
using Baywise.Game.Workshop;

namespace Baywise.Game.Scenes;

/// <summary>The palette: one button for each tool, in two columns down the left of the workshop.</summary>
public static class WorkshopPalette
{
    const float Width = 160f, Height = 60f, Gap = 8f;

    /// <summary>Builds the palette and returns its first button, where the pad's focus starts.</summary>
    public static GameObject Build(GameObject canvas, WorkshopEditor editor, WorkshopReadout readout)
    {
        var panel = UiKit.Node(canvas, "Palette", UiKit.TopLeft, new Vector2(10, -10), new Vector2(WorkshopScene.PaletteWidth - 20, 1060));
        UiKit.Image(panel, UiPalette.Panel, 18f, catchesTouches: true);
        UiKit.Label(panel, "Heading", "Workshop", 40, UiPalette.Text, UiKit.Top, new Vector2(0, -22), new Vector2(320, 56), bold: true)
            .GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(0.5f, 1);
        GameObject? first = null;
        int rows = (WorkshopTools.All.Count + 1) / 2;
        for (int i = 0; i < WorkshopTools.All.Count; i++)
        {
            int column = i / rows, row = i % rows;
            var position = new Vector2(12 + Width / 2 + column * (Width + Gap), -84 - Height / 2 - row * (Height + Gap));
            var button = UiKit.Button(panel, "Tool" + i, WorkshopTools.All[i].Label, ButtonStyle.Secondary, UiKit.TopLeft, position, new Vector2(Width, Height));
            button.GetComponent<RectTransform>()!.Pivot = UiKit.Centre;
            // Regular weight: "garage door" in bold is wider than a tool at the readable size.
            if (button.FindChild("Label")?.GetComponent<UiText>() is { } label)
                (label.FontSize, label.Bold) = (TextLayout.LeastSize, false);
            button.Bind(ButtonBinding.Call(editor, nameof(WorkshopEditor.PickTool), i));
            readout.Light(button.GetComponent<UiImage>()!, i);
            first ??= button;
        }
        return first!;
    }
}
