namespace Baywise.Vehicles;

/// <summary>The on-screen gear buttons. They shift the player's vehicle, then let the game add its part.</summary>
public sealed class DashboardGearButtons : Behaviour
{
    /// <summary>After a shift of the active vehicle; true for up.</summary>
    public event Action<bool>? Shifted;

    public void GearUpButton() => Shift(up: true);

    public void GearDownButton() => Shift(up: false);

    void Shift(bool up)
    {
        if (CarController.ActivePlayer is not { } car || car.GameObject.IsDestroyed)
            return;
        if (up)
            car.GearUp();
        else
            car.GearDown();
        Shifted?.Invoke(up);
    }
}
