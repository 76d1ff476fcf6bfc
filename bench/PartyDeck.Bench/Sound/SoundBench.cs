namespace PartyDeck.Bench.Sound;

/// <summary>
/// The sound figures: "sounds DIR" writes every effect as a WAV file; "sound-latency" times a drawn card
/// from its cue to where it is heard on the sound server; "sound-start" is the start-up with sound against
/// --mute; "sound-alloc" counts what playing cues allocates; "sound-quit" is the end after the last frame with the
/// device open against --mute.
/// </summary>
internal static class SoundBench
{
    public static bool TryRun(string[] args)
    {
        switch (args.FirstOrDefault())
        {
            case "sounds":
                SoundExport.Report(args.Length > 1 ? args[1] : Path.Combine(Path.GetTempPath(), "partydeck-sounds"));
                return true;
            case "sound-latency":
                SoundLatency.Report();
                return true;
            case "sound-start":
                SoundStartUp.Report();
                return true;
            case "sound-alloc":
                SoundAllocations.Report();
                return true;
            case "sound-quit":
                SoundQuit.Report();
                return true;
            default:
                return false;
        }
    }
}
