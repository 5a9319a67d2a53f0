using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// Tells on a level button that the level's file is broken: a red band saying so across the button. The level
/// panel serves every mode, so it looks again each time the button is shown. Pressed anyway, the level scene shows
/// the file and the fault.
/// </summary>
public sealed class LevelButtonFault : Behaviour
{
    public const string BandName = "Broken";

    public int Level;
    public GameObject Band = null!;

    public static void Attach(GameObject button, int level)
    {
        var band = UiKit.Slot(button, BandName, UiKit.Centre, new Vector2(0, -40), new Vector2(236, 64));
        UiKit.Image(band, UiPalette.Alarm, 12f);
        UiKit.FillLabel(band, "Text", "File broken", 34, UiPalette.Text, bold: true);
        band.SetActive(false);
        button.AddComponent(new LevelButtonFault { Level = level, Band = band });
    }

    protected override void OnEnable()
    {
        int mode = Runtime.Services.TryGet<ISaveStore>()?.GetInt(SaveKeys.Mods) ?? 0;
        Band.SetActive(SaveKeys.ForMode(mode) != null && LevelLibrary.Fault(mode, Level) != null);
    }
}
