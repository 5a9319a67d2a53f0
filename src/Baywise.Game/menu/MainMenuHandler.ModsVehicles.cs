using Baywise.Engine;

namespace Baywise.Game.Menu;

public sealed partial class MainMenuHandler
{
    /// <summary>A mode's garage display: the group that shows its vehicles and its camera rig (child 0 orbits, child 1 is the close-up).</summary>
    public sealed class ModsVehicles
    {
        public string Name = "";
        public GameObject ActiveVehicle = null!;
        public GameObject Cameras = null!;
    }
}
