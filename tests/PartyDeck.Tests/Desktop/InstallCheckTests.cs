using PartyDeck.Desktop.Startup;
using PartyDeck.Platform.Text;
using PartyDeck.Tests.Platform.Preferences;
using PartyDeck.Tests.Support;

namespace PartyDeck.Tests.Desktop;

/// <summary>
/// The checks that run before the download's libraries and fonts are loaded, on copies of the real files damaged
/// as a bad download or a full disk leaves them. The real program's answer to each is in the release tests.
/// </summary>
public sealed class InstallCheckTests : IDisposable
{
    private static readonly string Library = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    private readonly TempFolder folder = new();

    public static TheoryData<string, string?> Damages => new()
    {
        { "whole", null },
        { "empty", "empty" },
        { "garbage", "not a" },
        { "cut in half", "cut short" },
        { "cut after its headers", "cut short" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ALibraryIsCheckedFromItsHeaders(string damage, string? says)
    {
        Assert.Equal(says, Prefix(LibraryFile.Problem(Damaged(Library, damage)), says));
    }

    [Theory]
    [MemberData(nameof(Damages))]
    [InlineData("a word changed inside", "damaged")]
    public void AFontIsCheckedFromItsTablesAndTheirChecksums(string damage, string? says)
    {
        foreach (var face in Enum.GetValues<FontFace>())
        {
            Assert.Equal(says, Prefix(FontFileCheck.Problem(Damaged(Fonts.PathOf(face), damage)), says));
        }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>The problem cut to the length of what was expected, so "not a library" and "not a font" both read "not a".</summary>
    private static string? Prefix(string? problem, string? expected) =>
        problem == null || expected == null || problem.Length < expected.Length ? problem : problem[..expected.Length];

    private string Damaged(string original, string damage)
    {
        var bytes = File.ReadAllBytes(original);
        var copy = folder.Combine(Guid.NewGuid().ToString("N"));
        File.WriteAllBytes(copy, damage switch
        {
            "whole" => bytes,
            "empty" => [],
            "garbage" => [.. Enumerable.Range(0, 100_000).Select(static i => (byte)(i * 7919 % 251))],
            "cut in half" => bytes[..(bytes.Length / 2)],
            "cut after its headers" => bytes[..4096],
            "a word changed inside" => Changed(bytes),
            _ => throw new ArgumentException(damage),
        });
        return copy;
    }

    private static byte[] Changed(byte[] bytes)
    {
        var changed = (byte[])bytes.Clone();
        changed[bytes.Length / 2] ^= 0x5A;
        return changed;
    }
}
