using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Baywise.Game.Level.Data;

/// <summary>
/// Reads a level file (JSON) and checks it, with messages that name the file and the fault. The files live in
/// data/levels/mode{M}/level{NN}.json beside the program.
/// </summary>
public static class LevelFile
{
    public static readonly string[] Themes = { "waterfront", "yard", "farm", "market", "hotel", "carpark" };

    internal static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        // A field the game does not know is a typo or a file from elsewhere: refused, never silently dropped.
        UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
        // A field given twice is a hand edit gone wrong: which one was meant cannot be known.
        AllowDuplicateProperties = false,
        TypeInfoResolver = LevelJson.Default,
    };

    static readonly JsonTypeInfo<LevelData> Reader = (JsonTypeInfo<LevelData>)Options.GetTypeInfo(typeof(LevelData));

    public static string PathFor(string root, int mode, int level) => Path.Combine(root, $"mode{mode}", $"level{level + 1:00}.json");

    public static LevelData Load(string path) => Load(path, default);

    /// <summary>Reads and checks one file; <paramref name="hull"/> is the largest vehicle that starts the level (see <see cref="LevelLayoutCheck"/>).</summary>
    public static LevelData Load(string path, (float Length, float Width) hull)
    {
        var read = Platform.BoundedFile.Read(path, ForeignLevelFile.MaxBytes);
        if (!read.IsRead)
            throw new InvalidDataException($"{path}: cannot be read ({read.Problem})");
        return ForeignLevelFile.Parse(read.Bytes!, path, hull);
    }

    public static LevelData Parse(string json, string source, (float Length, float Width) hull = default)
    {
        LevelData? data;
        try
        {
            data = JsonSerializer.Deserialize(json, Reader);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: " + JsonFault.Describe(e));
        }
        if (data == null)
            throw new InvalidDataException($"{source}: the file is empty");
        data = LevelFileGaps.Fill(data, json);
        // "props": null and the like: a list the file names but leaves out.
        if (data.Props is null || data.Route is null)
            throw new InvalidDataException($"{source}: its props or route is null, not a list");
        var faults = Check(data);
        // Geometry means something only once every number is sane and every part is there.
        if (faults.Count == 0)
            LevelLayoutCheck.Check(data, hull, faults);
        if (faults.Count > 0)
            throw new InvalidDataException($"{source}: " + string.Join("; ", faults));
        return data;
    }

    /// <summary>Headings are degrees; a file may say -90 or 270, nothing further round than once.</summary>
    public const float MaxHeading = 360f;

    public const float MinPar = 5f, MaxPar = 600f;

    /// <summary>The longest idea line a loading cover shows whole.</summary>
    public const int MaxIdea = 90;

    /// <summary>The largest length or width of a prop, in metres.</summary>
    public const float MaxPropSize = 200f;

    /// <summary>Everything wrong with a level, in words a designer can act on. Every number is checked for range.</summary>
    public static List<string> Check(LevelData d) => CheckPlaced(d).ConvertAll(f => f.Message);

    /// <summary>
    /// The same faults as <see cref="Check"/>, in the same order, each thing off the ground with where it stands, so
    /// an editor can ring it on the map.
    /// </summary>
    public static List<LevelFault> CheckPlaced(LevelData d)
    {
        var faults = new List<LevelFault>();
        void Add(string message, float? x = null, float? z = null) =>
            faults.Add(new LevelFault(message, x is { } px && z is { } pz && float.IsFinite(px) && float.IsFinite(pz) ? new System.Numerics.Vector2(px, pz) : null));
        // Written so that NaN fails too: a bad number must not slip through as "not below, not above".
        void Range(string what, float value, float min, float max)
        {
            if (!(value >= min && value <= max))
                Add($"{what} {value} is outside {min} to {max}");
        }
        void Heading(string what, float value) => Range(what + " heading", value, -MaxHeading, MaxHeading);

        if (string.IsNullOrWhiteSpace(d.Name)) Add("it has no name");
        if (d.Idea is null || d.Idea.Length > MaxIdea || d.Idea.Any(char.IsControl)) Add($"its idea must be one line of at most {MaxIdea} characters");
        if (d.AllowedHits is < 0 or > 99) Add($"allowedHits {d.AllowedHits} is outside 0 to 99");
        if (Array.IndexOf(Themes, d.Theme) < 0) Add($"theme '{d.Theme}' is not one of {string.Join(", ", Themes)}");
        if (!(d.Width is >= 10 and <= 400 && d.Depth is >= 10 and <= 400)) Add($"the ground {d.Width} x {d.Depth} m is outside 10 to 400 m");
        Range("topViewHeight", d.TopViewHeight, 5, 200);
        if (!BayFacings.TryParse(d.Facing, out _)) Add($"facing '{d.Facing}' is not one of {string.Join(", ", BayFacings.Words)}");
        Range("parTime", d.ParTime, MinPar, MaxPar);
        bool Inside(float x, float z) => MathF.Abs(x) <= d.Width / 2 && MathF.Abs(z) <= d.Depth / 2;
        if (d.Start == null || !Inside(d.Start.X, d.Start.Z)) Add("the start is missing or off the ground", d.Start?.X, d.Start?.Z);
        else Heading("the start", d.Start.Heading);
        if (d.Finish == null || !Inside(d.Finish.X, d.Finish.Z)) Add("the finish bay is missing or off the ground", d.Finish?.X, d.Finish?.Z);
        else
        {
            Heading("the finish bay", d.Finish.Heading);
            Range("the finish bay's width", d.Finish.Width, 1, 20);
            Range("the finish bay's length", d.Finish.Length, 1, 30);
        }
        for (int i = 0; i < d.Props.Count; i++)
        {
            var p = d.Props[i];
            if (p == null) { Add($"prop {i + 1} is empty"); continue; }
            string name = $"prop {i + 1} ({p.Kind})";
            if (!PropKinds.IsKnown(p.Kind)) Add($"prop {i + 1}: unknown kind '{p.Kind}'");
            else if (PropKinds.IsSized(p.Kind) && !(p.Length > 0)) Add($"{name} needs a length");
            if (!Inside(p.X, p.Z)) Add($"{name} is off the ground", p.X, p.Z);
            Heading(name, p.Heading);
            Range(name + " length", p.Length, 0, MaxPropSize);
            Range(name + " width", p.Width, 0, MaxPropSize);
            if (p.Variant is < 0 or > MaxVariant) Add($"{name} variant {p.Variant} is outside 0 to {MaxVariant}");
        }
        if (d.Props.Count > MaxCount || d.Route.Count > MaxCount) Add($"it has {d.Props.Count} props and {d.Route.Count} route points; at most {MaxCount} of each");
        if (d.Route.Count == 0) Add("it has no reference route");
        for (int i = 0; i < d.Route.Count; i++)
        {
            var r = d.Route[i];
            if (r == null) { Add($"route point {i + 1} is empty"); continue; }
            if (!Inside(r.X, r.Z)) Add($"route point {i + 1} is off the ground", r.X, r.Z);
            if (r.Heading is { } heading) Heading($"route point {i + 1}", heading);
        }
        return faults;
    }

    public const int MaxVariant = 9;

    /// <summary>More props or route points than any level could use: a file this long is damaged.</summary>
    public const int MaxCount = 2000;
}
