using Baywise.Engine;

namespace Baywise.Game.Audio;

/// <summary>Plays the menu's music loop on the music channel while its scene is open.</summary>
public sealed class MenuMusic : Behaviour
{
    AudioSource _source = null!;

    public static void Add(Scene scene)
    {
        var holder = scene.CreateObject("MenuMusic");
        var music = holder.AddComponent<MenuMusic>();
        music._source = holder.AddComponent(new AudioSource
        {
            Clip = GameSounds.MenuMusic,
            Loop = true,
            Channel = AudioChannel.Music,
            Volume = 0.7f,
        });
    }

    public AudioSource Source => _source;

    protected override void Start() => _source.Play();
}
