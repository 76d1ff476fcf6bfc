namespace PartyDeck.Platform.Preferences;

/// <summary>
/// One thread that does all of a storage's file work, so no frame waits for a disk, a network mount or a pipe:
/// it loads first, then saves what it is handed. A snapshot handed over while another waits replaces it (the
/// newer one holds every write of the older), and saves run one at a time in the order handed over, so what
/// reaches the disk never goes back to an older save.
/// </summary>
internal sealed class PreferenceWriter
{
    private readonly IPreferenceStorage storage;
    private readonly Action? wake;
    private readonly object gate = new();
    private readonly Queue<SaveResult> results = new();
    private PreferenceLoad? loaded;
    private Snapshot? waiting;
    private bool saving;
    private bool stopping;

    /// <param name="wake">Called on this thread after every save: the game may be asleep between frames, and a failed save has something to show.</param>
    public PreferenceWriter(IPreferenceStorage storage, Action? wake = null)
    {
        this.storage = storage;
        this.wake = wake;
        new Thread(Run) { Name = "Preference writer", IsBackground = true }.Start();
    }

    /// <summary>What the storage read, or null if it did not answer within patience.</summary>
    public PreferenceLoad? WaitForLoad(TimeSpan patience)
    {
        lock (gate)
        {
            var deadline = DateTime.UtcNow + patience;
            while (loaded == null && DateTime.UtcNow < deadline)
            {
                Monitor.Wait(gate, Remaining(deadline));
            }

            return loaded;
        }
    }

    /// <summary>Hands over the values to save, with the number of the last write they hold.</summary>
    public void Submit(IReadOnlyDictionary<string, object> values, long generation)
    {
        lock (gate)
        {
            waiting = new Snapshot(values, generation);
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The outcome of a finished save, oldest first.</summary>
    public bool TryTakeResult(out SaveResult result)
    {
        lock (gate)
        {
            return results.TryDequeue(out result);
        }
    }

    /// <summary>Waits until everything handed over has been saved or has failed; false if patience ran out first.</summary>
    public bool WaitUntilIdle(TimeSpan patience)
    {
        lock (gate)
        {
            var deadline = DateTime.UtcNow + patience;
            while ((waiting != null || saving || loaded == null) && DateTime.UtcNow < deadline)
            {
                Monitor.Wait(gate, Remaining(deadline));
            }

            return waiting == null && !saving && loaded != null;
        }
    }

    /// <summary>Ends the thread once what was handed over is saved; a thread stuck in the file system just stays behind.</summary>
    public void Stop()
    {
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
        }
    }

    private static TimeSpan Remaining(DateTime deadline)
    {
        var left = deadline - DateTime.UtcNow;
        return left > TimeSpan.Zero ? left : TimeSpan.Zero;
    }

    private void Run()
    {
        var load = storage.Load();
        lock (gate)
        {
            loaded = load;
            Monitor.PulseAll(gate);
        }

        while (true)
        {
            Snapshot next;
            lock (gate)
            {
                while (waiting == null && !stopping)
                {
                    Monitor.Wait(gate);
                }

                if (waiting == null)
                {
                    return;
                }

                next = waiting;
                waiting = null;
                saving = true;
            }

            var failure = storage.Save(next.Values);
            lock (gate)
            {
                results.Enqueue(new SaveResult(next.Generation, failure));
                saving = false;
                Monitor.PulseAll(gate);
            }

            wake?.Invoke();
        }
    }

    private sealed record Snapshot(IReadOnlyDictionary<string, object> Values, long Generation);
}
