namespace Baywise.Vehicles;

/// <summary>The on-screen gear buttons. They shift the player's vehicle, then let the game add its part.</summary>
public sealed class DashboardGearButtons : Behaviour
{
    /// <summary>After a shift of the active vehicle; true for up.</summary>
    public event Action<bool>? Shifted;

    /// <summary>The vehicle the buttons shift: the game hands over the player's vehicle when it places it.</summary>
    public CarController? Car { get; set; }

    public void GearUpButton() => Shift(up: true);

    public void GearDownButton() => Shift(up: false);

    void Shift(bool up)
    {
        if (Car is not { } car || car.GameObject.IsDestroyed)
            return;
        if (up)
            car.GearUp();
        else
            car.GearDown();
        Shifted?.Invoke(up);
    }
}
