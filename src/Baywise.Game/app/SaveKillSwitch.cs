using System.Diagnostics;
using System.Globalization;
using Baywise.Game.Platform;

namespace Baywise.Game.App;

/// <summary>
/// For the kill harness only: with <c>BAYWISE_KILL_AT_SAVE_STEP=STEP[:N]</c> in the environment (STEP one of temp,
/// fsync, backup, rename, dirsync) the game kills itself, as a power cut would end it, the N-th time (default the
/// first) a save write reaches that step. It says so on standard error first.
/// </summary>
public static class SaveKillSwitch
{
    public const string Variable = "BAYWISE_KILL_AT_SAVE_STEP";

    public static void Arm(FileSaveStore store)
    {
        if (Environment.GetEnvironmentVariable(Variable) is not { Length: > 0 } setting)
            return;
        string[] parts = setting.Split(':');
        if (!Enum.TryParse(parts[0], ignoreCase: true, out SaveWriteStep target) || !Enum.IsDefined(target)
            || int.TryParse(parts[0], out _))
            throw new UsageException($"{Variable}: '{parts[0]}' is not a save step (temp, fsync, backup, rename, dirsync)");
        int at = 1;
        if (parts.Length > 1 && (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out at) || at < 1))
            throw new UsageException($"{Variable}: '{parts[1]}' is not a write count from 1 up");
        int reached = 0;
        store.StepReached = step =>
        {
            if (step != target || ++reached < at)
                return;
            Console.Error.WriteLine($"baywise: killed at the {step} step of save write {reached}");
            Console.Error.Flush();
            Process.GetCurrentProcess().Kill();
        };
    }
}
