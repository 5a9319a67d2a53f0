using Baywise.Engine;
using Baywise.Vehicles;

namespace Baywise.Game.Level;

/// <summary>
/// The vehicle the player drives in this level, with the parts the level's behaviours use, looked up once when it
/// is placed. The level controller owns it; everything else reaches the vehicle through
/// <see cref="GameManagerClassical.Vehicle"/>.
/// </summary>
public sealed class PlayerVehicle
{
    public PlayerVehicle(GameObject root)
    {
        Root = root;
        Car = root.GetComponent<CarController>() ?? throw new InvalidOperationException($"{root.Name} has no driving controller");
        Rules = root.GetComponent<AllVehicleController>() ?? throw new InvalidOperationException($"{root.Name} has no contact rules");
        Body = root.GetComponent<RigidBody2D>();
    }

    public GameObject Root { get; }
    public CarController Car { get; }
    public AllVehicleController Rules { get; }
    public RigidBody2D? Body { get; }
}
