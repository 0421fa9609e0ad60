using Skyfarer.Engine.Storage;

// Saves ever-changing data into the folder given as the only argument until killed. Each save
// keeps the values consistent with one another, so a reader can tell a torn file from a whole one:
// "counter" is n, "check" is -n, and "payload" is n repeated many times.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: Skyfarer.StoreCrashWriter DATA-DIR");
    return 2;
}

var store = FileStore.Open(args[0]);
for (int n = store.GetInt("counter") + 1; ; n++)
{
    store.SetInt("counter", n);
    store.SetInt("check", -n);
    store.SetString("payload", string.Concat(Enumerable.Repeat(n.ToString() + ",", 2000)));
    store.Flush();
    if (n % 10 == 1)
    {
        Console.WriteLine($"saved {n}");
        Console.Out.Flush();
    }
}
