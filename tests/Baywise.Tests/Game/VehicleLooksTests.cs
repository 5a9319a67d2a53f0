using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Tests.SaveStore;

namespace Baywise.Tests.Game;

/// <summary>The paint, rims and sensors chosen for each vehicle: kept across runs in their own file, worn in the garage and the level.</summary>
[Collection(GameCollection.Name)]
public class VehicleLooksTests
{
    static readonly Rgba Ocean = Rgba.FromHex(GarageCatalog.Paints[0][2]);

    /// <summary>The hatchback's Ocean paint, second rim set and back sensor bought (after the first start's seeding).</summary>
    static void Own(ISaveStore store)
    {
        var keys = SaveKeys.ForMode(0)!;
        store.SetInt(keys.Paint(2), 0);
        store.SetInt(keys.Rims(1), 0);
        store.SetInt(keys.Sensor(1), 0);
    }

    [Fact]
    public void A_look_chosen_in_the_garage_is_worn_after_a_restart_in_the_garage_and_in_the_level()
    {
        using var folder = new SaveFolder();
        string path = Path.Combine(folder.Root, VehicleLooks.FileName);
        var store = new MemorySaveStore();
        // First run: choose as a player does, in the shops.
        var first = new TestGame(store, looks: VehicleLooks.Open(path, new MemoryLog()));
        first.Start(SceneNames.MainMenu);
        first.Run(1.3);
        first.Press("PlayButton");
        first.Run(3.1);
        first.Press("Mode0");
        first.Run(3.1);
        Own(store);
        var firstMenu = first.Find<Baywise.Game.Menu.MainMenuHandler>();
        firstMenu.Sliders(0);
        firstMenu.UnlockColors();
        firstMenu.SelectedColour(2);
        firstMenu.SelectedRims(1);
        firstMenu.SensorsWorking(2);
        Assert.Equal(Ocean, firstMenu.Garage(0).Vehicles[0].vehicleMaterial.Color);

        // A restart: the garage shows the vehicle as it was left, and its shop marks the paint it wears.
        var second = new TestGame(store, looks: VehicleLooks.Open(path, new MemoryLog()));
        second.Start(SceneNames.MainMenu);
        second.Run(1.3);
        var secondMenu = second.Find<Baywise.Game.Menu.MainMenuHandler>();
        var garage = secondMenu.Garage(0);
        Assert.Equal(Ocean, garage.Vehicles[0].vehicleMaterial.Color);
        Assert.NotEqual(Ocean, garage.Vehicles[1].vehicleMaterial.Color);
        secondMenu.UnlockColors();
        Assert.Equal(new[] { false, false, true, false, false, false }, garage.Paint.Buttons.Select(b => b.GetComponent<UiImage>()!.OutlineWidth > 0));

        // Another restart straight into a level: the vehicle driven wears the paint and carries the sensor chosen.
        var third = new TestGame(store, looks: VehicleLooks.Open(path, new MemoryLog()));
        store.SetInt("Mods", 0);
        store.SetInt(SaveKeys.ForMode(0)!.VehicleChoice, 0);
        third.Start(SceneNames.GamePlay);
        third.Run(0.5);
        var player = GameManagerClassical.instance!.Player;
        var materials = new List<MeshRenderer>();
        player.GetComponentsInChildren(materials, includeInactive: false);
        Assert.Contains(materials.SelectMany(r => r.Materials), m => m.Color == Ocean);
        Assert.Equal(SensorEnds.Back, player.GetComponent<DistanceSensors>()!.Ends);
    }

    [Fact]
    public void A_look_whose_item_the_save_holds_locked_is_not_worn_and_the_file_keeps_each_vehicle_apart()
    {
        using var folder = new SaveFolder();
        string path = Path.Combine(folder.Root, VehicleLooks.FileName);
        var looks = VehicleLooks.Open(path, new MemoryLog());
        looks.ChoosePaint(0, 1, 2);
        looks.ChooseSensors(0, 1, 1);
        looks.ChooseRims(3, 2, 3);
        looks.ChoosePaint(0, 9, 2);   // no such vehicle: nothing kept
        looks.ChoosePaint(0, 0, 99);  // no such paint
        Assert.False(File.Exists(path + ".tmp"));

        var again = VehicleLooks.Open(path, new MemoryLog());
        Assert.Null(again.Problem);
        Assert.Equal(new VehicleLook(2, 0, 1), again.Chosen(0, 1));
        Assert.Equal(new VehicleLook(0, 3, VehicleLook.NoSensors), again.Chosen(3, 2));
        Assert.Equal(VehicleLook.Own, again.Chosen(0, 0));
        var store = new MemorySaveStore();
        store.SetInt(SaveKeys.ForMode(0)!.Paint(2), 200);
        Assert.Equal(new VehicleLook(0, 0, 1), again.Worn(0, 1, store));
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "cut short", "{\"version\":1,\"vehicles\":[{\"mode\":0," },
        { "not JSON", "\u0000\u0001garbage" },
        { "an edited entry", "EDIT" },
        { "a paint that does not exist", "{\"version\":1,\"vehicles\":[{\"mode\":0,\"vehicle\":0,\"paint\":40,\"rims\":0,\"sensors\":-1}],\"checksum\":\"x\"}" },
        { "a vehicle that does not exist", "{\"version\":1,\"vehicles\":[{\"mode\":0,\"vehicle\":-2147483648,\"paint\":1,\"rims\":0,\"sensors\":-1}],\"checksum\":\"x\"}" },
        { "an unknown version", "{\"version\":99,\"vehicles\":[],\"checksum\":\"x\"}" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_set_aside_with_a_message_and_never_overwritten(string what, string text)
    {
        using var folder = new SaveFolder();
        string path = Path.Combine(folder.Root, VehicleLooks.FileName);
        if (text == "EDIT")
        {
            VehicleLooks.Open(path, new MemoryLog()).ChoosePaint(0, 0, 1);
            text = File.ReadAllText(path).Replace("\"paint\": 1", "\"paint\": 5");
        }
        File.WriteAllText(path, text);
        var log = new MemoryLog();
        var looks = VehicleLooks.Open(path, log);
        Assert.True(looks.Problem != null, what);
        Assert.Equal(VehicleLook.Own, looks.Chosen(0, 0));
        var aside = Directory.GetFiles(folder.Root, VehicleLooks.FileName + ".damaged-*");
        Assert.Single(aside);
        Assert.Equal(text, File.ReadAllText(aside[0]));
        Assert.Contains(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
        looks.ChooseRims(0, 0, 2);
        Assert.Equal(2, VehicleLooks.Open(path, new MemoryLog()).Chosen(0, 0).Rims);
    }
}
