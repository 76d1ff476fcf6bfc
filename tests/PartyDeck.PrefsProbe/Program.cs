using PartyDeck.Platform.Preferences;
using PartyDeck.PrefsProbe;

// "PATH": saves preferences without pause until it is killed, so a test can kill it in the middle of a save.
// Every save holds one generation number in all its values; a file mixing two numbers was torn. The
// saves go through the writer thread the game uses, which keeps the newest of the snapshots handed to it.
// "PATH KEY N": one of several windows on one file: counts KEY from 1 to N, saving each count, then ends.
if (args.Length == 3 && int.TryParse(args[2], out var counts))
{
    PreferenceStore.UseFileInBackground(args[0]);
    for (var count = 1; count <= counts; count++)
    {
        PreferenceStore.SetInt(args[1], count);
        PreferenceStore.FlushAndWait();
    }

    return PreferenceStore.SaveProblem == null ? 0 : 1;
}

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: PartyDeck.PrefsProbe PATH [KEY COUNT]");
    return 2;
}

PreferenceStore.UseFileInBackground(args[0]);
var generation = PreferenceStore.GetInt(ProbeKeys.Generation);

// The test holds our standard input open; when it ends, the test has gone and so do we.
new Thread(() =>
{
    while (Console.In.Read() >= 0)
    {
    }

    Environment.Exit(0);
}) { IsBackground = true }.Start();

// The first save runs cold through the JIT and takes far longer than the rest; the test's random kills
// are meant for the steady run of saves after it.
Save(++generation);
PreferenceStore.FlushAndWait();
Console.WriteLine("writing");
while (true)
{
    Save(++generation);
}

static void Save(int generation)
{
    PreferenceStore.SetInt(ProbeKeys.Generation, generation);
    foreach (var key in ProbeKeys.Names)
    {
        PreferenceStore.SetString(key, ProbeKeys.NameFor(generation));
    }

    PreferenceStore.Flush();
}
