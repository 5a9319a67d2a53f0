using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;

namespace Baywise.Bench;

/// <summary>
/// The game played headless without end for the kill harness, from whatever its save holds: into the garage of the
/// next mode with levels to play, buying the next vehicle when the coins allow, then the highest open level on
/// autopilot, and back to the menu. Every flush is reported by <see cref="ReportingStore"/>.
/// </summary>
public static class KillChild
{
    public static int Run(string dir, int seed)
    {
        var log = new CountingLog();
        var store = new ReportingStore(FileSaveStore.Open(Path.Combine(dir, "save.json"), log), Console.Out);
        var game = new PlayDriver(store, log, seed);
        game.Start(SceneNames.MainMenu);
        var random = new Random(seed);
        while (true)
        {
            int mode = random.Next(SaveKeys.ModeCount);
            var keys = PlayDriver.Keys(mode);
            game.Press("MenuPlayBt");
            game.Press("ModsSelction", mode);
            game.Press("Nextvehicle");
            if (game.Store.GetInt(SaveKeys.Coins) > 2600)
                TryPress(game, "VehicleBuy");
            if (!TryPress(game, "Selectedvehicle"))
            {
                game.Press("PreviousVehicle");
                game.Press("Selectedvehicle");
            }
            int level = Math.Clamp(game.Store.GetInt(keys.LevelUnlock) - 1, 0, LevelLibrary.LevelsPerMode - 1);
            game.Press("LevelSelection", level);
            game.WaitForScene(SceneNames.GamePlay);
            game.DriveToEnd(game.EngageAutopilot());
            game.LeaveLevel();
            if (game.Runtime.Errors.Count > 0)
            {
                Console.Error.WriteLine(game.Runtime.Errors[0]);
                return 1;
            }
        }
    }

    static bool TryPress(PlayDriver game, string operation)
    {
        try
        {
            game.Press(operation, maxSeconds: 3.5);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }
}
