using System.Buffers.Binary;

namespace EpochLanes.Engine.Raylib.Text;

/// <summary>The vertical metrics of a TrueType or OpenType font file, read from its horizontal header.</summary>
/// <remarks>Raylib scales a font so that ascent minus descent equals the pixel size and puts the baseline at the ascent.</remarks>
internal readonly record struct TrueTypeVerticalMetrics(int Ascent, int Descent, int LineGap)
{
    /// <summary>Reads the first font of a file (a collection's first member too); false when the data is no font.</summary>
    public static bool TryRead(ReadOnlySpan<byte> data, out TrueTypeVerticalMetrics metrics)
    {
        metrics = default;
        var offset = 0;
        if (data.Length >= 16 && data[..4].SequenceEqual("ttcf"u8))
        {
            offset = (int)BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
        }

        if (offset < 0 || data.Length < offset + 12)
        {
            return false;
        }

        var tableCount = BinaryPrimitives.ReadUInt16BigEndian(data[(offset + 4)..]);
        for (var i = 0; i < tableCount; i++)
        {
            var record = offset + 12 + (i * 16);
            if (data.Length < record + 16)
            {
                return false;
            }

            if (!data.Slice(record, 4).SequenceEqual("hhea"u8))
            {
                continue;
            }

            var table = (int)BinaryPrimitives.ReadUInt32BigEndian(data[(record + 8)..]);
            if (table < 0 || data.Length < table + 10)
            {
                return false;
            }

            var ascent = BinaryPrimitives.ReadInt16BigEndian(data[(table + 4)..]);
            var descent = BinaryPrimitives.ReadInt16BigEndian(data[(table + 6)..]);
            var lineGap = BinaryPrimitives.ReadInt16BigEndian(data[(table + 8)..]);
            if (ascent - descent <= 0)
            {
                return false;
            }

            metrics = new TrueTypeVerticalMetrics(ascent, descent, lineGap);
            return true;
        }

        return false;
    }
}
