using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Tests.Storage;

// Saves numbered generations of preferences into the file named on the command line, one after another, and prints
// each generation number once it is saved. The storage tests kill it at random moments and check what survived.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Fernhollow.PrefsWriter <preferences file>");
    return 1;
}

PreferenceStore store;
try
{
    store = PreferenceStore.Open(args[0]);
}
catch (PreferencesDamagedException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

var generation = store.GetInt(WriterGeneration.CounterKey, -1);
for (var i = 0; i < 5_000; i++)
{
    generation++;
    WriterGeneration.Fill(store, generation);
    store.Save();
    Console.Out.WriteLine(generation);
    Console.Out.Flush();
}

return 0;
