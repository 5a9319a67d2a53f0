using System.Text;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>
/// The look each vehicle wears (paint, rims, sensors), in its own file beside the save and never under a save key.
/// A choice is written at once through the game's <see cref="PendingWrites"/>, which keeps and retries what the disk
/// will not take yet; the file is read through <see cref="BoundedFile"/>; a damaged file is moved aside under a
/// <c>.damaged-</c> name, never overwritten, the vehicles wear their own looks again, and <see cref="Problem"/>
/// says so for the window as the log does. Ownership stays in the save: a look whose item is locked is not worn.
/// </summary>
public sealed class VehicleLooks
{
    public const string FileName = "looks.json";
    const long MaxFileBytes = 1 << 20;

    readonly Dictionary<(int Mode, int Vehicle), VehicleLook> _looks = new();
    readonly string? _path;
    readonly PendingWrites _writes;
    readonly ILog _log;

    /// <summary>A damaged file that could not be moved aside: it is never written over.</summary>
    bool _blocked;

    VehicleLooks(string? path, ILog log, PendingWrites? writes)
    {
        _log = log;
        _path = path == null ? null : System.IO.Path.GetFullPath(path);
        _writes = writes ?? new PendingWrites(log);
    }

    /// <summary>Looks kept in memory only (tests, the level check).</summary>
    public static VehicleLooks InMemory(ILog? log = null) => new(null, log ?? new MemoryLog(), null);

    /// <param name="writes">The game's registry of pending writes; one of its own when null.</param>
    public static VehicleLooks Open(string path, ILog log, PendingWrites? writes = null)
    {
        var looks = new VehicleLooks(path, log, writes);
        looks.Load();
        return looks;
    }

    /// <summary>What went wrong with the file on disk, in words for the player; null when all is well.</summary>
    public string? Problem { get; private set; }

    /// <summary>The look chosen for a vehicle, whether or not its items are still owned.</summary>
    public VehicleLook Chosen(int mode, int vehicle) => _looks.TryGetValue((mode, vehicle), out var look) ? look : VehicleLook.Own;

    /// <summary>The look a vehicle wears: its choice, with any item the save holds as locked taken off.</summary>
    public VehicleLook Worn(int mode, int vehicle, ISaveStore store)
    {
        var look = Chosen(mode, vehicle);
        if (VehicleModes.Find(mode)?.Keys is not { } keys)
            return VehicleLook.Own;
        return new VehicleLook(
            Owned(store, keys.Paint(look.Paint)) ? look.Paint : 0,
            Owned(store, keys.Rims(look.Rims)) ? look.Rims : 0,
            look.Sensors >= 0 && Owned(store, keys.Sensor(look.Sensors)) ? look.Sensors : VehicleLook.NoSensors);
    }

    /// <summary>The look a vehicle wears in a running game, from its looks and save; null where the game keeps none.</summary>
    public static VehicleLook? WornIn(Runtime runtime, int mode, int vehicle) =>
        runtime.Services.TryGet<VehicleLooks>() is { } looks && runtime.Services.TryGet<ISaveStore>() is { } store
            ? looks.Worn(mode, vehicle, store) : null;

    static bool Owned(ISaveStore store, string lockKey) => store.GetInt(lockKey) == 0;

    public void ChoosePaint(int mode, int vehicle, int item) => Set(mode, vehicle, Chosen(mode, vehicle) with { Paint = item });
    public void ChooseRims(int mode, int vehicle, int item) => Set(mode, vehicle, Chosen(mode, vehicle) with { Rims = item });
    public void ChooseSensors(int mode, int vehicle, int item) => Set(mode, vehicle, Chosen(mode, vehicle) with { Sensors = item });

    void Set(int mode, int vehicle, VehicleLook look)
    {
        if (VehicleModes.Find(mode) is not { } m || vehicle < 0 || vehicle >= m.Vehicles.Count
            || look.Paint < 0 || look.Paint >= m.Paints.Count || look.Rims < 0 || look.Rims >= GarageCatalog.RimsPrices.Length
            || look.Sensors < VehicleLook.NoSensors || look.Sensors >= GarageCatalog.SensorPrices.Length)
            return;
        if (Chosen(mode, vehicle) == look)
            return;
        _looks[(mode, vehicle)] = look;
        if (_path != null && !_blocked)
            _writes.Put(_path, Encoding.UTF8.GetBytes(VehicleLooksFile.Encode(_looks)), "your vehicles' looks");
    }

    void Load()
    {
        var path = _path!;
        DurableFile.TryDelete(path + ".tmp"); // a write killed before its rename; the file itself is still whole
        var read = BoundedFile.Read(path, MaxFileBytes);
        switch (read.Kind)
        {
            case FileBytesKind.Missing:
                return;
            case FileBytesKind.Read:
                try
                {
                    foreach (var (key, look) in VehicleLooksFile.Decode(read.Bytes!, VehicleModes.All))
                        _looks[key] = look;
                }
                catch (InvalidDataException e)
                {
                    SetAside(path, e.Message);
                }
                return;
            case FileBytesKind.Unreadable:
                // Perhaps whole, only out of reach for now: left as it is and never written over.
                _log.Warn($"looks file {path} cannot be read ({read.Problem}); it is left as it is and looks chosen now are kept for this run only");
                Problem = $"The chosen paints, rims and sensors cannot be read ({read.Problem}); the file is left as it is.";
                _blocked = true;
                return;
            case FileBytesKind.NotAFile when Directory.Exists(path):
                _log.Warn($"looks file {path} is a folder, not a file; the vehicles wear their own looks");
                Problem = $"The chosen paints, rims and sensors cannot be read: {FileName} in the data folder is a folder, not a file.";
                return;
            default:
                SetAside(path, read.Problem);
                return;
        }
    }

    void SetAside(string path, string problem)
    {
        if (DamagedCopy.TryMoveAside(path, out string target, out string failure))
        {
            _log.Warn($"looks file {path} is damaged ({problem}); moved it to {target}; the vehicles wear their own looks");
            Problem = $"The chosen paints, rims and sensors could not be read; the old file is kept as {System.IO.Path.GetFileName(target)}.";
            return;
        }
        _log.Warn($"looks file {path} is damaged ({problem}) and could not be moved aside ({failure}); looks chosen now are kept for this run only");
        Problem = "The chosen paints, rims and sensors could not be read, and looks chosen now will not be kept.";
        _blocked = true;
    }
}
