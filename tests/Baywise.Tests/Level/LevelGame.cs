/*
 * Gives the level tests a running gameplay scene and short ways to its parts. The constructor
 * writes the choice to the save and starts the scene; the properties then look up the current
 * level, its player and its cameras on each use, so they follow a reloaded scene.
 */
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;
using Baywise.Tests.Game;
using Baywise.Vehicles;
using Baywise.Game.Platform;

namespace Baywise.Tests.Level;

/// <summary>The level scene started from a stored choice of mode, level and vehicle.</summary>
public sealed class LevelGame
{
    /// <summary>
    /// The order matters: the choice is stored first, then before runs and can change the save or
    /// settings, and only then does the scene start and read them. The fixed seed makes random
    /// choices repeatable.
    /// </summary>
    public LevelGame(int mode, int level, int vehicle = 0, int seed = 1, Action<TestGame>? before = null, IAudioOutput? audio = null, bool drawn = true)
    {
        Game = new TestGame(analytics: true, audio: audio, drawn: drawn);
        Game.Runtime.Random.Reseed(seed);
        var keys = SaveKeys.ForMode(mode)!;
        Game.Store.SetInt("Mods", mode);
        Game.Store.SetInt(keys.LevelChoice, level);
        Game.Store.SetInt(keys.VehicleChoice, vehicle);
        before?.Invoke(Game);
        Game.Start(SceneNames.GamePlay);
    }

    public TestGame Game { get; }
    public GameManagerClassical Level => GameManagerClassical.instance!;
    public AllVehicleController Rules => Level.Player.GetComponent<AllVehicleController>()!;
    public CarController Car => Level.Player.GetComponent<CarController>()!;
    public CamaeraSwitch Cameras => CamaeraSwitch.instance!;
    public FollowCamera Follow => Level.VehicleCamera.GetComponent<FollowCamera>()!;

    public void Run(double seconds) => Game.Run(seconds);

    /// <summary>An object the vehicle can meet, with a tag.</summary>
    public GameObject Thing(string tag, string name = "thing")
    {
        var go = Game.Scene.CreateObject(name);
        go.Tag = tag;
        return go;
    }

    public void Press(string name) => Game.Press(name);
}
