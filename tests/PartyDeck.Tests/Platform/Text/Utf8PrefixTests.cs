/*
 * Checks that Utf8Prefix.Decode drops a character left unfinished at the end of the bytes, while
 * bytes that can never be UTF-8 become U+FFFD.
 */
using System.Text;
using PartyDeck.Platform.Text;

namespace PartyDeck.Tests.Platform.Text;

/// <summary>A paste read only so far: the text up to the last whole character the bytes hold.</summary>
public class Utf8PrefixTests
{
    [Fact]
    public void EveryCutOfATextReadsAsItsWholeCharactersUpToTheCut()
    {
        // Holds characters of one, two, three and four bytes, so the cuts fall at each possible
        // place inside one.
        const string text = "Zo\u00EB \u0915\u093E \u4E2D \U0001F37A!";
        var bytes = Encoding.UTF8.GetBytes(text);
        for (var cut = 0; cut <= bytes.Length; cut++)
        {
            var read = Utf8Prefix.Decode(bytes.AsSpan(0, cut));

            Assert.StartsWith(read, text, StringComparison.Ordinal);
            Assert.DoesNotContain('\uFFFD', read);
            // An empty result would pass the checks above. At most three bytes may be lost, as
            // when U+1F37A is cut before its fourth.
            Assert.True(cut - Encoding.UTF8.GetByteCount(read) < 4, $"cut at {cut} read \"{read}\"");
        }
    }

    /// <summary>
    /// E4 B8 begins a three-byte character and is dropped as unfinished, while FF and each lone 80
    /// are replaced one for one.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x41, 0xFF, 0x42 }, "A\uFFFDB")]
    [InlineData(new byte[] { 0x80, 0x80, 0x80, 0x80 }, "\uFFFD\uFFFD\uFFFD\uFFFD")]
    [InlineData(new byte[] { 0x41, 0xE4, 0xB8 }, "A")]
    [InlineData(new byte[] { }, "")]
    public void BytesThatAreNotUtf8ReadAsTheReplacementCharacter(byte[] bytes, string read) =>
        Assert.Equal(read, Utf8Prefix.Decode(bytes));
}
