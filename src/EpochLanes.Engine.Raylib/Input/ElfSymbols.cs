/*
 * Looks up symbol offsets by walking a library file's section headers to each symbol table, then
 * to the linked section that holds its names. GlfwButtonHook adds the offsets to the library's
 * load address to call functions it cannot look up as exports. Sections are cut out through Slice,
 * which gives an empty span for a range outside the file, so such a section adds nothing and the
 * search goes on.
 */
using System.Buffers.Binary;
using System.Text;

namespace EpochLanes.Engine.Raylib.Input;

/// <summary>Reads the full symbol table of a 64-bit little-endian ELF library, which also names the functions it does not export.</summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2;
    private const int SymbolSize = 24;

    /// <summary>The values (offsets from the load address) of the wanted symbols found in the file; an unreadable file finds none.</summary>
    public static Dictionary<string, ulong> Find(string path, IReadOnlyCollection<string> wanted)
    {
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        byte[] file;
        try
        {
            file = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return found;
        }

        var image = file.AsSpan();
        // The 64 bytes are the ELF64 header, so the fixed offsets read below stay inside the file;
        // 2 marks 64-bit and 1 little-endian.
        if (image.Length < 64 || !image[..4].SequenceEqual("\u007fELF"u8) || image[4] != 2 || image[5] != 1)
        {
            return found;
        }

        var sectionsAt = ReadOffset(image, 0x28);
        var sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3A..]);
        var sections = BinaryPrimitives.ReadUInt16LittleEndian(image[0x3C..]);
        for (var i = 0; i < sections; i++)
        {
            var header = Slice(image, sectionsAt + ((long)i * sectionSize), 64);
            if (header.IsEmpty || BinaryPrimitives.ReadUInt32LittleEndian(header[4..]) != SymbolTableType)
            {
                continue;
            }

            var symbols = Slice(image, ReadOffset(header, 0x18), ReadOffset(header, 0x20));
            // A symbol table's link field is the index of the section with its names.
            var namesHeader = Slice(image, sectionsAt + ((long)BinaryPrimitives.ReadUInt32LittleEndian(header[0x28..]) * sectionSize), 64);
            if (namesHeader.IsEmpty)
            {
                continue;
            }

            var names = Slice(image, ReadOffset(namesHeader, 0x18), ReadOffset(namesHeader, 0x20));
            // A partial last entry is left out: 50 bytes give entries at 0 and 24, since 48 + 24
            // passes the end.
            for (var at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.Slice(at, SymbolSize);
                var value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                var nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(symbol);
                // Imported symbols have value 0, having no address in this file.
                if (value == 0 || nameAt >= names.Length)
                {
                    continue;
                }

                var tail = names[nameAt..];
                var end = tail.IndexOf((byte)0);
                var name = Encoding.ASCII.GetString(end < 0 ? tail : tail[..end]);
                if (wanted.Contains(name))
                {
                    // When a name occurs twice, the later entry wins.
                    found[name] = value;
                }
            }
        }

        return found;
    }

    /// <summary>
    /// Capping keeps a huge value from turning negative in the cast; Slice then rejects it as too
    /// large.
    /// </summary>
    private static long ReadOffset(ReadOnlySpan<byte> bytes, int at) => (long)Math.Min(BinaryPrimitives.ReadUInt64LittleEndian(bytes[at..]), long.MaxValue);

    /// <summary>
    /// Subtracting start, already known to be within the image, avoids the overflow that start +
    /// length could cause.
    /// </summary>
    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> image, long start, long length) =>
        start < 0 || length < 0 || start > image.Length || length > image.Length - start
            ? []
            : image.Slice((int)start, (int)length);
}
