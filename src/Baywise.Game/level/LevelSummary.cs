/*
 * Fills the level card once, in Start: the saved mode picks the keys under which the vehicle and
 * level are then read, and a mode or vehicle outside the catalogue is shown by its number.
 */
using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;

namespace Baywise.Game.Level;

/// <summary>Reads the chosen mode, vehicle and level from the save store and shows them on the level card.</summary>
public sealed class LevelSummary : GameBehaviour
{
    /// <summary>
    /// Both texts must be assigned before Start runs, which writes to them without a null check.
    /// </summary>
    public UiText Title = null!;
    public UiText Details = null!;

    public int Mode { get; private set; }
    public int Vehicle { get; private set; }
    public int LevelIndex { get; private set; }

    protected override void Start()
    {
        Mode = Prefs.GetInt(SaveKeys.Mods);
        var keys = SaveKeys.ForMode(Mode);
        // A mode without keys has nowhere to read from, so vehicle and level fall back to 0.
        Vehicle = keys == null ? 0 : Prefs.GetInt(keys.VehicleChoice);
        LevelIndex = keys == null ? 0 : Prefs.GetInt(keys.LevelChoice);
        // The saved index counts from 0, so 4 reads "Level 5".
        Title.Text = "Level " + (LevelIndex + 1).ToString(CultureInfo.InvariantCulture);
        string mode = Mode is >= 0 and < 6 ? GarageCatalog.ModeNames[Mode] : "unknown mode " + Mode;
        // With an unknown mode the empty list fails the length test below, giving "vehicle 0".
        var vehicles = Mode is >= 0 and < 6 ? GarageCatalog.Vehicles[Mode] : Array.Empty<(string, int)>();
        string vehicle = Vehicle >= 0 && Vehicle < vehicles.Length ? vehicles[Vehicle].Item1 : "vehicle " + Vehicle;
        Details.Text = $"{mode}  ·  {vehicle}";
        Log.Info($"GamePlay read mode {Mode}, vehicle {Vehicle}, level {LevelIndex}");
    }

    public void Home() => Runtime.Scenes.LoadScene(SceneNames.MainMenu);
}
