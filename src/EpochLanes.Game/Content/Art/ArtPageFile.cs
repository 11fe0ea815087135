using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using EpochLanes.Engine.Core;

namespace EpochLanes.Game.Content.Art;

/// <summary>
/// One painted page on disk: the content key it was painted for, its size, its pieces and its premultiplied pixels,
/// closed by a SHA-256 of all of it, so a damaged file is found before any of it is shown.
/// </summary>
public static class ArtPageFile
{
    /// <summary>Bytes of a content key.</summary>
    public const int KeyLength = 32;

    // The largest page this game paints is 2048², and a page has a few hundred pieces.
    private const int MaxSide = 4096;
    private const int MaxPiecesBytes = 4 * 1024 * 1024;

    private const string TemporaryEnd = ".tmp";

    private static readonly byte[] Magic = "EPAGE\0\0\u0001"u8.ToArray();
    private static readonly int HeaderLength = Magic.Length + KeyLength + (4 * sizeof(int));

    /// <summary>Writes the page to a file of its own next to <paramref name="path"/>, then renames it over the old one.</summary>
    /// <exception cref="IOException">The folder cannot be written; the old file, if any, is untouched.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written; the old file, if any, is untouched.</exception>
    public static void Write(string path, ReadOnlySpan<byte> key, int width, int height, byte[] pixels, IEnumerable<ArtPiece> pieces)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        ArgumentNullException.ThrowIfNull(pieces);
        if (key.Length != KeyLength || pixels.Length != width * height * 4)
        {
            throw new ArgumentException("A page needs a key of its length and pixels of its size.");
        }

        var piecesBytes = PiecesBytes(pieces);
        var header = new byte[HeaderLength];
        Magic.CopyTo(header, 0);
        key.CopyTo(header.AsSpan(Magic.Length));
        var numbers = header.AsSpan(Magic.Length + KeyLength);
        BitConverter.TryWriteBytes(numbers, width);
        BitConverter.TryWriteBytes(numbers[4..], height);
        BitConverter.TryWriteBytes(numbers[8..], piecesBytes.Length);
        BitConverter.TryWriteBytes(numbers[12..], pixels.Length);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(piecesBytes);
        hash.AppendData(pixels);

        // Per process, so two copies of the game sharing a cache never write into one temporary file.
        var temporary = $"{path}.{Environment.ProcessId}{TemporaryEnd}";
        ClearLeftovers(path, temporary);
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
            {
                stream.Write(header);
                stream.Write(piecesBytes);
                stream.Write(pixels);
                stream.Write(hash.GetHashAndReset());
            }

            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>
    /// Reads a page painted for <paramref name="key"/>. Null, with the reason, when there is none, when it was painted
    /// for other content, or when any byte of it is not as written.
    /// </summary>
    public static ArtAtlas? Read(string path, ReadOnlySpan<byte> key, out string? problem)
    {
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            return Read(stream, key, out problem);
        }
        catch (FileNotFoundException)
        {
            problem = "none was kept";
        }
        catch (DirectoryNotFoundException)
        {
            problem = "none was kept";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"it cannot be read ({e.Message})";
        }

        return null;
    }

    private static ArtAtlas? Read(FileStream stream, ReadOnlySpan<byte> key, out string? problem)
    {
        problem = "it is damaged";
        var header = new byte[HeaderLength];
        if (stream.Length < HeaderLength + SHA256.HashSizeInBytes || stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) < header.Length
            || !header.AsSpan(0, Magic.Length).SequenceEqual(Magic))
        {
            return null;
        }

        if (!header.AsSpan(Magic.Length, KeyLength).SequenceEqual(key))
        {
            problem = "it was painted for other content";
            return null;
        }

        var numbers = header.AsSpan(Magic.Length + KeyLength);
        var width = BitConverter.ToInt32(numbers);
        var height = BitConverter.ToInt32(numbers[4..]);
        var piecesLength = BitConverter.ToInt32(numbers[8..]);
        var pixelsLength = BitConverter.ToInt32(numbers[12..]);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide || piecesLength is < 0 or > MaxPiecesBytes
            || pixelsLength != width * height * 4
            || stream.Length != (long)HeaderLength + piecesLength + pixelsLength + SHA256.HashSizeInBytes)
        {
            return null;
        }

        var piecesBytes = new byte[piecesLength];
        var pixels = GC.AllocateUninitializedArray<byte>(pixelsLength);
        var stored = new byte[SHA256.HashSizeInBytes];
        stream.ReadExactly(piecesBytes);
        stream.ReadExactly(pixels);
        stream.ReadExactly(stored);

        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        hash.AppendData(header);
        hash.AppendData(piecesBytes);
        hash.AppendData(pixels);
        if (!hash.GetHashAndReset().AsSpan().SequenceEqual(stored))
        {
            return null;
        }

        var pieces = ReadPieces(piecesBytes, width, height);
        if (pieces is null)
        {
            return null;
        }

        problem = null;
        return ArtAtlas.Restore(width, height, pixels, pieces);
    }

    private static byte[] PiecesBytes(IEnumerable<ArtPiece> pieces)
    {
        using var memory = new MemoryStream();
        using (var writer = new BinaryWriter(memory, Encoding.UTF8, leaveOpen: true))
        {
            var list = pieces.ToList();
            writer.Write(list.Count);
            foreach (var piece in list)
            {
                writer.Write(piece.Name);
                writer.Write(piece.Rect.X);
                writer.Write(piece.Rect.Y);
                writer.Write(piece.Rect.Width);
                writer.Write(piece.Rect.Height);
                writer.Write(piece.Pivot.X);
                writer.Write(piece.Pivot.Y);
                writer.Write(piece.PixelsPerUnit);
                writer.Write(piece.Border.X);
                writer.Write(piece.Border.Y);
                writer.Write(piece.Border.Z);
                writer.Write(piece.Border.W);
            }
        }

        return memory.ToArray();
    }

    // Null when the list does not hold together: a count past its end, a name twice, a piece off the page.
    private static List<ArtPiece>? ReadPieces(byte[] bytes, int width, int height)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes, writable: false), Encoding.UTF8);
        try
        {
            var count = reader.ReadInt32();
            if (count < 0 || count > bytes.Length)
            {
                return null;
            }

            var pieces = new List<ArtPiece>(count);
            var names = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                var rect = new RectF(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var pivot = new Vector2(reader.ReadSingle(), reader.ReadSingle());
                var pixelsPerUnit = reader.ReadSingle();
                var border = new Vector4(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                if (!names.Add(name) || !(rect.X >= 0f && rect.Y >= 0f && rect.Width > 0f && rect.Height > 0f && rect.Right <= width && rect.Bottom <= height)
                    || !(pixelsPerUnit > 0f))
                {
                    return null;
                }

                pieces.Add(new ArtPiece(name, rect, pivot, pixelsPerUnit, border));
            }

            return reader.BaseStream.Position == bytes.Length ? pieces : null;
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or DecoderFallbackException)
        {
            return null;
        }
    }

    // A game that quit while writing leaves its temporary file behind, as big as a page: gone at the next write.
    private static void ClearLeftovers(string path, string ours)
    {
        var folder = Path.GetDirectoryName(path);
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            return;
        }

        foreach (var leftover in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*" + TemporaryEnd))
        {
            if (leftover != ours)
            {
                TryDelete(leftover);
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left behind; the next write of this page, by any copy of the game, clears it.
        }
    }
}
