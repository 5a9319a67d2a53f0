using Baywise.Engine;

namespace Baywise.Game.Menu;

public sealed partial class MainMenuHandler
{
    /// <summary>A mode's sound player and the garage clips it plays.</summary>
    public sealed class AudioController
    {
        public string Name = "";
        public AudioSource _audioSource = null!;
        public AudioClip? ButtonClick;
        public AudioClip? StartEngineSound;
        public AudioClip? SpraySound;
        public AudioClip? RimChangeSound;
        public AudioClip? SensorsSound;
    }
}
