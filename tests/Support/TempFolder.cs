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

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
