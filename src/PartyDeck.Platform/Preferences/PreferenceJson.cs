using System.Text.Encodings.Web;
using System.Text.Json;

namespace PartyDeck.Platform.Preferences;

/// <summary>The file format: one JSON object mapping each key to an integer or a string.</summary>
internal static class PreferenceJson
{
    // Player names are shown to people who may open the file; keep them readable instead of \u-escaped.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values.OrderBy(pair => pair.Key, StringComparer.Ordinal))
            {
                if (value is int number)
                {
                    writer.WriteNumber(key, number);
                }
                else
                {
                    writer.WriteString(key, (string)value);
                }
            }

            writer.WriteEndObject();
        }

        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>
    /// Reads as much as can be trusted: every complete entry before the point where the file breaks, skipping (and
    /// counting) an entry whose key or value the game cannot use, so the entries after it are kept.
    /// </summary>
    public static PreferenceParse Parse(ReadOnlySpan<byte> bytes)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        var skipped = 0;
        bytes = bytes.StartsWith("\uFEFF"u8) ? bytes[3..] : bytes;
        if (IsBlank(bytes))
        {
            return new(values, 0, PreferenceFault.Empty);
        }

        // Not the final block: a token cut off by the end of the file is reported as missing rather than
        // read, so a number that lost its last digits is never taken for a smaller one.
        var reader = new Utf8JsonReader(bytes, isFinalBlock: false, state: default);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                return new(values, 0, PreferenceFault.NotAnObject);
            }

            while (true)
            {
                if (!reader.Read())
                {
                    return new(values, skipped, PreferenceFault.CutOff);
                }

                if (reader.TokenType == JsonTokenType.EndObject)
                {
                    break;
                }

                var key = TryGetText(ref reader);
                if (!reader.Read())
                {
                    return new(values, skipped, PreferenceFault.CutOff);
                }

                if (key != null && TryReadValue(ref reader, out var value))
                {
                    values[key] = value;
                    continue;
                }

                skipped++;
                if (!reader.TrySkip())
                {
                    return new(values, skipped, PreferenceFault.CutOff);
                }
            }
        }
        catch (JsonException)
        {
            return new(values, skipped, PreferenceFault.NotJson);
        }

        var fault = IsBlank(bytes[(int)reader.BytesConsumed..]) ? PreferenceFault.None : PreferenceFault.TrailingText;
        return new(values, skipped, fault);
    }

    private static bool TryReadValue(ref Utf8JsonReader reader, out object value)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.Number when reader.TryGetInt32(out var number):
                value = number;
                return true;
            case JsonTokenType.String when TryGetText(ref reader) is { } text:
                value = text;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    /// <summary>
    /// The string at the reader, or null when it cannot be text: a lone surrogate escaped into it, or bytes that are
    /// not UTF-8. Only that entry is lost; the reader stands after the string either way.
    /// </summary>
    private static string? TryGetText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static bool IsBlank(ReadOnlySpan<byte> bytes) => bytes.Trim(" \t\r\n"u8).IsEmpty;
}
