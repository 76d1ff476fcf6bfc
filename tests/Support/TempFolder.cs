namespace PartyDeck.Tests.Support;

/// <summary>A fresh folder for one test's preference files, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("partydeck-prefs-").FullName;

    public string Prefs => Combine("preferences.json");

    public string Combine(string name) => System.IO.Path.Combine(Path, name);

    /// <summary>The names in the folder, sorted, so a test can see every file left behind.</summary>
    public string[] Names() => [.. Directory.EnumerateFileSystemEntries(Path).Select(System.IO.Path.GetFileName).Order(StringComparer.Ordinal)!];

    public string[] Aside() => [.. Names().Where(name => name.StartsWith("preferences.json.broken-", StringComparison.Ordinal))];

    /// <summary>
    /// Removes the folder. A writer thread of a store the test has let go of may still be finishing its last save
    /// there, so a folder that fills again while it is removed is tried again for a moment.
    /// </summary>
    public void Dispose()
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 40)
            {
                Thread.Sleep(50);
            }
        }
    }
}
