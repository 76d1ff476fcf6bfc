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

    /// <summary>Reads as much as can be trusted: every complete entry before the point where the file breaks.</summary>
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

                var key = reader.GetString()!;
                if (!reader.Read())
                {
                    return new(values, skipped, PreferenceFault.CutOff);
                }

                if (TryReadValue(ref reader, out var value))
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
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // InvalidOperationException: a string that is not valid UTF-8.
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
            case JsonTokenType.String:
                value = reader.GetString()!;
                return true;
            default:
                value = 0;
                return false;
        }
    }

    private static bool IsBlank(ReadOnlySpan<byte> bytes) => bytes.Trim(" \t\r\n"u8).IsEmpty;
}
