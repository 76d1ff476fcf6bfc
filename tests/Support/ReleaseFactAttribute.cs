
namespace PartyDeck.Tests.Support;

/// <summary>
/// A test of a download from bash release/build. Without that download it is skipped (a plain dotnet test
/// builds none), unless PARTYDECK_RELEASE_REQUIRED=1, as CI sets: then it runs and fails.
/// </summary>
public sealed class ReleaseFactAttribute : FactAttribute
{
    /// <param name="asAnotherAccount">The test runs the download as an account the system does not know, which takes root.</param>
    public ReleaseFactAttribute(Artifact artifact, bool window = false, bool asAnotherAccount = false)
    {
        if (window && Environment.GetEnvironmentVariable("PARTYDECK_SKIP_WINDOW_TESTS") == "1")
        {
            Skip = "PARTYDECK_SKIP_WINDOW_TESTS=1 is set.";
        }
        else if (asAnotherAccount && !(OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess && File.Exists("/usr/bin/setpriv")))
        {
            Skip = "Running the download as another account takes root and setpriv (util-linux).";
        }
        else if (!ReleaseArtifacts.Required && !File.Exists(ReleaseArtifacts.PathOf(artifact)))
        {
            Skip = $"{ReleaseArtifacts.FileName(artifact)} was not built (bash release/build makes it; {ReleaseArtifacts.RequiredVariable}=1 makes its absence a failure).";
        }
    }
}
