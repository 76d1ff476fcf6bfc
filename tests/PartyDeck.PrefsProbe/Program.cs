using PartyDeck.Platform;
using PartyDeck.PrefsProbe;

// Saves preferences without pause until it is killed, so a test can kill it in the middle of a save.
// Every save holds one generation number in all its values; a file mixing two numbers was torn.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PartyDeck.PrefsProbe PATH");
    return 2;
}

PreferenceStore.UseFile(args[0]);
var generation = PreferenceStore.GetInt(ProbeKeys.Generation);

// The test holds our standard input open; when it ends, the test has gone and so do we.
new Thread(() =>
{
    while (Console.In.Read() >= 0)
    {
    }

    Environment.Exit(0);
}) { IsBackground = true }.Start();

Console.WriteLine("writing");
while (true)
{
    generation++;
    PreferenceStore.SetInt(ProbeKeys.Generation, generation);
    foreach (var key in ProbeKeys.Names)
    {
        PreferenceStore.SetString(key, ProbeKeys.NameFor(generation));
    }

    PreferenceStore.Flush();
}
