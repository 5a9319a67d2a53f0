using System.Globalization;
using Baywise.Game.Level.Data;
using Baywise.Game.Progress;

namespace Baywise.Game.Workshop;

/// <summary>What the editor's labels say about the draft, the selection and its faults.</summary>
public static class WorkshopWords
{
    static readonly CultureInfo Plain = CultureInfo.InvariantCulture;

    public static string Category(WorkshopEditor e) => VehicleModes.Find(e.Mode)?.Name ?? "";

    /// <summary>The level a copy would be made of, or the player's own one that would be opened.</summary>
    public static string Source(WorkshopEditor e)
    {
        var sources = e.Sources();
        var (shipped, mine) = sources[Math.Clamp(e.CopyIndex, 0, sources.Count - 1)];
        return mine != null ? "mine: " + Short(mine.Name, 10) : $"level {shipped + 1}";
    }

    /// <summary>The level's name over the map, with whether it stands proven.</summary>
    public static string Title(WorkshopEditor e) => $"{Short(e.Draft.Level.Name, 11)}: {(e.Draft.Proven ? "proven" : "not proven")}";

    public static string Name(WorkshopEditor e) => e.Typing ? Short(e.Draft.Level.Name + "_", 16, fromEnd: true) : Short(e.Draft.Level.Name, 16);

    /// <summary>A name cut to fit its box, with dots where it was cut; while typing, its end is what matters.</summary>
    public static string Short(string text, int most, bool fromEnd = false) =>
        text.Length <= most ? text : fromEnd ? "..." + text[^(most - 3)..] : text[..(most - 3)] + "...";

    public static string Number(float value) => value.ToString("0.#", Plain);

    public static string Selection(WorkshopEditor e)
    {
        var level = e.Draft.Level;
        return e.Selected switch
        {
            { Kind: DraftItemKind.Start } => $"start, {Number(level.Start.Heading)}°",
            { Kind: DraftItemKind.Bay } => $"bay, {Number(level.Finish.Heading)}°",
            { Kind: DraftItemKind.Prop, Index: var i } when i < level.Props.Count => Prop(level.Props[i], i),
            { Kind: DraftItemKind.RoutePoint, Index: var i } when i < level.Route.Count =>
                $"route point {i + 1}{(level.Route[i].Reverse ? ", reverse" : "")}",
            _ => "nothing",
        };
    }

    /// <summary>The selected prop's length where it can be stretched, else nothing: the row's buttons do nothing then.</summary>
    public static string Length(WorkshopEditor e) =>
        SelectedProp(e) is { } prop && PropKinds.IsSized(prop.Kind) ? Number(PropLength(prop)) + " m" : "";

    /// <summary>The selected prop's style, the number the style buttons step.</summary>
    public static string Style(WorkshopEditor e) =>
        SelectedProp(e) is { } prop ? $"{prop.Variant} of {LevelFile.MaxVariant}" : "";

    static LevelProp? SelectedProp(WorkshopEditor e) =>
        e.Selected is { Kind: DraftItemKind.Prop, Index: var i } && i < e.Draft.Level.Props.Count ? e.Draft.Level.Props[i] : null;

    static float PropLength(LevelProp prop) => prop.Length > 0 ? prop.Length : PropFootprints.For(prop).Length;

    static string Prop(LevelProp prop, int index)
    {
        string size = PropKinds.IsSized(prop.Kind) ? $", {Number(PropLength(prop))} m" : "";
        return $"{WorkshopTools.LabelOf(prop.Kind)} {index + 1}, {Number(prop.Heading)}°{size}, style {prop.Variant}";
    }

    /// <summary>The status line: the faults (the first in full), or that the level is ready.</summary>
    public static string Status(WorkshopEditor e)
    {
        var faults = e.Faults;
        if (faults.Count == 0)
            return e.Draft.Proven ? "No faults, and proven: ready to save"
                : e.ProofFailure is { } why ? why
                : "No faults: ready to drive, prove and save";
        string more = faults.Count > 1 ? $" (and {faults.Count - 1} more)" : "";
        return $"{faults.Count} fault{(faults.Count > 1 ? "s" : "")}: {faults[0].Message}{more}";
    }

    /// <summary>Under the status line: the passing notice, else the next faults, one a line.</summary>
    public static string FaultList(WorkshopEditor e)
    {
        if (e.Typing)
            return "Type the name; Enter when done";
        if (e.Notice.Length > 0)
            return e.Notice;
        return string.Join("\n", e.Faults.Skip(1).Take(2).Select(f => "• " + f.Message));
    }
}
