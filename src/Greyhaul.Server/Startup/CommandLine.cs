using System.Globalization;
using System.Net;

namespace Greyhaul.Server;

/// <summary>
/// The options of a command. Each is given as <c>--some-name VALUE</c>, as <c>--some-name=VALUE</c>
/// or in the variable <c>GREYHAUL_SOME_NAME</c>; an argument wins over the variable.
/// </summary>
public sealed class CommandLine(string command, string summary)
{
    private readonly List<Option> options = [];

    /// <summary>An option with a form of its own; <paramref name="parse"/> returns null for a value that isn't it.</summary>
    /// <param name="expected">Completes the sentence "--name must be ...".</param>
    public CommandLine Custom<T>(
        string name, string placeholder, string help, string expected, Func<string, T?> parse, Action<T> set)
        where T : class =>
        Add(name, placeholder, help, expected, text => parse(text) is { } value && Set(set, value));

    /// <inheritdoc cref="Custom{T}(string, string, string, string, Func{string, T}, Action{T})"/>
    public CommandLine Custom<T>(
        string name, string placeholder, string help, string expected, Func<string, T?> parse, Action<T> set)
        where T : struct =>
        Add(name, placeholder, help, expected, text => parse(text) is { } value && Set(set, value));

    public CommandLine Text(string name, string placeholder, string help, Action<string> set) =>
        Add(name, placeholder, help, "given a value", text => text != "" && Set(set, text));

    public CommandLine Number(string name, int min, int max, string help, Action<int> set) =>
        Add(name, "N", help, $"a whole number from {min} to {max}",
            text => int.TryParse(text, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max && Set(set, n));

    public CommandLine Address(string name, string help, Action<IPAddress> set) =>
        Add(name, "ADDRESS", help, "an IP address", text => IPAddress.TryParse(text, out var address) && Set(set, address));

    /// <summary>An option that is turned on by its name alone.</summary>
    public CommandLine Switch(string name, string help, Action<bool> set) =>
        Add(name, null, help, "true or false",
            text => text is "0" or "1" ? Set(set, text == "1") : bool.TryParse(text, out bool on) && Set(set, on));

    /// <summary>Applies the options. Returns false when it printed the help instead, and the command should just end.</summary>
    /// <exception cref="StartupException">An option is unknown or its value is wrong.</exception>
    public bool Read(IReadOnlyList<string> args, Func<string, string?>? environment = null, TextWriter? output = null)
    {
        if (args.Any(arg => arg is "--help" or "-h"))
        {
            WriteHelp(output ?? Console.Out);
            return false;
        }

        var given = Split(args);
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var option in options)
        {
            if (given.TryGetValue(option, out string? argument))
                option.Apply(option.Flag, argument);
            else if (environment(option.Variable) is { Length: > 0 } variable)
                option.Apply(option.Variable, variable);
        }
        return true;
    }

    private CommandLine Add(string name, string? placeholder, string help, string expected, Func<string, bool> accept)
    {
        options.Add(new(name, placeholder, help, expected, accept));
        return this;
    }

    private Dictionary<Option, string> Split(IReadOnlyList<string> args)
    {
        var given = new Dictionary<Option, string>();
        for (int i = 0; i < args.Count; i++)
        {
            string[] pair = args[i].Split('=', 2);
            var option = options.Find(known => known.Flag == pair[0])
                ?? throw new StartupException($"There is no option {pair[0]}; {command} --help lists them.");
            if (pair.Length == 2)
                given[option] = pair[1];
            else if (option.Placeholder is null)
                given[option] = bool.TrueString;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                i++;
                given[option] = args[i];
            }
            else
                throw new StartupException($"{option.Flag} needs a value, as in {option.Usage}.");
        }
        return given;
    }

    private void WriteHelp(TextWriter output)
    {
        int width = options.Max(option => option.Usage.Length);
        output.WriteLine($"Usage: {command} [options]\n{summary}\n");
        foreach (var option in options)
            output.WriteLine($"  {option.Usage.PadRight(width)}  {option.Help}");
        output.WriteLine($"\nEach option can also be set by a variable, such as {options[0].Variable} for {options[0].Flag}.");
    }

    private static bool Set<T>(Action<T> set, T value)
    {
        set(value);
        return true;
    }

    private sealed record Option(string Name, string? Placeholder, string Help, string Expected, Func<string, bool> Accept)
    {
        public string Flag => "--" + Name;
        public string Variable => "GREYHAUL_" + Name.Replace('-', '_').ToUpperInvariant();
        public string Usage => $"{Flag} {Placeholder}".TrimEnd();

        public void Apply(string source, string value)
        {
            if (!Accept(value))
                throw new StartupException($"{source} must be {Expected}.");
        }
    }
}
