using System.Text.Json;

namespace Baywise.Game.Level.Data;

/// <summary>
/// Gives the fields a level file may leave out (idea, facing, props, route, top-view height) the values
/// <see cref="LevelData"/> itself starts with. The compiled JSON reader sets every init-only field it was not given
/// to zero or null, so without this a good file that leaves the top view out would fail its range check.
/// </summary>
internal static class LevelFileGaps
{
    static readonly LevelData Blank = new()
    {
        Name = "", AllowedHits = 0, Theme = "", Width = 0, Depth = 0, Start = new(0, 0), Finish = new(0, 0, 0, 0, 0),
    };

    static readonly JsonDocumentOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary><paramref name="data"/> with the defaults put back for what <paramref name="json"/> (already read without fault) leaves out.</summary>
    public static LevelData Fill(LevelData data, string json)
    {
        using var document = JsonDocument.Parse(json, Reading);
        bool Has(string name)
        {
            foreach (var field in document.RootElement.EnumerateObject())
                if (string.Equals(field.Name, name, StringComparison.OrdinalIgnoreCase))
                    return true;
            return false;
        }
        return data with
        {
            Idea = Has(nameof(LevelData.Idea)) ? data.Idea : Blank.Idea,
            Facing = Has(nameof(LevelData.Facing)) ? data.Facing : Blank.Facing,
            Props = Has(nameof(LevelData.Props)) ? data.Props : Blank.Props,
            Route = Has(nameof(LevelData.Route)) ? data.Route : Blank.Route,
            TopViewHeight = Has(nameof(LevelData.TopViewHeight)) ? data.TopViewHeight : Blank.TopViewHeight,
        };
    }
}
