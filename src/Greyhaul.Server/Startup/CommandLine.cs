using System.Globalization;
using System.Net;

namespace Greyhaul.Server;

/// <summary>
/// The options of a command. Each is given as <c>--some-name VALUE</c>, as <c>--some-name=VALUE</c>
/// or in the variable <c>GREYHAUL_SOME_NAME</c>; an argument wins over the variable.
/// </summary>
public sealed partial class CommandLine(string command, string summary)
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

    private CommandLine Add(string name, string? placeholder, string help, string expected, Func<string, bool> accept)
    {
        options.Add(new(name, placeholder, help, expected, accept));
        return this;
    }

    private static bool Set<T>(Action<T> set, T value)
    {
        set(value);
        return true;
    }
}
