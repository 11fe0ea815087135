using System.Text;

namespace EpochLanes.CommandLines;

/// <summary>
/// A command line as one table of options: the same table reads the line and writes the usage, so every option
/// accepted is documented and the other way round.
/// </summary>
internal sealed class OptionTable<TOptions>
    where TOptions : class
{
    /// <summary>The usage is wrapped to fit a terminal of this many columns.</summary>
    public const int Width = 80;

    /// <summary>Where an option's help starts on its line.</summary>
    private const int HelpColumn = 22;

    private readonly IReadOnlyList<OptionDefinition<TOptions>> options;
    private readonly Func<string, string> unknown;
    private readonly IReadOnlyList<string> commands;

    /// <summary>
    /// The table of <paramref name="options"/>, in the usage's order, between the usage's <paramref name="heading"/>
    /// and <paramref name="closing"/> lines (empty for none); <paramref name="unknown"/> words the message for a word
    /// that is no option of the table; <paramref name="commands"/> are words besides the options that a slip may have
    /// meant (a subcommand's name).
    /// </summary>
    public OptionTable(string heading, string closing, Func<string, string> unknown, IReadOnlyList<OptionDefinition<TOptions>> options, IReadOnlyList<string>? commands = null)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(unknown);
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var option in options)
        {
            foreach (var name in option.Aliases.Prepend(option.Name))
            {
                if (!names.Add(name))
                {
                    throw new ArgumentException($"The option {name} is in the table twice.", nameof(options));
                }
            }
        }

        this.options = options;
        this.unknown = unknown;
        this.commands = commands ?? [];
        Usage = WriteUsage(heading, closing, options);
    }

    public IReadOnlyList<OptionDefinition<TOptions>> Options => options;

    /// <summary>The usage, written from the table.</summary>
    public string Usage { get; }

    /// <summary>Reads <paramref name="args"/> on top of <paramref name="start"/>.</summary>
    public ParseOutcome<TOptions> Parse(IReadOnlyList<string> args, TOptions start)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Asking for help wins over anything else on the line, mistakes included; then the other requests, in table order.
        foreach (var request in (OptionRequest[])[OptionRequest.Help, OptionRequest.Version])
        {
            foreach (var option in options)
            {
                if (option.Request == request && args.Any(option.IsWrittenAs))
                {
                    return ParseOutcome<TOptions>.Asked(request);
                }
            }
        }

        var read = start;
        var given = new List<OptionDefinition<TOptions>>();
        for (var i = 0; i < args.Count; i++)
        {
            var option = Find(args[i]);
            if (option is null)
            {
                var near = Nearest(args[i]);
                return ParseOutcome<TOptions>.Fail(near is null ? unknown(args[i]) : $"{unknown(args[i])}; did you mean {near}?");
            }

            var value = "";
            if (option.ValueName is not null && !TryValue(args, ref i, out value))
            {
                return ParseOutcome<TOptions>.Fail($"{option.Name} needs {option.Needs}");
            }

            (read, var problem) = option.Apply(read, value);
            if (problem is not null)
            {
                return ParseOutcome<TOptions>.Fail(problem);
            }

            if (!given.Contains(option))
            {
                given.Add(option);
            }
        }

        // What one option asks of the others is checked once the whole line is read, so their order does not matter.
        foreach (var option in given)
        {
            if (option.Check(read) is { } problem)
            {
                return ParseOutcome<TOptions>.Fail(problem);
            }
        }

        return ParseOutcome<TOptions>.Run(read);
    }

    private OptionDefinition<TOptions>? Find(string arg)
    {
        foreach (var option in options)
        {
            if (option.IsWrittenAs(arg))
            {
                return option;
            }
        }

        return null;
    }

    /// <summary>The option a slip of a few letters away from <paramref name="arg"/>, the closest first in the table; null when none is that close.</summary>
    internal string? Nearest(string arg)
    {
        string? best = null;
        var bestDistance = int.MaxValue;
        foreach (var name in options.SelectMany(o => o.Aliases.Prepend(o.Name)).Concat(commands))
        {
            var distance = EditDistance(arg, name);
            if (distance < bestDistance && distance <= name.Length / 3)
            {
                best = name;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>How many letters must be put in, taken out or changed to turn one word into the other, whatever their case.</summary>
    private static int EditDistance(string a, string b)
    {
        var previous = new int[b.Length + 1];
        var current = new int[b.Length + 1];
        for (var j = 0; j <= b.Length; j++)
        {
            previous[j] = j;
        }

        for (var i = 1; i <= a.Length; i++)
        {
            current[0] = i;
            for (var j = 1; j <= b.Length; j++)
            {
                var change = char.ToLowerInvariant(a[i - 1]) == char.ToLowerInvariant(b[j - 1]) ? 0 : 1;
                current[j] = Math.Min(Math.Min(current[j - 1] + 1, previous[j] + 1), previous[j - 1] + change);
            }

            (previous, current) = (current, previous);
        }

        return previous[b.Length];
    }

    private static bool TryValue(IReadOnlyList<string> args, ref int i, out string value)
    {
        // An option's name in the value's place means the value was left out.
        if (i + 1 < args.Count && args[i + 1].Length > 0 && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            value = args[++i];
            return true;
        }

        value = "";
        return false;
    }

    private static string WriteUsage(string heading, string closing, IReadOnlyList<OptionDefinition<TOptions>> options)
    {
        var usage = new StringBuilder(heading.TrimEnd()).AppendLine().AppendLine();
        foreach (var option in options)
        {
            var written = string.Join(", ", option.Aliases.Prepend(option.Name)) + (option.ValueName is null ? "" : " " + option.ValueName);
            Wrap(usage, "  " + written, option.Help, HelpColumn);
            foreach (var (name, help) in option.Choices)
            {
                Wrap(usage, new string(' ', HelpColumn + 2) + name, help, HelpColumn + 2 + ChoiceColumn(option.Choices));
            }
        }

        if (closing.Length > 0)
        {
            usage.AppendLine().AppendLine(closing.TrimEnd());
        }

        return usage.ToString().TrimEnd();
    }

    private static int ChoiceColumn(IReadOnlyList<(string Name, string Help)> choices) => choices.Max(c => c.Name.Length) + 2;

    /// <summary>Writes <paramref name="lead"/> and then <paramref name="text"/> from <paramref name="column"/> on, wrapped at the width.</summary>
    private static void Wrap(StringBuilder usage, string lead, string text, int column)
    {
        var line = new StringBuilder(lead);
        if (line.Length + 2 > column)
        {
            usage.AppendLine(line.ToString());
            line.Clear();
        }

        line.Append(' ', column - line.Length);
        var first = true;
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (!first && line.Length + 1 + word.Length > Width)
            {
                usage.AppendLine(line.ToString());
                line.Clear().Append(' ', column);
                first = true;
            }

            line.Append(first ? "" : " ").Append(word);
            first = false;
        }

        usage.AppendLine(line.ToString().TrimEnd());
    }
}
