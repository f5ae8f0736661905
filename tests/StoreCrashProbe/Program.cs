using Clawhook.Engine;

// The store tests run this in a process of its own. "loop" saves the progress over and over until
// the test kills it in the middle of a save; "once" sets values and returns without saving, so only
// the save on exit can put them on disk.
if (args.Length != 2 || args[1] is not ("loop" or "once"))
{
    Console.Error.WriteLine("usage: StoreCrashProbe DATA_FOLDER loop|once");
    return 2;
}

var store = new FileStore(args[0]);
if (args[1] == "once")
{
    store.SetInt("ExitValue", 42);
    store.SetString("ExitText", "saved on exit");
    return 0;
}

// Characters: each save has another length, so a torn write cannot pass for a whole one.
const int LongestPadding = 50_000;
int first = store.GetInt("Count") + 1;
for (int count = first; ; count++)
{
    store.SetInt("Count", count);
    store.SetString("Padding", new string('x', count * 7919 % LongestPadding));
    store.Flush();
    // The test kills only after a run has saved once, so each run leaves a higher count.
    if (count == first) Console.WriteLine("saving");
}
