using System.Text;

namespace PartyDeck.Platform.Text;

/// <summary>Reads the start of a UTF-8 text that was cut at a byte count, as a paste read only so far is.</summary>
public static class Utf8Prefix
{
    /// <summary>
    /// The text of the bytes, without a sequence the cut left unfinished at their end; bytes that are not UTF-8
    /// read as U+FFFD, as a broken clipboard would.
    /// </summary>
    public static string Decode(ReadOnlySpan<byte> bytes)
    {
        var whole = bytes.Length;

        // A lead byte is at most three bytes back from the end; if its sequence runs past the end, it was cut.
        for (var back = 1; back <= Math.Min(3, bytes.Length); back++)
        {
            var b = bytes[^back];
            if ((b & 0xC0) == 0x80)
            {
                continue;
            }

            var length = b >= 0xF0 ? 4 : b >= 0xE0 ? 3 : b >= 0xC0 ? 2 : 1;
            if (length > back)
            {
                whole = bytes.Length - back;
            }

            break;
        }

        return Encoding.UTF8.GetString(bytes[..whole]);
    }
}
