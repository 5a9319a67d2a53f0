using Baywise.Engine;
using Baywise.Game.Art;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Menu;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Scenes;

/// <summary>
/// Fills the menu's loading cover each time it shows, with what the menu is about to open: the category and its
/// vehicle, or the level read from its file. The menu saves the choice before it shows the cover, so the save
/// store already names it.
/// </summary>
public sealed class LoadingCaption : Behaviour
{
    public MainMenuHandler Menu = null!;
    public UiText Heading = null!, Line = null!, Facts = null!, Tip = null!;
    public UiImage Picture = null!;

    protected override void OnEnable()
    {
        var store = Runtime.Services.Get<ISaveStore>();
        int modeIndex = store.GetInt(SaveKeys.Mods);
        var mode = VehicleModes.Find(modeIndex);
        int vehicle = mode == null ? 0 : store.GetInt(mode.Keys.VehicleChoice);
        int turn = Menu.LoadingTurn;
        var card = (Menu.LoadingFor, mode) switch
        {
            (LoadingNext.Modes, _) or (_, null) => LoadingCoverText.ForModes(turn),
            (LoadingNext.Garage, _) => LoadingCoverText.ForMode(mode, vehicle, chosen: false, turn),
            (LoadingNext.Levels, _) => LoadingCoverText.ForMode(mode, vehicle, chosen: true, turn),
            _ => LevelCard(mode, store.GetInt(mode.Keys.LevelChoice), turn),
        };
        Heading.Text = card.Heading;
        Line.Text = card.Line;
        Facts.Text = card.Facts;
        Tip.Text = "Tip: " + card.Tip;
        Picture.GameObject.SetActive(mode != null && Menu.LoadingFor != LoadingNext.Modes);
        if (mode != null)
            Picture.Texture = Silhouettes.For(mode.Body);
    }

    static CoverCard LevelCard(VehicleMode mode, int level, int turn)
    {
        LevelData? data = level >= 0 && level < LevelLibrary.LevelsPerMode && LevelLibrary.Fault(mode.Index, level) == null
            ? LevelLibrary.Level(mode.Index, level) : null;
        return LoadingCoverText.ForLevel(mode, level, data, turn);
    }
}
