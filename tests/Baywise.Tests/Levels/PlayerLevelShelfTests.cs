using System.Text;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Tests.Levels;

/// <summary>The player's own levels on disk: kept, listed, proven, scored, shared and taken back in.</summary>
public sealed class PlayerLevelShelfTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "baywise-mylevels-" + Guid.NewGuid().ToString("N"));
    readonly MemoryLog _log = new();

    PlayerLevelShelf Shelf(string? dir = null) => new(dir ?? _dir, _log);

    static LevelData Sample(int level = 3) => LevelLibrary.Level(0, level) with { Name = "Round the back" };

    public void Dispose()
    {
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void Saved_levels_are_listed_in_order_with_game_made_names_and_only_proven_ones_are_playable()
    {
        var shelf = Shelf();
        var first = shelf.Save(0, Sample(), proven: true);
        var second = shelf.Save(0, Sample(5), proven: false);

        Assert.Equal(Path.Combine(_dir, "mylevels", "mode0", "level-0001.json"), first.Path);
        Assert.Equal(new[] { "level-0001", "level-0002" }, shelf.List(0).Select(l => l.Id));
        Assert.Equal(new[] { "level-0001" }, shelf.Playable(0).Select(l => l.Id));
        Assert.Empty(shelf.List(1));
        Assert.Equal(Sample().Props, Shelf().Find(0, "level-0001")!.Level!.Props);
        Assert.Empty(Directory.GetFiles(shelf.FolderOf(0), "*.tmp"));

        shelf.Delete(0, first.Id);
        Assert.Equal(new[] { second.Id }, shelf.List(0).Select(l => l.Id));
        Assert.Equal("level-0003", shelf.Save(0, Sample(), proven: true).Id);
    }

    [Fact]
    public void A_level_saved_and_proven_while_the_disk_is_full_is_kept_listed_and_written_once_there_is_room()
    {
        bool full = true;
        var writes = new Baywise.Game.Platform.PendingWrites(_log, () => 0, (path, bytes) =>
        {
            if (full)
                throw new IOException("No space left on device", 28);
            Baywise.Game.Platform.DurableFile.Write(path, bytes);
        });
        var shelf = new PlayerLevelShelf(_dir, _log, writes);
        var kept = shelf.Save(0, Sample(), proven: false);
        shelf.SetProven(0, kept.Id, true);

        Assert.False(File.Exists(kept.Path));
        Assert.Equal(new[] { kept.Id }, shelf.Playable(0).Select(l => l.Id));
        Assert.Equal(2, writes.Unwritten.Count);
        Assert.Equal("level-0002", shelf.Save(0, Sample(5), proven: false).Id);

        full = false;
        writes.FlushNow();
        Assert.True(writes.IsClean);
        Assert.Equal(new[] { kept.Id }, Shelf().Playable(0).Select(l => l.Id));
        Assert.Equal(Sample().Props, Shelf().Find(0, kept.Id)!.Level!.Props);
    }

    [Fact]
    public void A_file_changed_by_hand_is_no_longer_proven_and_a_damaged_one_is_listed_with_its_fault()
    {
        var shelf = Shelf();
        var edited = shelf.Save(0, Sample(), proven: true);
        var damaged = shelf.Save(0, Sample(5), proven: true);
        File.AppendAllText(edited.Path, " ");
        File.WriteAllText(damaged.Path, "{ \"name\": ");

        var list = shelf.List(0);
        Assert.False(list[0].Proven);
        Assert.NotNull(list[0].Level);
        Assert.Null(list[1].Level);
        Assert.Contains("level-0002.json: not a level file", list[1].Fault);
        Assert.Empty(shelf.Playable(0));
    }

    [Fact]
    public void The_best_park_is_kept_field_by_field_across_runs_and_dropped_when_the_level_changes()
    {
        var id = Shelf().Save(0, Sample(), proven: true).Id;
        Assert.True(Shelf().OfferBest(0, id, new ParkBest(2, 70, 40f)));
        Assert.True(Shelf().OfferBest(0, id, new ParkBest(1, 90, 50f)));
        Assert.False(Shelf().OfferBest(0, id, new ParkBest(1, 60, 45f)));
        Assert.Equal(new ParkBest(2, 90, 40f), Shelf().Find(0, id)!.Best);

        Shelf().Save(0, Sample(), proven: true, id);
        Assert.Equal(new ParkBest(2, 90, 40f), Shelf().Find(0, id)!.Best);
        Shelf().Save(0, Sample() with { ParTime = 55 }, proven: true, id);
        Assert.Null(Shelf().Find(0, id)!.Best);
    }

    [Fact]
    public void An_exported_level_imports_unproven_on_a_fresh_data_folder_and_plays_once_proven()
    {
        var id = Shelf().Save(0, Sample(), proven: true).Id;
        string shared = Path.Combine(_dir, "shared");
        Directory.CreateDirectory(shared);
        string file = Shelf().Export(0, id, Path.Combine(shared, "round-the-back.json"));
        Assert.Throws<IOException>(() => Shelf().Export(0, id, file));
        Assert.Equal(Path.Combine(shared, id + ".json"), Shelf().Export(0, id, shared));

        var fresh = Shelf(Path.Combine(_dir, "fresh"));
        var imported = fresh.Import(0, file);
        Assert.Equal("Round the back", imported.Name);
        Assert.False(imported.Proven);
        Assert.Empty(fresh.Playable(0));
        fresh.SetProven(0, imported.Id, true);
        Assert.Single(fresh.Playable(0));
        Assert.Equal(File.ReadAllBytes(file), File.ReadAllBytes(imported.Path));
    }

    public static TheoryData<string, string> Hostile => new()
    {
        { "too-big", "too large for a level file" },
        { "bad-json", "not a level file: it is cut short" },
        { "unknown-field", "unknown field 'colour'" },
        { "unknown-prop-field", "unknown field 'owner' at $.props[0]" },
        { "nan", "not a level file: the text stops making sense (line " },
        { "huge-number", "the ground Infinity" },
        { "huge-count", "not a level file: the value at $.allowedHits is not what that field holds" },
        { "too-many-props", "at most 2000" },
        { "layout-fault", "prop 49 (bollard) over" },
        { "not-text", "not a text file" },
        { "null-props", "not a list" },
        { "line-break-in-name", "control character" },
        { "long-name", "at most 60" },
    };

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_damaged_or_hostile_file_is_refused_naming_the_file_and_the_fault_and_nothing_is_kept(string kind, string fault)
    {
        string path = Path.Combine(_dir, "in", kind + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, HostileBytes(kind));
        var shelf = Shelf();

        var e = Assert.Throws<InvalidDataException>(() => shelf.Import(0, path));
        Assert.StartsWith(kind + ".json: ", e.Message);
        Assert.Contains(fault, e.Message);
        Assert.DoesNotContain("LineNumber", e.Message); // the player's words, not the JSON reader's
        Assert.False(Directory.Exists(shelf.Root));
    }

    [Fact]
    public void A_name_with_path_characters_is_only_a_name_the_file_is_kept_under_the_games_own()
    {
        string path = Path.Combine(_dir, "in.json");
        Directory.CreateDirectory(_dir);
        File.WriteAllText(path, Edit(j => j["name"] = "../../save.json|C:\\*"));
        var imported = Shelf().Import(0, path);

        Assert.Equal("../../save.json|C:\\*", imported.Name);
        Assert.Equal(Path.Combine(_dir, "mylevels", "mode0", "level-0001.json"), imported.Path);
        Assert.Equal(new[] { "in.json", "mylevels" }, Directory.GetFileSystemEntries(_dir).Select(Path.GetFileName).Order());
    }

    static string Edit(Action<System.Text.Json.Nodes.JsonObject> change)
    {
        var json = System.Text.Json.Nodes.JsonNode.Parse(LevelFileText.Encode(Sample()))!.AsObject();
        change(json);
        return json.ToJsonString();
    }

    static byte[] HostileBytes(string kind)
    {
        string good = LevelFileText.Encode(Sample());
        string text = kind switch
        {
            "too-big" => good + new string(' ', ForeignLevelFile.MaxBytes),
            "bad-json" => good[..(good.Length / 2)],
            "unknown-field" => Edit(j => j["colour"] = "red"),
            "unknown-prop-field" => Edit(j => j["props"]![0]!["owner"] = "me"),
            "nan" => good.Replace("\"parTime\": 40", "\"parTime\": NaN"),
            "huge-number" => Edit(j => j["width"] = System.Text.Json.Nodes.JsonValue.Create(1e300)),
            "huge-count" => Edit(j => j["allowedHits"] = 99999999999L),
            "too-many-props" => Edit(j =>
            {
                var props = new System.Text.Json.Nodes.JsonArray();
                for (int i = 0; i < 2001; i++)
                    props.Add(new System.Text.Json.Nodes.JsonObject { ["kind"] = "cone", ["x"] = 0, ["z"] = 0 });
                j["props"] = props;
            }),
            "layout-fault" => Edit(j =>
            {
                var start = j["start"]!;
                j["props"]!.AsArray().Add(new System.Text.Json.Nodes.JsonObject { ["kind"] = "bollard", ["x"] = start["x"]!.GetValue<float>(), ["z"] = start["z"]!.GetValue<float>() });
            }),
            "null-props" => Edit(j => j["props"] = null),
            "line-break-in-name" => Edit(j => j["name"] = "one\ntwo"),
            "long-name" => Edit(j => j["name"] = new string('x', 61)),
            _ => "",
        };
        return kind == "not-text" ? new byte[] { 0x7B, 0xFF, 0xFE, 0x7D } : Encoding.UTF8.GetBytes(text);
    }
}
