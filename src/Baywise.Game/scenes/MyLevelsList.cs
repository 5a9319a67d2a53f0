using System.Globalization;
using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Ui;

namespace Baywise.Game.Scenes;

/// <summary>
/// The player's own levels of one mode, a page at a time. A proven level plays like any level, keeping its stars and
/// best park with it and paying no coins; one not proven yet (an imported one) can only be proven, by watching the
/// autopilot drive its reference route, and is proven only if that parks with no hit. Import takes every level file
/// from the import folder; export writes the picked level to the export folder; both folders are named on screen.
/// </summary>
public sealed class MyLevelsList : GameBehaviour
{
    public const int RowsPerPage = 6;
    public const int MaxImportFiles = 50;

    public UiText Heading = null!, Folders = null!, Status = null!, Empty = null!;
    public GameObject[] Rows = Array.Empty<GameObject>();
    public UiText[] RowNames = Array.Empty<UiText>(), RowInfos = Array.Empty<UiText>();
    public GameObject PlayButton = null!, ProveButton = null!, ExportButton = null!, DeleteButton = null!, ImportButton = null!;
    public GameObject ImportFolderButton = null!, ExportFolderButton = null!;

    public const string FoldersSaid = "Import takes the level files in the import folder; Export writes to the export folder.";
    public GameObject Previous = null!, More = null!;

    PlayerLevelShelf? _shelf;
    VehicleMode _mode = null!;
    IReadOnlyList<PlayerLevel> _levels = Array.Empty<PlayerLevel>();
    MyLevelsNotes _notes = null!;
    int _page, _picked = -1;
    bool _deleteArmed;

    public string ImportFolder => Path.Combine(_shelf!.Root, "import");
    public string ExportFolder => Path.Combine(_shelf!.Root, "export");

    /// <summary>The level picked on the list, or null.</summary>
    public PlayerLevel? PickedLevel => _picked >= 0 && _picked < _levels.Count ? _levels[_picked] : null;

    public IReadOnlyList<PlayerLevel> Levels => _levels;

    protected override void Start()
    {
        _mode = VehicleModes.Find(Prefs.GetInt(SaveKeys.Mods)) ?? VehicleModes.Find(0)!;
        _shelf = Runtime.Services.TryGet<PlayerLevelShelf>();
        _notes = Runtime.Services.TryGet<MyLevelsNotes>() ?? new MyLevelsNotes();
        Runtime.Services.Set(_notes);
        Heading.Text = "My levels: " + _mode.Name;
        if (_shelf == null)
        {
            Folders.Text = "";
            Say("Your own levels are kept in the data folder, and this run has none.");
            ImportButton.GetComponent<UiButton>()!.Interactable = false;
            ImportFolderButton.SetActive(false);
            ExportFolderButton.SetActive(false);
        }
        else
        {
            TryCreate(ImportFolder);
            Folders.Text = FoldersSaid;
        }
        Reload();
        if (_notes.Picked is { } id && FindIndex(id) is var at && at >= 0)
        {
            _picked = at;
            _page = at / RowsPerPage;
        }
        Say(_notes.Message ?? Status.Text);
        _notes.Message = null;
        Show();
    }

    public void Pick(int row)
    {
        _picked = _page * RowsPerPage + row;
        _deleteArmed = false;
        _notes.Picked = PickedLevel?.Id;
        if (PickedLevel is { Fault: { } fault })
            Say(fault);
        Show();
    }

    public void PreviousPage() => Turn(-1);

    public void NextPage() => Turn(1);

    public void Play()
    {
        if (PickedLevel is not { Playable: true } level)
            return;
        int mode = _mode.Index;
        var shelf = _shelf!;
        var notes = _notes;
        new CustomLevelRun(_mode, level.Level!, SceneNames.MyLevels)
        {
            PreviousBest = level.Best,
            Finished = outcome =>
            {
                if (outcome.End == RunEnd.Parked)
                    shelf.OfferBest(mode, level.Id, new ParkBest(outcome.Stars, outcome.Precision, outcome.Seconds));
                notes.Message = $"{level.Name}: {outcome}";
            },
        }.Play(Runtime);
    }

    /// <summary>Lets the autopilot drive the level's reference route in the window; a park with no hit proves it.</summary>
    public void Prove()
    {
        if (PickedLevel is not { Level: { } data, Proven: false } level)
            return;
        int mode = _mode.Index;
        var shelf = _shelf!;
        var notes = _notes;
        CustomLevelRun? proof = null;
        proof = new CustomLevelRun(_mode, data, SceneNames.MyLevels)
        {
            Autopilot = true,
            Finished = outcome =>
            {
                bool proven = outcome.End == RunEnd.Parked && outcome.Hits == 0;
                if (proven)
                    shelf.SetProven(mode, level.Id, true);
                notes.Message = proven ? $"{level.Name} is proven: the autopilot parked it with no hit. It can be played now."
                    : proof!.StoppedBecause is { } why ? $"{level.Name} is not proven: {why}."
                    : $"{level.Name} is not proven: its reference route {(outcome.End == RunEnd.Parked ? "parks only after a hit" : "does not park")} ({outcome}).";
            },
        };
        proof.Play(Runtime);
    }

    public void Export()
    {
        if (PickedLevel is not { Level: not null } level)
            return;
        try
        {
            TryCreate(ExportFolder);
            string target = FreeName(ExportFolder, level.Id);
            Say($"{level.Name} was written to the export folder as {Path.GetFileName(_shelf!.Export(_mode.Index, level.Id, target))}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Say($"{level.Name} could not be exported: {e.Message}");
        }
    }

    /// <summary>The first press asks; the second, on the same level, deletes it.</summary>
    public void Delete()
    {
        if (PickedLevel is not { } level)
            return;
        if (!_deleteArmed)
        {
            _deleteArmed = true;
            Say($"Press Delete again to delete {level.Name} for good.");
            return;
        }
        _deleteArmed = false;
        try
        {
            _shelf!.Delete(_mode.Index, level.Id);
            Say($"{level.Name} was deleted.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"{level.Name} could not be deleted: {e.Message}");
        }
        _picked = -1;
        Reload();
        Show();
    }

    /// <summary>Shows the import folder in the file manager, creating it first; its path where none can be opened.</summary>
    public void OpenImportFolder() => OpenFolder(ImportFolder, "Import folder");

    /// <summary>Shows the export folder in the file manager, creating it first; its path where none can be opened.</summary>
    public void OpenExportFolder() => OpenFolder(ExportFolder, "Export folder");

    void OpenFolder(string folder, string title)
    {
        if (_shelf == null)
            return;
        TryCreate(folder);
        if (Runtime.Services.TryGet<IFolderOpener>() is { } opener && opener.Open(folder))
        {
            Say($"The {title.ToLowerInvariant()} is open in your file manager.");
            return;
        }
        // No file manager here: the path stands on a line of its own, where it can be read and copied out.
        Folders.Text = $"{title}:\n{folder}";
        Say("No file manager could be opened here; the folder is named above.");
    }

    /// <summary>How many refused files the status line names, one a line.</summary>
    public const int ShownRefusals = 2;

    /// <summary>Takes in every level file of the import folder; each one taken in is moved to import/imported.</summary>
    public void Import()
    {
        if (_shelf == null)
            return;
        string[] files;
        try
        {
            files = Directory.Exists(ImportFolder) ? Directory.GetFiles(ImportFolder, "*.json").Order(StringComparer.Ordinal).Take(MaxImportFiles).ToArray() : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"The import folder cannot be read: {e.Message}");
            return;
        }
        if (files.Length == 0)
        {
            Say("There are no level files (.json) in the import folder: put them there, then press Import.");
            return;
        }
        // A file taken in must leave the import folder, or the next press takes it in again.
        string done = Path.Combine(ImportFolder, "imported");
        try
        {
            Directory.CreateDirectory(done);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Say($"Nothing was imported: the folder {done}, where imported files go, cannot be made ({e.Message}).");
            return;
        }
        var taken = new List<string>();
        var refused = new List<string>();
        foreach (var file in files)
        {
            try
            {
                var level = _shelf.Import(_mode.Index, file);
                if (MoveAside(file, done) is { } stuck)
                {
                    _shelf.Delete(_mode.Index, level.Id);
                    refused.Add($"{Path.GetFileName(file)}: not taken in, as it cannot be moved to {done} ({stuck})");
                    continue;
                }
                taken.Add(level.Name);
                _notes.Picked = level.Id;
            }
            catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
            {
                refused.Add(e.Message);
            }
        }
        string said = taken.Count == 0 ? "Nothing was imported." : $"Imported {string.Join(", ", taken)}. A level plays once it is proven: pick it and press Prove.";
        // One refused file a line, as many as the status has room for; the log keeps every one.
        foreach (var fault in refused.Take(ShownRefusals))
            said += "\nRefused " + fault;
        if (refused.Count > ShownRefusals)
            said += $"\n(and {refused.Count - ShownRefusals} more refused: the log names each)";
        foreach (var fault in refused)
            Log.Info("import refused " + fault);
        Say(said);
        Reload();
        if (_notes.Picked is { } id)
        {
            _picked = FindIndex(id);
            _page = Math.Max(0, _picked) / RowsPerPage;
        }
        Show();
    }

    /// <summary>Back to the category's level panel, where My levels was opened from.</summary>
    public void Back()
    {
        Runtime.Services.Set(new MenuReturn(_mode.Index));
        Runtime.Scenes.LoadScene(SceneNames.MainMenu);
    }

    void Turn(int by)
    {
        int pages = Math.Max(1, (_levels.Count + RowsPerPage - 1) / RowsPerPage);
        _page = Math.Clamp(_page + by, 0, pages - 1);
        Show();
    }

    void Reload()
    {
        _levels = _shelf?.List(_mode.Index) ?? Array.Empty<PlayerLevel>();
        if (_picked >= _levels.Count)
            _picked = -1;
        _page = Math.Min(_page, Math.Max(0, (_levels.Count - 1) / RowsPerPage));
    }

    int FindIndex(string id)
    {
        for (int i = 0; i < _levels.Count; i++)
            if (_levels[i].Id == id)
                return i;
        return -1;
    }

    void Show()
    {
        for (int row = 0; row < RowsPerPage; row++)
        {
            int index = _page * RowsPerPage + row;
            bool shown = index < _levels.Count;
            Rows[row].SetActive(shown);
            if (!shown)
                continue;
            var level = _levels[index];
            RowNames[row].Text = ListedName(level);
            RowInfos[row].Text = Info(level);
            var image = Rows[row].GetComponent<UiImage>()!;
            bool chosen = index == _picked;
            image.Color = chosen ? UiPalette.TealDeep : UiPalette.Slate;
            image.BottomColor = chosen ? UiPalette.TealDeep : UiPalette.SlateDeep;
            image.OutlineColor = UiPalette.Teal;
            image.OutlineWidth = chosen ? 4f : 0f;
        }
        Empty.Text = _levels.Count > 0 ? "" : _shelf == null ? "" : $"No levels of your own for the {_mode.Name} yet. Build one in the Workshop, or import a level file.";
        Previous.SetActive(_page > 0);
        More.SetActive((_page + 1) * RowsPerPage < _levels.Count);
        var picked = PickedLevel;
        Enable(PlayButton, picked is { Playable: true });
        Enable(ProveButton, picked is { Level: not null, Proven: false });
        Enable(ExportButton, picked is { Level: not null });
        Enable(DeleteButton, picked != null);
    }

    static string Info(PlayerLevel level) => level switch
    {
        { Level: null } => "cannot be played",
        { Proven: false } => "not proven yet",
        { Best: { } best } => string.Create(CultureInfo.InvariantCulture, $"{best.Stars} star{(best.Stars == 1 ? "" : "s")}, best {best.Precision} %"),
        _ => "not played yet",
    };

    static void Enable(GameObject button, bool on) => button.GetComponent<UiButton>()!.Interactable = on;

    void Say(string text) => Status.Text = text;

    /// <summary>
    /// The name on a level's row; where two of the player's levels share a name, each also shows the number its file
    /// goes by, which the game chose and never changes, so the two can be told apart.
    /// </summary>
    string ListedName(PlayerLevel level)
    {
        int same = 0;
        foreach (var other in _levels)
            if (other.Name == level.Name)
                same++;
        if (same < 2)
            return level.Name;
        string digits = level.Id[(level.Id.LastIndexOf('-') + 1)..];
        return int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number)
            ? $"{level.Name} (no. {number})"
            : $"{level.Name} ({level.Id})";
    }

    static string FreeName(string folder, string id)
    {
        string path = Path.Combine(folder, id + ".json");
        for (int n = 2; File.Exists(path); n++)
            path = Path.Combine(folder, $"{id}-{n}.json");
        return path;
    }

    /// <summary>Moves an imported file into <paramref name="done"/> under a free name; null once moved, else why not.</summary>
    static string? MoveAside(string file, string done)
    {
        string name = Path.GetFileNameWithoutExtension(file);
        string target = Path.Combine(done, Path.GetFileName(file));
        for (int n = 2; File.Exists(target); n++)
            target = Path.Combine(done, $"{name}-{n}.json");
        try
        {
            File.Move(file, target);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    void TryCreate(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cannot make the folder {folder} ({e.Message})");
        }
    }
}
