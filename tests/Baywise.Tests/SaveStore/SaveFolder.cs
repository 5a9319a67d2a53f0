using System.Text;
using Baywise.Engine;
using Baywise.Game.Platform;

namespace Baywise.Tests.SaveStore;

/// <summary>A fresh temporary folder for one test's save files; deleted afterwards.</summary>
sealed class SaveFolder : IDisposable
{
    public SaveFolder()
    {
        Root = Path.Combine(Path.GetTempPath(), "baywise-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Root);
    }

    public string Root { get; }
    public string SavePath => Path.Combine(Root, DataFolder.SaveFileName);
    public string BackupPath => SavePath + ".bak";

    public FileSaveStore Open(MemoryLog? log = null) => FileSaveStore.Open(SavePath, log ?? new MemoryLog());

    /// <summary>Writes a well-formed save holding the given values (a JSON object body such as "\"Coins\":7").</summary>
    public static void WriteGood(string path, string values) =>
        File.WriteAllText(path, "{\"format\":1,\"values\":{" + values + "}}", new UTF8Encoding(false));

    public string[] DamagedFiles() =>
        Directory.GetFiles(Root).Where(f => f.Contains(".damaged-", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToArray();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
