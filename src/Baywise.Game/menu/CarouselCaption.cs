using Baywise.Engine;

namespace Baywise.Game.Menu;

/// <summary>Shows the name of the vehicle on show in the garage, whichever way it was reached.</summary>
public sealed class CarouselCaption : Behaviour
{
    public MainMenuHandler Menu = null!;
    public UiText Label = null!;
    MainMenuHandler.VehicleSpecification? _shown;

    protected override void LateUpdate()
    {
        var current = Menu.VehicleOnShow();
        if (current == _shown)
            return;
        _shown = current;
        Label.Text = current?.Name ?? "";
    }
}
