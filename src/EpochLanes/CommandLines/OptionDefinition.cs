namespace EpochLanes.CommandLines;

/// <summary>
/// One option of a command line: how it is written, what its help says, what it does to the options being read, and
/// what it asks of the rest of the line once all of it is read.
/// </summary>
internal sealed class OptionDefinition<TOptions>
    where TOptions : class
{
    private readonly Func<TOptions, string, (TOptions Options, string? Problem)> apply;
    private readonly Func<TOptions, string?>? check;

    private OptionDefinition(
        string name,
        string? valueName,
        string help,
        string? needs,
        OptionRequest? request,
        Func<TOptions, string, (TOptions, string?)> apply,
        Func<TOptions, string?>? check,
        IReadOnlyList<(string Name, string Help)>? choices,
        IReadOnlyList<string>? aliases = null)
    {
        Name = name;
        Aliases = aliases ?? [];
        ValueName = valueName;
        Help = help;
        Needs = needs;
        Request = request;
        this.apply = apply;
        this.check = check;
        Choices = choices ?? [];
    }

    public string Name { get; }

    /// <summary>Other ways of writing the option, shown beside its name.</summary>
    public IReadOnlyList<string> Aliases { get; }

    /// <summary>The value's name in the usage ("N", "DIR"); null for an option that takes no value.</summary>
    public string? ValueName { get; }

    public string Help { get; }

    /// <summary>What a value option needs, for the message when its value is left out.</summary>
    public string? Needs { get; }

    /// <summary>Set for --help and the like, which print something in place of running.</summary>
    public OptionRequest? Request { get; }

    /// <summary>The values a choice option takes, each with a line of help.</summary>
    public IReadOnlyList<(string Name, string Help)> Choices { get; }

    /// <summary>An option without a value; <paramref name="check"/>, once the whole line is read, says what is wrong with it given the rest, or null.</summary>
    public static OptionDefinition<TOptions> Flag(string name, string help, Func<TOptions, TOptions> set, Func<TOptions, string?>? check = null)
    {
        ArgumentNullException.ThrowIfNull(set);
        return new(name, null, help, null, null, (options, _) => (set(options), null), check, null);
    }

    /// <summary>
    /// An option followed by a value, read by <paramref name="reader"/>; <paramref name="check"/>, once the whole line is
    /// read, says what is wrong with it given the rest, or null; <paramref name="choices"/> lists the values it takes
    /// in the usage, each with a line of help, when there are few enough to list.
    /// </summary>
    public static OptionDefinition<TOptions> Value<T>(
        string name,
        string valueName,
        string help,
        ValueReader<T> reader,
        Func<TOptions, T, TOptions> set,
        Func<TOptions, string?>? check = null,
        IReadOnlyList<(string Name, string Help)>? choices = null)
    {
        ArgumentNullException.ThrowIfNull(reader);
        ArgumentNullException.ThrowIfNull(set);
        return new(name, valueName, help, reader.Needs, null, (options, text) =>
            reader.TryRead(text, out var value) ? (set(options, value), null) : (options, $"{name} {reader.Wrong(text)}"), check, choices);
    }

    /// <summary>An option that prints something in place of running: it wins over anything else on the line.</summary>
    public static OptionDefinition<TOptions> Asking(string name, string help, OptionRequest request, params string[] aliases) =>
        new(name, null, help, null, request, (options, _) => (options, null), null, null, aliases);

    /// <summary>Whether <paramref name="arg"/> is this option, by its name or an alias.</summary>
    public bool IsWrittenAs(string arg) => arg == Name || Aliases.Contains(arg);

    /// <summary>Applies the option, with its value when it takes one; the problem when the value cannot be used.</summary>
    public (TOptions Options, string? Problem) Apply(TOptions options, string value) => apply(options, value);

    /// <summary>What is wrong with this option given the rest of the line, or null.</summary>
    public string? Check(TOptions options) => check?.Invoke(options);
}
