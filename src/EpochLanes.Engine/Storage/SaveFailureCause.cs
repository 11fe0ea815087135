namespace EpochLanes.Engine.Storage;

/// <summary>Puts the error of a failed save in a player's words.</summary>
internal static class SaveFailureCause
{
    // Error numbers as the system gives them: POSIX errno values where Linux and macOS agree, Windows HRESULTs.
    private const int NoSpace = 28;
    private const int ReadOnlyFileSystem = 30;
    private const int InputOutput = 5;
    private const int WindowsDiskFull = unchecked((int)0x80070070);
    private const int WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtect = unchecked((int)0x80070013);

    public static string Describe(Exception error) => error switch
    {
        UnauthorizedAccessException => "the profile folder may not be written",
        DirectoryNotFoundException => "the profile folder is missing",
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => "the disk is full",
        IOException { HResult: ReadOnlyFileSystem or WindowsWriteProtect } => "the disk is read-only",
        IOException { HResult: InputOutput } => "the disk reports an error",
        _ => "the disk refused the write",
    };
}
