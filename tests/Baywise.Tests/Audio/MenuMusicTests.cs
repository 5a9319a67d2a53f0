/*
 * Starts the main menu scene on a recording output and checks that its music source is playing,
 * loops, and sits on the music channel, where the music volume setting applies to it.
 */
using Baywise.Engine;
using Baywise.Game.Audio;
using Baywise.Game.Scenes;
using Baywise.Tests.Game;
using Baywise.Game.Platform;

namespace Baywise.Tests.Audio;

[Collection(GameCollection.Name)]
public class MenuMusicTests
{
    [Fact]
    public void The_menu_loops_its_music_on_the_music_channel()
    {
        var audio = new RecordingAudioOutput();
        var game = new TestGame(audio: audio).Start(SceneNames.MainMenu);
        var source = game.Find<MenuMusic>().Source;
        Assert.True(audio.IsPlaying(source));
        Assert.Equal((AudioChannel.Music, true, "menu music"), (source.Channel, source.Loop, source.LastPlayed));
    }
}
