namespace EpochLanes.Engine.Storage;

/// <summary>The profile's lock cannot be taken for a reason other than another running copy; the message says where and what to do.</summary>
public sealed class ProfileLockException : IOException
{
    public ProfileLockException()
    {
    }

    public ProfileLockException(string message)
        : base(message)
    {
    }

    public ProfileLockException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
