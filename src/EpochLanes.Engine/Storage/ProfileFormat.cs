/*
 * Converts between preference entries and the UTF-8 JSON bytes of a profile, leaving all file
 * access to its callers. Write turns an array of entries into bytes. Read goes the other way,
 * checking the top object, the format number and the values object in that order, and a failure at
 * one of these steps gives a reading with a reason and no entries. An entry that TryReadValue
 * rejects costs only itself: its name joins the dropped list and the loop goes on. ProfileLoader
 * depends on that difference, as a failure sends it to the backup while dropped entries still let
 * it use the rest.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace EpochLanes.Engine.Storage;

/// <summary>
/// The profile's JSON: <c>{"format":1,"values":{"key":{"int":5},"key2":{"float":"3F400000"},"key3":{"string":"…"}}}</c>.
/// Floats are kept as their IEEE bits in hex so every value, NaN and -0 included, comes back exactly.
/// </summary>
internal static class ProfileFormat
{
    /// <summary>
    /// Read accepts this number alone, so raising it makes profiles already on disk fail to load
    /// unless Read also learns to take the older number.
    /// </summary>
    public const int Version = 1;

    private const string FormatProperty = "format";
    private const string ValuesProperty = "values";
    private const string IntProperty = "int";
    private const string FloatProperty = "float";
    private const string StringProperty = "string";

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Sorts the caller's own array in place, so pass one whose order nobody else relies on.
    /// </summary>
    public static byte[] Write(KeyValuePair<string, PreferenceValue>[] entries)
    {
        // Sorted so that the file of an unchanged profile is byte for byte the same.
        Array.Sort(entries, static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var buffer = new ArrayBufferWriter<byte>(256 + (entries.Length * 32));
        // Disposing the writer flushes its last bytes into the buffer, so this block has to end
        // before WrittenSpan is read.
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber(FormatProperty, Version);
            writer.WriteStartObject(ValuesProperty);
            foreach (var (key, value) in entries)
            {
                writer.WriteStartObject(key);
                switch (value.Kind)
                {
                    case PreferenceKind.Int:
                        writer.WriteNumber(IntProperty, value.Int);
                        break;
                    case PreferenceKind.Float:
                        // X8 pads with zeros to the eight digits that TryReadValue insists on:
                        // 0.75 becomes 3F400000 and 0 becomes 00000000.
                        writer.WriteString(FloatProperty, BitConverter.SingleToUInt32Bits(value.Float).ToString("X8", CultureInfo.InvariantCulture));
                        break;
                    default:
                        writer.WriteString(StringProperty, value.Text);
                        break;
                }

                writer.WriteEndObject();
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    public static ProfileReading Read(byte[] bytes)
    {
        // A text editor may have put a byte-order mark in front; the JSON reader takes none.
        var json = bytes.AsMemory();
        if (json.Span.StartsWith(Utf8Bom))
        {
            json = json[Utf8Bom.Length..];
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            return ProfileReading.Failed($"not valid JSON: {e.Message}");
        }

        // Names and texts are turned into .NET strings inside this block, so the returned reading
        // does not depend on the disposed document.
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return ProfileReading.Failed($"expected an object at the top, found {root.ValueKind}");
            }

            // The kind is tested first because TryGetInt32 throws on anything but a number; for a
            // number that does not fit, such as 1.5, it returns false.
            if (!root.TryGetProperty(FormatProperty, out var format) || format.ValueKind != JsonValueKind.Number
                || !format.TryGetInt32(out var version) || version != Version)
            {
                return ProfileReading.Failed($"\"{FormatProperty}\" is missing or not {Version}");
            }

            if (!root.TryGetProperty(ValuesProperty, out var values) || values.ValueKind != JsonValueKind.Object)
            {
                return ProfileReading.Failed($"\"{ValuesProperty}\" is missing or not an object");
            }

            var entries = new List<KeyValuePair<string, PreferenceValue>>();
            var dropped = new List<string>();
            // Counts dropped entries as well as good ones, so an unreadable name in third place is
            // reported as #2.
            var index = 0;
            foreach (var property in values.EnumerateObject())
            {
                // Escaped unpaired surrogates parse as JSON but cannot become a .NET string.
                string name;
                try
                {
                    name = property.Name;
                }
                catch (InvalidOperationException)
                {
                    dropped.Add($"#{index}");
                    index++;
                    continue;
                }

                if (TryReadValue(property.Value, out var value))
                {
                    entries.Add(new(name, value));
                }
                else
                {
                    dropped.Add(name);
                }

                index++;
            }

            return new ProfileReading(entries, dropped, null);
        }
    }

    private static bool TryReadValue(JsonElement element, out PreferenceValue value)
    {
        value = default;
        if (element.ValueKind != JsonValueKind.Object)
        {
            return false;
        }

        using var properties = element.EnumerateObject();
        if (!properties.MoveNext())
        {
            return false;
        }

        // Taken before the second MoveNext, which only checks that nothing follows: both {} and an
        // object with two properties are rejected.
        var only = properties.Current;
        if (properties.MoveNext())
        {
            return false;
        }

        switch (only.Name)
        {
            // A failed guard falls through to default, so {"int":3000000000} is dropped rather
            // than cut down to fit.
            case IntProperty when only.Value.ValueKind == JsonValueKind.Number && only.Value.TryGetInt32(out var i):
                value = PreferenceValue.Of(i);
                return true;
            // The length check and AllowHexSpecifier together refuse signs, spaces and a 0x
            // prefix; lower-case digits still pass.
            case FloatProperty when only.Value.ValueKind == JsonValueKind.String
                && only.Value.GetString() is { Length: 8 } hex
                && uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits):
                value = PreferenceValue.Of(BitConverter.UInt32BitsToSingle(bits));
                return true;
            case StringProperty when only.Value.ValueKind == JsonValueKind.String:
                try
                {
                    value = PreferenceValue.Of(only.Value.GetString()!);
                }
                catch (InvalidOperationException)
                {
                    return false;
                }

                return true;
            default:
                return false;
        }
    }
}
