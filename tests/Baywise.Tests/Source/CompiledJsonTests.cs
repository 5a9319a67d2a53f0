/*
 * Checks the game's JSON against a second path that builds its type metadata by reflection. For
 * level files both paths start from the same text: one goes through LevelFile and LevelFileText,
 * the other straight through JsonSerializer with copied options, and the results must match as
 * text. Player state and the analytics line are compared with options built in the test itself.
 * Records and settings are held to round trips instead. Tests that write files use a fresh
 * temporary folder and delete it even when an assertion fails.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;

namespace Baywise.Tests.Source;

/// <summary>
/// The game reads and writes its JSON through compiled (source-generated) metadata, as the ahead-of-time build must.
/// These hold it to the bytes the reflection-based serializer gives with the same options, and to exact round trips.
/// </summary>
public sealed class CompiledJsonTests
{
    /// <summary>
    /// Copies the options and swaps the resolver alone, so naming and converters stay equal and a
    /// difference in output points to the metadata. The copy can be changed even when the options
    /// passed in are already locked by use.
    /// </summary>
    static JsonSerializerOptions ByReflection(JsonSerializerOptions options) => new(options) { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };

    static IEnumerable<string> ShippedLevelFiles() =>
        Directory.EnumerateFiles(LevelLibrary.DefaultRoot, "*.json", SearchOption.AllDirectories).Order();

    [Fact]
    public void Every_shipped_level_reads_and_writes_as_the_reflection_serializer_does()
    {
        var reader = ByReflection(LevelFile.Options);
        var writer = ByReflection(LevelFileText.Options);
        int count = 0;
        foreach (var path in ShippedLevelFiles())
        {
            string json = File.ReadAllText(path);
            var compiled = LevelFile.Parse(json, path);
            var reflected = JsonSerializer.Deserialize<LevelData>(json, reader)!;
            string text = LevelFileText.Encode(compiled);
            // Encode ends its text with a newline that JsonSerializer does not write, so the
            // expected side adds one.
            Assert.Equal(JsonSerializer.Serialize(reflected, writer) + "\n", text);
            // And what it writes reads back to the same bytes.
            Assert.Equal(text, LevelFileText.Encode(LevelFile.Parse(text, path)));
            count++;
        }
        // An empty folder would skip the loop and pass unchecked; the exact count stops that, and
        // has to change when a level is added or removed.
        Assert.Equal(60, count);
    }

    [Fact]
    public void A_level_file_that_leaves_out_the_optional_fields_gets_the_same_values_as_by_reflection()
    {
        const string json = """
            { "name": "Bare", "allowedHits": 2, "theme": "yard", "width": 40, "depth": 40, "facing": "any", "parTime": 30,
              "start": { "x": 0, "z": -14 }, "finish": { "x": 0, "z": 14, "heading": 0, "width": 3, "length": 5.5 },
              "route": [ { "x": 0, "z": 0 }, { "x": 0, "z": 14 } ] }
            """;
        var compiled = LevelFile.Parse(json, "bare.json");
        var reflected = JsonSerializer.Deserialize<LevelData>(json, ByReflection(LevelFile.Options))!;
        // Literal values come first, since the comparison below would also pass if both readers
        // agreed on the wrong defaults.
        Assert.Equal((40f, "", 0), (compiled.TopViewHeight, compiled.Idea, compiled.Props.Count));
        Assert.Equal(JsonSerializer.Serialize(reflected, ByReflection(LevelFileText.Options)) + "\n", LevelFileText.Encode(compiled));
    }

    [Fact]
    public void A_player_levels_state_file_is_written_as_by_reflection_and_reads_back()
    {
        var state = new PlayerLevelState("AB12", new ParkBest(3, 87, 41.25f));
        var options = new JsonSerializerOptions { PropertyNamingPolicy = JsonNamingPolicy.CamelCase, TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
        Assert.Equal(JsonSerializer.SerializeToUtf8Bytes(state, options), state.Encode());
        Assert.Equal(state, PlayerLevelState.Decode(state.Encode()));
    }

    [Fact]
    public void An_analytics_line_quotes_a_name_as_the_reflection_serializer_does()
    {
        string dir = Path.Combine(Path.GetTempPath(), "baywise-json-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, FileAnalytics.FileName);
            // The default encoder escapes the quotes, angle brackets, é and U+2028, so quoting by
            // other rules would give different text.
            const string name = "odd \"name\" <é>\t\u2028";
            var at = new DateTimeOffset(2026, 12, 25, 15, 0, 0, TimeSpan.Zero);
            // The clock is fixed at 15:00 UTC, which gives the time text expected below, and the
            // block disposes the analytics before the file is read.
            using (var analytics = new FileAnalytics(path, new MemoryLog(), () => at))
            {
                analytics.LogEvent(name);
                analytics.Flush();
            }
            var reflection = new JsonSerializerOptions { TypeInfoResolver = new DefaultJsonTypeInfoResolver() };
            Assert.Equal($"{{\"time\":\"2026-12-25T15:00:00.000Z\",\"event\":{JsonSerializer.Serialize(name, reflection)}}}\n", File.ReadAllText(path));
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void The_records_and_settings_files_round_trip_byte_for_byte()
    {
        var entries = new Dictionary<(int, int), ParkBest> { [(0, 0)] = new(3, 91, 12.5f), [(1, 7)] = new(1, 40, 300.04f) };
        string records = ParkRecordsFile.Encode(entries);
        Assert.Equal(records, ParkRecordsFile.Encode(ParkRecordsFile.Decode(records, 5, 12)));

        string dir = Path.Combine(Path.GetTempPath(), "baywise-json-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string path = Path.Combine(dir, "settings.json");
            // No file exists at this path yet, so Load has to cope with that and Flush has to
            // create it, or ReadAllBytes throws.
            var settings = SettingsFile.Load(path, new MemoryLog());
            settings.Settings.MasterVolume = 0.35f;
            settings.MarkChanged();
            settings.Flush();
            byte[] written = File.ReadAllBytes(path);
            Assert.Equal(Encoding.UTF8.GetString(written), SettingsFile.Load(path, new MemoryLog()).ToJson());
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
