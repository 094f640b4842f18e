using System.Globalization;
using Engine.Storage;

// Child process of the commit-kill test: commits a known state, then announces and starts one large commit
// that the test kills part-way. Arguments: database path, number of keys in the large commit.
var path = args[0];
var batchSize = int.Parse(args[1], CultureInfo.InvariantCulture);

var store = SqlitePreferenceStore.Open(path);
if (!store.IsPersistent)
{
    Console.Error.WriteLine($"cannot open {path}");
    return 1;
}

for (var i = 0; i < 100; i++)
{
    store.SetInt($"base.{i}", i);
}
store.SetFloat("ratio", 0.25f);
store.SetString("phase", "base");
store.Commit();
Console.WriteLine("base committed");

store.DeleteAll();
for (var i = 0; i < 100; i += 2)
{
    store.SetInt($"base.{i}", -i);
}
for (var i = 0; i < batchSize; i++)
{
    store.SetInt($"batch.{i}", i);
}
store.SetString("phase", "batch");

Console.WriteLine("committing");
store.Commit();
Console.WriteLine("committed");
store.Dispose();
return 0;
