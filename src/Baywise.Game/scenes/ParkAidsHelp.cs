using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The help's right-hand column: what the level's displays say.</summary>
public static class ParkAidsHelp
{
    static readonly (string Title, string Text)[] Notes =
    {
        ("Sensor rows", "FRONT and REAR light up when something is within 2 m of that end: more and taller bars mean nearer. The number is the gap in metres."),
        ("Sensor sound", "The beeps come quicker as the gap closes; a steady tone means less than 0.3 m."),
        ("Guide lines", "Where the corners go with the wheel as it is: ahead in a drive gear, back in reverse. Bars at 1, 2 and 3 m; red where they meet something."),
        ("Parking ring", "Fills while you hold still inside the bay; the line under it says what is wrong."),
    };

    const float Left = 360, Width = 520, NoteHeight = 185;

    public static void Build(GameObject card, float top)
    {
        UiKit.Label(card, "AidsHeading", "ON THE SCREEN", 30, UiPalette.TextMuted, UiKit.Top, new Vector2(Left + Width / 2f, top), new Vector2(Width, 54), bold: true, align: TextAlign.Left);
        for (int i = 0; i < Notes.Length; i++)
        {
            float y = top - 60 - i * NoteHeight;
            UiKit.Label(card, "AidTitle" + i, Notes[i].Title, 32, UiPalette.Amber, UiKit.Top, new Vector2(Left + Width / 2f, y), new Vector2(Width, 40), bold: true, align: TextAlign.Left);
            var text = UiKit.Label(card, "AidText" + i, Notes[i].Text, TextLayout.LeastSize, UiPalette.Text, UiKit.Top, new Vector2(Left + Width / 2f, y - 40), new Vector2(Width, NoteHeight - 44), align: TextAlign.Left);
            text.Wrap = true;
            text.VerticalAlign = TextAlign.Left;
        }
    }
}
