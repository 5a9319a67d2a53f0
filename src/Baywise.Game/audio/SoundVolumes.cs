using Baywise.Engine;
using Baywise.Game.Settings;

namespace Baywise.Game.Audio;

/// <summary>Keeps the audio output at the player's master, effects and music volumes, now and after every change.</summary>
public static class SoundVolumes
{
    public static void Follow(SettingsFile file, IAudioOutput output)
    {
        Apply(file.Settings, output);
        file.Changed += () => Apply(file.Settings, output);
    }

    public static void Apply(GameSettings settings, IAudioOutput output)
    {
        output.MasterVolume = settings.MasterVolume;
        output.SetChannelVolume(AudioChannel.Effects, settings.EffectsVolume);
        output.SetChannelVolume(AudioChannel.Music, settings.MusicVolume);
    }
}
