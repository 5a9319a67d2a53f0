/*
 * Follows volumes from the settings to the audio output, at start and after a change, and checks
 * how the output limits what it is given. Volumes packs them as master, effects, music, the order
 * of each expected tuple.
 */
using Baywise.Engine;
using Baywise.Game.Settings;
using Baywise.Tests.Game;

namespace Baywise.Tests.Audio;

[Collection(GameCollection.Name)]
public class SoundVolumeTests
{
    [Fact]
    public void The_output_takes_the_settings_volumes_at_start_and_after_each_change()
    {
        var audio = new SilentAudioOutput();
        var game = new TestGame(audio: audio);
        var file = game.Runtime.Services.Get<SettingsFile>();
        Assert.Equal((1f, 1f, 0.6f), Volumes(audio));

        file.Settings.MasterVolume = 0.5f;
        file.Settings.EffectsVolume = 0f;
        file.Settings.MusicVolume = 0.25f;
        // The volumes are read only after this call, so the test does not promise that assigning a
        // setting is enough.
        file.MarkChanged();
        Assert.Equal((0.5f, 0f, 0.25f), Volumes(audio));
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void An_output_clamps_a_volume_out_of_range(float given, float kept)
    {
        // NaN needs its own row because an ordinary clamp lets it through. The effects channel is
        // left alone and must stay at 1.
        var audio = new SilentAudioOutput { MasterVolume = given };
        audio.SetChannelVolume(AudioChannel.Music, given);
        Assert.Equal((kept, 1f, kept), Volumes(audio));
    }

    static (float, float, float) Volumes(IAudioOutput audio) =>
        (audio.MasterVolume, audio.GetChannelVolume(AudioChannel.Effects), audio.GetChannelVolume(AudioChannel.Music));
}
