/*
 * Turns a command's arguments and environment variables into calls of the setters declared with
 * its options. Read deals with help first, then Split sorts the whole argument list into one text
 * per option, and only then is each option applied in the order of declaration. A malformed list
 * therefore stops before any setter has run, while a bad value may be found after earlier options
 * were set. Options must be declared before Read is called.
 */
namespace Greyhaul.Server;

// Reading the arguments and the variables, and the help that lists the options.
public sealed partial class CommandLine
{
    /// <summary>Applies the options. Returns false when it printed the help instead, and the command should just end.</summary>
    /// <exception cref="StartupException">An option is unknown or its value is wrong.</exception>
    public bool Read(IReadOnlyList<string> args, Func<string, string?>? environment = null, TextWriter? output = null)
    {
        // Help wins wherever it stands, even beside an unknown option, because this comes before
        // Split.
        if (args.Any(arg => arg is "--help" or "-h"))
        {
            WriteHelp(output ?? Console.Out);
            return false;
        }

        var given = Split(args);
        environment ??= Environment.GetEnvironmentVariable;
        foreach (var option in options)
        {
            // When an argument is given, the variable isn't even checked. An empty variable counts
            // as unset, but an empty argument such as --name= does reach Apply.
            if (given.TryGetValue(option, out string? argument))
                option.Apply(option.Flag, argument);
            else if (environment(option.Variable) is { Length: > 0 } variable)
                option.Apply(option.Variable, variable);
        }
        return true;
    }

    private Dictionary<Option, string> Split(IReadOnlyList<string> args)
    {
        // A repeated option overwrites its entry, so the last one wins.
        var given = new Dictionary<Option, string>();
        for (int i = 0; i < args.Count; i++)
        {
            // Only the first equals sign divides, so --postgres=Host=a;Database=b keeps
            // Host=a;Database=b whole.
            string[] pair = args[i].Split('=', 2);
            var option = options.Find(known => known.Flag == pair[0])
                ?? throw new StartupException($"There is no option {pair[0]}; {command} --help lists them.");
            // A switch never takes the next argument as its value; turning one off needs the form
            // --name=false.
            if (pair.Length == 2)
                given[option] = pair[1];
            else if (option.Placeholder is null)
                given[option] = bool.TrueString;
            else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                // Steps over the value, or the loop would look it up as an option. A value that
                // itself begins with two dashes has to be given with an equals sign.
                i++;
                given[option] = args[i];
            }
            else
                throw new StartupException($"{option.Flag} needs a value, as in {option.Usage}.");
        }
        return given;
    }

    /// <summary>
    /// Needs at least one declared option, for both Max and options[0] throw on an empty list.
    /// </summary>
    private void WriteHelp(TextWriter output)
    {
        int width = options.Max(option => option.Usage.Length);
        output.WriteLine($"Usage: {command} [options]\n{summary}\n");
        foreach (var option in options)
            output.WriteLine($"  {option.Usage.PadRight(width)}  {option.Help}");
        output.WriteLine($"\nEach option can also be set by a variable, such as {options[0].Variable} for {options[0].Flag}.");
    }

    /// <summary>One option as it was declared, with the names by which it is given.</summary>
    private sealed record Option(string Name, string? Placeholder, string Help, string Expected, Func<string, bool> Accept)
    {
        public string Flag => "--" + Name;
        /// <summary>
        /// For example, data-dir becomes GREYHAUL_DATA_DIR.
        /// </summary>
        public string Variable => "GREYHAUL_" + Name.Replace('-', '_').ToUpperInvariant();
        public string Usage => $"{Flag} {Placeholder}".TrimEnd();

        /// <summary>
        /// Accept both checks the text and calls the setter. The source is the flag or the
        /// variable, so the message names the place to correct.
        /// </summary>
        public void Apply(string source, string value)
        {
            if (!Accept(value))
                throw new StartupException($"{source} must be {Expected}.");
        }
    }
}
