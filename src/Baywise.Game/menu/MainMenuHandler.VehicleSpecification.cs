using Baywise.Engine;

namespace Baywise.Game.Menu;

public sealed partial class MainMenuHandler
{
    /// <summary>
    /// One vehicle of a mode's carousel. Its price is also the suffix of its lock key, so vehicles priced alike
    /// share one key.
    /// </summary>
    public sealed class VehicleSpecification
    {
        public string Name = "";
        public GameObject Vehicle = null!;
        public Material vehicleMaterial = null!;
        public Rgba DeafualtColor;
        public Material RimsMaterial = null!;
        public GameObject SpawnPoint = null!;
        public GameObject FrontSensor = null!;
        public GameObject BackSensor = null!;
        public GameObject FrontLight = null!;
        public GameObject BackLight = null!;
        public int VehiclePrice;
    }
}
