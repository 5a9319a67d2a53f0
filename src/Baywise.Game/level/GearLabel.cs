using System.Globalization;
using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>Shows the gear the player's vehicle is in: R for reverse, else its number.</summary>
public sealed class GearLabel : Behaviour
{
    public UiText Label = null!;
    int _shown = int.MinValue;

    protected override void LateUpdate()
    {
        int gear = GameManagerClassical.instance?.Vehicle?.Car.Gear ?? 1;
        if (gear == _shown)
            return;
        _shown = gear;
        Label.Text = gear < 0 ? "R" : gear.ToString(CultureInfo.InvariantCulture);
    }
}
