using Skyfarer.Engine;
using Skyfarer.Engine.Platform;
using Skyfarer.Engine.Storage;

// A child process for the store's crash and stop tests, on the folder given as the first argument.
//   (no mode)  saves ever-changing data until killed. Each save keeps the values consistent with
//              one another, so a reader can tell a torn file from a whole one: "counter" is n,
//              "check" is -n, and "payload" is n repeated many times.
//   hold       sets "held" = 1 without saving it and runs frames, as the game does, until a stop
//              signal ends the run; the only save is the one at the end.
//   stuck      the same, but the main thread stops running frames once it has said "ready", as a
//              hung frame would: only a second signal can stop it.
if (args.Length is < 1 or > 2 || (args.Length == 2 && args[1] is not ("hold" or "stuck")))
{
    Console.Error.WriteLine("usage: Skyfarer.StoreCrashWriter DATA-DIR [hold|stuck]");
    return 2;
}

var store = FileStore.Open(args[0]);
if (args.Length == 1)
{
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
}

// Frames so short that the periodic flush (every few seconds of frame time) never comes first.
var host = new HeadlessHost(frameTime: 1e-4f);
host.Runtime.Store = store;
using var signals = new StopSignals(store.Flush);
host.Runtime.AddSystem(signals);
store.SetInt("held", 1);
host.RunFrame();
Console.WriteLine("ready");
Console.Out.Flush();
if (args[1] == "stuck") Thread.Sleep(Timeout.Infinite);
while (!host.Runtime.Platform.App.QuitRequested)
{
    host.RunFrame();
    Thread.Sleep(1);
}
store.Flush();
return 0;
