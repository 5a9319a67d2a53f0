using Baywise.Engine;
using Baywise.Game.App;
using Baywise.Game.Menu;
using Baywise.Game.Progress;
using Baywise.Game.Scenes;

namespace Baywise.Tests.Game;

/// <summary>Everything per category comes from the table: a category added to it needs no other change.</summary>
[Collection(GameCollection.Name)]
public class ModeTableTests
{
    /// <summary>A seventh category on an existing body and display spot, with keys and a catalogue of its own.</summary>
    static readonly VehicleMode Van = VehicleModes.Standard[3] with
    {
        Index = 6,
        Name = "Delivery Van",
        Keys = new ModeKeys("VehiclesVan", "SelectedVan", "LevelsVan", "VanUnlock", "VanColors", "VanRims", "VanSensors"),
        Vehicles = new[] { ("Van Short", 0), ("Van Long", 700) },
        Stage = 1,
    };

    static IDisposable WithVan() => VehicleModes.Use(VehicleModes.Standard.Append(Van).ToArray());

    [Fact]
    public void A_seventh_category_has_its_card_its_garage_and_its_level_list()
    {
        using var table = WithVan();
        var (game, menu) = TestGame.Garage(6);

        Assert.True(game.Object("Mode6").GetComponent<UiButton>()!.Interactable);
        Assert.Equal(7, game.Store.GetInt(SaveKeys.ModesLock));
        Assert.Equal(6, game.Store.GetInt(SaveKeys.Mods));
        Assert.Equal("Delivery Van", menu._ModsVehicles[6].Name);
        Assert.True(menu._ModsVehicles[6].ActiveVehicle.ActiveInHierarchy);
        Assert.Same(menu._ModsVehicles[6].Cameras, menu.MainCamera);
        Assert.Equal(new[] { "Van Short", "Van Long" }, menu.Garage(6).Vehicles.Select(v => v.Vehicle.Name));
        Assert.Equal(700, game.Store.GetInt("VehiclesVan700"));
        Assert.Equal(500, game.Store.GetInt("VanRims2"));

        game.Press("NextVehicle");
        Assert.Equal("700", menu.PriceText.Text);
        Assert.True(game.CanPress("BuyButton") && !game.CanPress("SelectionPlayButton"));
        game.Press("PreviousVehicle");
        game.Press("SelectionPlayButton");
        game.Run(3.1);
        Assert.Equal(0, game.Store.GetInt("SelectedVan"));
        Assert.Equal(1, game.Store.GetInt("VanUnlock"));
        Assert.True(game.CanPress("Level1"));
        Assert.False(game.CanPress("Level2"));

        // It has no level files yet: the level scene says which one is missing instead of the level.
        game.Press("Level1");
        game.Run(3.1);
        var message = game.Object(BrokenLevelNotice.PanelName).FindChild("Card")!.FindChild("Message")!.GetComponent<UiText>()!;
        Assert.Contains(Path.Combine("mode6", "level01.json"), message.Text);
        Assert.Equal(0, game.Store.GetInt("LevelsVan"));
    }

    [Fact]
    public void The_six_categories_keep_their_names_keys_and_places_in_the_table()
    {
        Assert.Equal(6, VehicleModes.Count);
        Assert.Equal(Enumerable.Range(0, 6), VehicleModes.All.Select(m => m.Index));
        Assert.Equal(GarageCatalog.ModeNames, VehicleModes.All.Select(m => m.Name));
        Assert.Equal(new[] { "LevelsMiniCoop", "LevelsParado", "LevelsQuardBike", "LevelsTukTuk", "LevelsLimousine", "LevelsBike" },
            VehicleModes.All.Select(m => m.Keys.LevelChoice));
        Assert.Equal(new[] { true, true, false, false, true, false }, VehicleModes.All.Select(m => m.RimsByTexture));
        Assert.Equal(new[] { 0 }, VehicleModes.All.Where(m => m.Waterside || m.TeachesControls).Select(m => m.Index));
        Assert.Null(VehicleModes.Find(6));
        Assert.Null(VehicleModes.Find(-1));
    }

    [Fact]
    public void No_vehicle_is_named_with_the_words_of_its_own_category_in_another_order()
    {
        static string Words(string name) => string.Join(' ', name.ToLowerInvariant().Split(' ').Order());
        for (int mode = 0; mode < GarageCatalog.ModeNames.Length; mode++)
            foreach (var (name, _) in GarageCatalog.Vehicles[mode])
                Assert.False(Words(name) == Words(GarageCatalog.ModeNames[mode]) && name != GarageCatalog.ModeNames[mode],
                    $"the category \"{GarageCatalog.ModeNames[mode]}\" holds a vehicle named \"{name}\"");
    }

    [Fact]
    public void Another_table_holds_only_where_it_was_put_in_place()
    {
        using var table = WithVan();
        Assert.Equal(7, VehicleModes.Count);
        // A test running beside this one, as the test runner starts it: on a thread of its own, with its own context.
        int elsewhere = 0;
        Thread other;
        using (ExecutionContext.SuppressFlow())
        {
            other = new Thread(() => elsewhere = VehicleModes.Count);
            other.Start();
        }
        other.Join();
        Assert.Equal(6, elsewhere);
    }

    [Fact]
    public void A_table_whose_records_are_out_of_place_is_refused()
    {
        var shuffled = VehicleModes.Standard.Reverse().ToArray();
        Assert.Throws<ArgumentException>(() => VehicleModes.Use(shuffled));
        Assert.Same(VehicleModes.Standard, VehicleModes.All);
    }
}
