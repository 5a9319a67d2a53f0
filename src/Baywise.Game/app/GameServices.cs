using Baywise.Engine;
using Baywise.Game.Level;
using Baywise.Game.Platform;
using Baywise.Game.Progress;
using Baywise.Game.Settings;

namespace Baywise.Game.App;

/// <summary>
/// What a host hands the game: the store and the outside services, and whether anything will be drawn. <c>Writes</c>
/// is the registry that keeps and retries every other file the game writes; the files handed here write through it.
/// <c>DataFolder</c> is where they are kept, which the window calls "the data folder".
/// </summary>
public sealed record GameServices(ISaveStore Store, IPageOpener Pages, IAnalytics Analytics, GameLinks Links, SettingsFile? Settings = null, ParkRecords? Records = null, bool Drawn = true, ReplayShelf? Replays = null, PlayerLevelShelf? PlayerLevels = null, PendingWrites? Writes = null, VehicleLooks? Looks = null, string? DataFolder = null, ParkJournal? Journal = null);
