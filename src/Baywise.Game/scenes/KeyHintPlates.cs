using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Settings;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The small plates of key caps that stand in for the on-screen driving controls while keys or a pad drive
/// (see <see cref="ControlHints"/>): each cap is a button of its own, so a key works through it as through its control.
/// </summary>
public static class KeyHintPlates
{
    /// <summary>The plate a group's key hints stand on, in the group's corner; hidden until keys or a pad drive.</summary>
    public static GameObject Plate(GameObject group, string name, Vector2 anchor, Vector2 size)
    {
        var plate = UiKit.Node(group, name, anchor, Vector2.Zero, size);
        var image = UiKit.Image(plate, UiPalette.Panel.WithAlpha(0.82f), 18f);
        image.OutlineColor = UiPalette.PanelEdge;
        image.OutlineWidth = 2f;
        plate.SetActive(false);
        return plate;
    }

    /// <summary>Wide enough for a long key's short name (RShift, PgDn) at the smallest readable size.</summary>
    const float CapWidth = 108;

    /// <summary>A key cap standing in for <paramref name="control"/>: the action's key or pad button on it.</summary>
    public static UiButton Cap(GameObject plate, ControlHintsBuilder hints, UiButton control, DrivingAction action, Vector2 anchor, Vector2 position)
    {
        var cap = UiKit.Button(plate, "Cap" + action, KeyNames.Display(KeyBindings.DefaultFor(action)), ButtonStyle.Secondary, anchor, position, new Vector2(CapWidth, 52));
        var rect = cap.GetComponent<RectTransform>()!;
        rect.Pivot = anchor;
        var label = cap.FindChild("Label")!.GetComponent<UiText>()!;
        label.FontSize = 30;
        var button = cap.GetComponent<UiButton>()!;
        control.GameObject.AddComponent(new ControlHint { Hint = button });
        hints.Cap(label, action);
        return button;
    }

    /// <summary>A row of a hint plate: the cap at the left, what it does beside it.</summary>
    public static UiButton Row(GameObject plate, ControlHintsBuilder hints, UiButton control, DrivingAction action, string word, float y)
    {
        var cap = Cap(plate, hints, control, action, new Vector2(0f, 0.5f), new Vector2(12, y));
        var size = plate.GetComponent<RectTransform>()!.SizeDelta;
        UiKit.Label(plate, word + "Word", word, 30, UiPalette.Text, new Vector2(0f, 0.5f), new Vector2(CapWidth + 20, y), new Vector2(size.X - CapWidth - 28, 50), bold: true, align: TextAlign.Left);
        return cap;
    }
}
