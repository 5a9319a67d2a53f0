using System.Text;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Game.Progress;

/// <summary>
/// The look each vehicle wears (paint, rims, sensors), in its own file beside the save and never under a save key.
/// A choice is written at once through <see cref="PendingFileWrite"/>; a damaged file is moved aside under a
/// <c>.damaged-</c> name, never overwritten, the vehicles wear their own looks again, and <see cref="Problem"/>
/// says so for the window as the log does. Ownership stays in the save: a look whose item is locked is not worn.
/// </summary>
public sealed class VehicleLooks
{
    public const string FileName = "looks.json";
    const long MaxFileBytes = 1 << 20;

    readonly Dictionary<(int Mode, int Vehicle), VehicleLook> _looks = new();
    readonly PendingFileWrite? _file;
    readonly ILog _log;

    /// <summary>A damaged file that could not be moved aside: it is never written over.</summary>
    bool _blocked;

    VehicleLooks(string? path, ILog log)
    {
        _log = log;
        if (path != null)
            _file = new PendingFileWrite(System.IO.Path.GetFullPath(path), "vehicle looks", log);
    }

    /// <summary>Looks kept in memory only (tests, the level check).</summary>
    public static VehicleLooks InMemory(ILog? log = null) => new(null, log ?? new MemoryLog());

    public static VehicleLooks Open(string path, ILog log)
    {
        var looks = new VehicleLooks(path, log);
        looks.Load();
        return looks;
    }

    /// <summary>The file's writer, so a registry of pending writes can retry it.</summary>
    public PendingFileWrite? File => _file;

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
        if (Chosen(mode, vehicle) == look && _file is not { IsPending: true })
            return;
        _looks[(mode, vehicle)] = look;
        if (_file != null && !_blocked)
            _file.Write(Encoding.UTF8.GetBytes(VehicleLooksFile.Encode(_looks)));
    }

    void Load()
    {
        var path = _file!.Path;
        DurableFile.TryDelete(path + ".tmp"); // a write killed before its rename; the file itself is still whole
        if (!System.IO.File.Exists(path))
            return;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
                throw new InvalidDataException($"larger than {MaxFileBytes} bytes");
            foreach (var (key, look) in VehicleLooksFile.Decode(System.IO.File.ReadAllText(path, Encoding.UTF8), VehicleModes.All))
                _looks[key] = look;
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException or DecoderFallbackException)
        {
            SetAside(path, e.Message);
        }
    }

    void SetAside(string path, string problem)
    {
        try
        {
            string target = DamagedCopy.MoveAside(path);
            _log.Warn($"looks file {path} is damaged ({problem}); moved it to {target}; the vehicles wear their own looks");
            Problem = $"The chosen paints, rims and sensors could not be read; the old file is kept as {System.IO.Path.GetFileName(target)}.";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"looks file {path} is damaged ({problem}) and could not be moved aside ({e.Message}); looks chosen now are kept for this run only");
            Problem = "The chosen paints, rims and sensors could not be read, and looks chosen now will not be kept.";
            _blocked = true;
        }
    }
}
