using System.Numerics;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Level.Data;
using Baywise.Game.Platform;
using Baywise.Game.Progress;

namespace Baywise.Game.Workshop;

/// <summary>
/// The workshop scene's controller: the palette's tool, the selection and the map cursor, over the draft on the
/// bench (<see cref="WorkshopSession"/>). Its public operations are the targets of the editor's buttons and forward
/// to <see cref="DraftEdits"/>; the map is worked with the pointer, the keys and the pad in <c>WorkshopEditor.Map.cs</c>.
/// The loader's checks are run again whenever the draft changes.
/// </summary>
public sealed partial class WorkshopEditor : GameBehaviour
{
    int _checkedVersion = -1, _checkedMode = -1;
    LevelDraft? _checkedDraft;

    public LevelDraft Draft => WorkshopSession.Draft ??= StartingDraft();

    public int Mode => WorkshopSession.Mode;

    public int ToolIndex { get; private set; }

    public WorkshopTool Tool => WorkshopTools.All[ToolIndex];

    public DraftItem? Selected { get; private set; }

    /// <summary>Where the keys and the pad place things, on the ground; the pointer moves it too while over the map.</summary>
    public Vector2 Cursor { get; private set; }

    public IReadOnlyList<LevelFault> Faults { get; private set; } = Array.Empty<LevelFault>();

    /// <summary>A passing word to the player (saved, cannot drive yet), shown on the status line for a while.</summary>
    public string Notice { get; private set; } = "";

    double _noticeUntil;

    /// <summary>Goes up whenever anything the view draws changes but the cursor: the draft, the selection or the faults.</summary>
    public int ViewVersion { get; private set; }

    public (float Length, float Width) Hull => VehicleHulls.ForMode(Mode);

    /// <summary>The part of the window the map is shown in (top-left and size, pixels), set by the scene.</summary>
    public Func<Vector2, (Vector2 Min, Vector2 Size)> MapArea { get; set; } = screen => (Vector2.Zero, screen);

    public PlanFraming Framing => PlanFraming.Fit(Runtime.ScreenSize, MapArea(Runtime.ScreenSize), new Vector2(Draft.Level.Width, Draft.Level.Depth));

    LevelDraft StartingDraft()
    {
        int mode = Runtime.Services.TryGet<ISaveStore>()?.GetInt(SaveKeys.Mods) ?? 0;
        return WorkshopSession.Begin(DraftStarts.Empty(VehicleModes.Find(mode) == null ? 0 : mode), VehicleModes.Find(mode) == null ? 0 : mode);
    }

    protected override void Update()
    {
        Recheck();
        if (Typing)
            TakeTyping();
        else
            TakeMapInput();
        if (Notice.Length > 0 && Time.Now >= _noticeUntil)
            Say("");
        Recheck();
    }

    void Recheck()
    {
        var draft = Draft;
        if (draft == _checkedDraft && draft.Version == _checkedVersion && Mode == _checkedMode)
            return;
        (_checkedDraft, _checkedVersion, _checkedMode) = (draft, draft.Version, Mode);
        Faults = DraftCheck.Run(draft.Level, Hull);
        if (Selected is { } item && !MapPick.Exists(draft.Level, item))
            Selected = null;
        ViewVersion++;
    }

    void Say(string text, float seconds = 4f)
    {
        Notice = text;
        _noticeUntil = Time.Now + seconds;
        ViewVersion++;
    }

    void Select(DraftItem? item)
    {
        Selected = item;
        ViewVersion++;
    }

    void MoveCursor(Vector2 at)
    {
        var level = Draft.Level;
        var clamped = Vector2.Clamp(at, new Vector2(-level.Width / 2, -level.Depth / 2), new Vector2(level.Width / 2, level.Depth / 2));
        Cursor = clamped;
    }
}
