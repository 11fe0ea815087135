namespace EpochLanes.Engine.Storage;

/// <summary>Replaces the profile file with <paramref name="bytes"/>, keeping the old one as the backup, as <see cref="AtomicFile.Write"/> does.</summary>
internal delegate void ProfileWrite(string path, string backupPath, ReadOnlySpan<byte> bytes, TimeProvider time);
