/*
 * Turns the finished list of figures into a table for people and a JSON file for tools. Both
 * methods read the same figures and leave them unchanged, and both format numbers independently of
 * the machine's locale. A missing ratio or verdict appears as "inf" or "-" in the table and as
 * null in the JSON.
 */
using System.Globalization;
using System.Text.Json;

namespace Baywise.Bench;

/// <summary>Prints the figures as a table and writes them as a JSON array, one object per figure.</summary>
public static class Report
{
    public static void Print(IReadOnlyList<Figure> figures, TextWriter to)
    {
        // The name column grows with the longest name but is at least 24 wide. The check for an
        // empty list is needed because Max throws on one.
        int width = Math.Max(24, figures.Count == 0 ? 0 : figures.Max(f => f.Name.Length));
        to.WriteLine($"{"figure".PadRight(width)}  {"value",12} {"unit",-10} {"floor",12} {"ratio",8}  {"goal",-14} met");
        to.WriteLine(new string('-', width + 68));
        foreach (var f in figures)
        {
            string ratio = f.Ratio is { } r ? r.ToString("0.00", CultureInfo.InvariantCulture) : "inf";
            string met = f.Met switch { true => "yes", false => "NO", null => "-" };
            to.WriteLine($"{f.Name.PadRight(width)}  {Number(f.Value),12} {f.Unit,-10} {Number(f.Floor),12} {ratio,8}  {f.Goal,-14} {met}");
        }
    }

    public static void WriteJson(IReadOnlyList<Figure> figures, string path)
    {
        // The path is made absolute first because a bare file name such as "out.json" has an empty
        // directory part, which CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        json.WriteStartArray();
        foreach (var f in figures)
        {
            json.WriteStartObject();
            json.WriteString("name", f.Name);
            json.WriteNumber("value", Round(f.Value));
            json.WriteString("unit", f.Unit);
            json.WriteNumber("floor", Round(f.Floor));
            if (f.Ratio is { } r)
                json.WriteNumber("ratio", Round(r));
            else
                json.WriteNull("ratio");
            json.WriteString("goal", f.Goal);
            if (f.Met is { } met)
                json.WriteBoolean("met", met);
            else
                json.WriteNull("met");
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Values below 0.00005 in size become 0 in the JSON. They must be finite, as the JSON writer
    /// throws on NaN and infinity.
    /// </summary>
    static double Round(double v) => Math.Round(v, 4);

    /// <summary>
    /// Whole numbers and those of 1000 or more lose their decimals, others keep up to three:
    /// 1234.56 gives 1235, 3 gives 3 and 12.3456 gives 12.346.
    /// </summary>
    static string Number(double v) => Math.Abs(v) >= 1000 || v == Math.Floor(v)
        ? v.ToString("0", CultureInfo.InvariantCulture)
        : v.ToString("0.###", CultureInfo.InvariantCulture);
}
