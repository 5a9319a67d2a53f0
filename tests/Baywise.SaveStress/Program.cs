using Baywise.Engine;
using Baywise.Game.Platform;
using Baywise.SaveStress;

// Usage: Baywise.SaveStress <save file>. Continues from the stored counter and prints each counter once flushed.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Baywise.SaveStress <save file>");
    return 2;
}
var store = FileSaveStore.Open(args[0], new TextLog(Console.Error));
int counter = store.GetInt(StressState.CounterKey);
while (true)
{
    counter++;
    foreach (var (key, value) in StressState.For(counter))
        store.SetInt(key, value);
    store.Flush();
    if (store.IsDirty)
        return 1;
    Console.WriteLine(counter);
}
