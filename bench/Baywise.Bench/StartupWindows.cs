using System.Diagnostics;
using Baywise.Backend;
using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Platform;
using Baywise.Game.Scenes;

namespace Baywise.Bench;

/// <summary>
/// The game's own window, in a child process started by <see cref="StartupBench"/>: it says "presented" on standard
/// output once the first frame is on the screen. With <c>toLevel</c> it then goes on from the menu to the level scene
/// and says how long that took, from the request to the level's first presented frame.
/// </summary>
public sealed class StartupWindows(bool toLevel) : IWindowBackendFactory
{
    const int MenuFrames = 30;

    public IWindowBackend Open(WindowSize size, bool fullscreen, bool vsync, ILog log) =>
        new Window(new RaylibHost(new HostOptions { Width = size.Width, Height = size.Height }, log), toLevel);

    sealed class Window(RaylibHost host, bool toLevel) : IWindowBackend
    {
        public IAudioOutput Audio => host.Audio;

        public void Run(Runtime runtime, bool scripted)
        {
            int frame = 0;
            long asked = 0;
            bool levelDrawn = false;
            host.Run(runtime, () =>
            {
                frame++;
                if (frame == 2)
                {
                    Console.Out.WriteLine("presented");
                    Console.Out.Flush();
                    if (!toLevel)
                        runtime.Quit();
                }
                if (!toLevel)
                    return;
                if (frame == MenuFrames)
                {
                    asked = Stopwatch.GetTimestamp();
                    runtime.Scenes.LoadScene(SceneNames.GamePlay);
                }
                else if (levelDrawn)
                {
                    Console.Out.WriteLine("level " + Stopwatch.GetElapsedTime(asked).TotalMilliseconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    Console.Out.Flush();
                    runtime.Quit();
                }
                else if (asked != 0 && runtime.Scenes.Current?.Name == SceneNames.GamePlay)
                    levelDrawn = true; // this frame draws the level; the next one starts once it is presented
            });
        }

        public void RequestScreenshot(string path) => host.RequestScreenshot(path);

        public void Dispose() => host.Dispose();
    }
}
