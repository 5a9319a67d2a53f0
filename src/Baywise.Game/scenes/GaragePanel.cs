using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Menu;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>The garage's controls over the 3D view; the back button returns to the mode panel.</summary>
public static class GaragePanel
{
    public static GameObject Build(GameObject canvas, MainMenuHandler menu)
    {
        var panel = UiKit.Stretch(canvas, "vehicleSelectionPannel");
        menu.VehicleSelectionBack = UiKit.Button(panel, "VehicleSelectionBack", "Back", ButtonStyle.Quiet, UiKit.TopLeft, new Vector2(180, -80), new Vector2(280, 100), Icons.Back);
        menu.VehicleSelectionBack.Bind(ButtonBinding.Call(menu, nameof(MainMenuHandler.VehicleSelectionBackFunction)));
        panel.SetActive(false);
        return panel;
    }
}
