namespace PartyDeck.Tests.Support;

/// <summary>
/// A test that runs the Windows download under Wine on the test's X display. Skipped as a release window test
/// is, and also where Wine is not installed, unless PARTYDECK_RELEASE_REQUIRED=1 (CI): then it runs and fails.
/// </summary>
public sealed class WineFactAttribute : FactAttribute
{
    /// <summary>With sound set, the test also listens on the sound server, and is skipped as such a test is where none answers.</summary>
    public WineFactAttribute(bool sound = false)
    {
        Skip = new ReleaseFactAttribute(Artifact.WindowsArchive, window: true).Skip;
        if (Skip == null && !ReleaseArtifacts.Required && !WineInstalled)
        {
            Skip = "Wine is not installed (apt-get install wine wine64; .ci/run installs it).";
        }

        if (Skip == null && sound && !SoundServer.Required)
        {
            Skip = SoundServer.WhyUnavailable;
        }
    }

    public static bool WineInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(static folder => File.Exists(Path.Combine(folder, "wine")));
}
