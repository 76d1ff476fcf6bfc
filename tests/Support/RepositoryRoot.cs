namespace PartyDeck.Tests.Support;

/// <summary>The checkout the tests were built from: the nearest folder above the test build that holds the solution.</summary>
public static class RepositoryRoot
{
    public static string Path { get; } = Find();

    public static string File(params string[] parts) => System.IO.Path.Combine([Path, .. parts]);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (System.IO.File.Exists(System.IO.Path.Combine(folder.FullName, "PartyDeck.sln")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException($"No PartyDeck.sln above {AppContext.BaseDirectory}.");
    }
}
