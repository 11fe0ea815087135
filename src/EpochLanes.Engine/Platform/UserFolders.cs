namespace EpochLanes.Engine.Platform;

/// <summary>The per-user folders: the profile (Data), settings (Config), logs and reports (State), rebuildable content (Cache).</summary>
public sealed record UserFolders(string Data, string Config, string State, string Cache)
{
    /// <summary>The folder name under the XDG base directories.</summary>
    public const string UnixFolderName = "epoch-lanes";

    /// <summary>The folder name under the Windows and macOS application folders.</summary>
    public const string FolderName = "Epoch Lanes";

    /// <summary>The folders of the current user on this machine.</summary>
    public static UserFolders ForCurrentUser() =>
        Resolve(HostPlatform.Current, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>All four under one folder, as <c>data/</c>, <c>config/</c>, <c>state/</c> and <c>cache/</c>.</summary>
    public static UserFolders FromProfileRoot(string root)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(root);
        var full = Path.GetFullPath(root);
        return new(Path.Join(full, "data"), Path.Join(full, "config"), Path.Join(full, "state"), Path.Join(full, "cache"));
    }

    /// <summary>The folders a platform's conventions give, from its environment variables.</summary>
    /// <param name="platform">Whose conventions to follow.</param>
    /// <param name="environment">Looks up an environment variable; null when unset.</param>
    /// <param name="homeFolder">The user's home, used when the environment does not name it.</param>
    /// <exception cref="InvalidOperationException">No home folder is known at all.</exception>
    public static UserFolders Resolve(DesktopPlatform platform, Func<string, string?> environment, string? homeFolder)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return platform switch
        {
            DesktopPlatform.Windows => ResolveWindows(environment, homeFolder),
            DesktopPlatform.MacOS => ResolveMacOS(environment, homeFolder),
            _ => ResolveXdg(environment, homeFolder),
        };
    }

    /// <summary>
    /// Creates the four folders; on Unix new ones are private to the user. A cache folder that cannot be made stops
    /// nothing: what goes there is rebuilt whenever it is missing.
    /// </summary>
    /// <exception cref="IOException">The profile, settings or state folder cannot be made.</exception>
    /// <exception cref="UnauthorizedAccessException">The profile, settings or state folder cannot be made.</exception>
    public void EnsureCreated()
    {
        foreach (var folder in (ReadOnlySpan<string>)[Data, Config, State])
        {
            Create(folder);
        }

        try
        {
            Create(Cache);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Its users say so when they cannot write there.
        }
    }

    private static void Create(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(folder);
        }
        else
        {
            Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    private static UserFolders ResolveXdg(Func<string, string?> environment, string? homeFolder)
    {
        var home = new Lazy<string>(() => Home(environment("HOME"), homeFolder, IsUnixAbsolute));

        // The XDG rules: a relative value is invalid and must be ignored.
        string Base(string variable, string fallback) =>
            environment(variable) is { } value && IsUnixAbsolute(value) ? value : Path.Join(home.Value, fallback);

        return new(
            Path.Join(Base("XDG_DATA_HOME", ".local/share"), UnixFolderName),
            Path.Join(Base("XDG_CONFIG_HOME", ".config"), UnixFolderName),
            Path.Join(Base("XDG_STATE_HOME", ".local/state"), UnixFolderName),
            Path.Join(Base("XDG_CACHE_HOME", ".cache"), UnixFolderName));
    }

    private static UserFolders ResolveMacOS(Func<string, string?> environment, string? homeFolder)
    {
        var library = Path.Join(Home(environment("HOME"), homeFolder, IsUnixAbsolute), "Library");
        var support = Path.Join(library, "Application Support", FolderName);
        return new(
            Path.Join(support, "Data"),
            Path.Join(support, "Config"),
            Path.Join(library, "Logs", FolderName),
            Path.Join(library, "Caches", FolderName));
    }

    private static UserFolders ResolveWindows(Func<string, string?> environment, string? homeFolder)
    {
        var home = new Lazy<string>(() => Home(environment("USERPROFILE"), homeFolder, IsWindowsAbsolute));
        string Known(string variable, string fallback) =>
            environment(variable) is { } value && IsWindowsAbsolute(value) ? value : Path.Join(home.Value, fallback);

        var roaming = Path.Join(Known("APPDATA", @"AppData\Roaming"), FolderName);
        var local = Path.Join(Known("LOCALAPPDATA", @"AppData\Local"), FolderName);
        return new(Path.Join(roaming, "Data"), Path.Join(roaming, "Config"), Path.Join(local, "State"), Path.Join(local, "Cache"));
    }

    private static string Home(string? fromEnvironment, string? homeFolder, Func<string, bool> isAbsolute)
    {
        if (fromEnvironment is not null && isAbsolute(fromEnvironment))
        {
            return fromEnvironment;
        }

        if (!string.IsNullOrEmpty(homeFolder) && isAbsolute(homeFolder))
        {
            return homeFolder;
        }

        throw new InvalidOperationException("The user's home folder is unknown; pass --profile DIR to choose where the game keeps its files.");
    }

    private static bool IsUnixAbsolute(string path) => path.StartsWith('/');

    private static bool IsWindowsAbsolute(string path) =>
        path.StartsWith(@"\\", StringComparison.Ordinal)
        || (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/');
}
