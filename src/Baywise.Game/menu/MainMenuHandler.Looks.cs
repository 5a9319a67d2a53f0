using Baywise.Engine;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Menu;

/// <summary>
/// The look each vehicle keeps between runs: a paint, rims or sensor item chosen (or bought while tried on) is kept
/// for the vehicle on show, and each shop marks the item the vehicle wears.
/// </summary>
public sealed partial class MainMenuHandler
{
    const float ChosenOutline = 5f;

    VehicleLooks? Looks => Runtime.Services.TryGet<VehicleLooks>();

    /// <summary>Keeps <paramref name="item"/> as the vehicle on show's choice in its family and marks it in the shop.</summary>
    void Choose(ShopFamily family, int item)
    {
        if (SaveKeys.ForMode(Modes) == null || Looks is not { } looks)
            return;
        int vehicle = CurrentIndex(Modes);
        switch (family)
        {
            case ShopFamily.Paint: looks.ChoosePaint(Modes, vehicle, item); break;
            case ShopFamily.Rims: looks.ChooseRims(Modes, vehicle, item); break;
            default: looks.ChooseSensors(Modes, vehicle, item); break;
        }
        ShowChosen(family);
    }

    /// <summary>Rings the item the vehicle on show wears in a family's shop.</summary>
    void ShowChosen(ShopFamily family)
    {
        if (SaveKeys.ForMode(Modes) == null)
            return;
        var look = Looks?.Worn(Modes, CurrentIndex(Modes), Prefs) ?? VehicleLook.Own;
        int chosen = family switch { ShopFamily.Paint => look.Paint, ShopFamily.Rims => look.Rims, _ => look.Sensors };
        var buttons = Garage(Modes).Items(family).Buttons;
        for (int i = 0; i < buttons.Length; i++)
            if (buttons[i].GetComponent<UiImage>() is { } image)
            {
                image.OutlineColor = UiPalette.Amber;
                image.OutlineWidth = i == chosen ? ChosenOutline : 0f;
            }
    }
}
