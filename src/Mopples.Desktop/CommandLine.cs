/*
 * Turns the arguments into `LaunchOptions` and passes them to `play`, whose result becomes the
 * exit code. Each option's parser either returns a value or adds an error to its argument, and
 * `Run` reports the first error without playing. Defaults for absent options are filled in by the
 * action, not by the parsers.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Mopples.Desktop;

/// <param name="Size">The window's size in points; without one it follows the display.</param>
public sealed record LaunchOptions(string DataPath, int Seed, Int2? Size);

public static class CommandLine
{
    /// <summary>
    /// Differs from `Launcher.CannotStart`, so a script can tell wrong arguments from a failed
    /// start.
    /// </summary>
    public const int BadArgument = 2;

    /// <summary>Plays with the options given, unless the arguments ask for help or are wrong.</summary>
    /// <returns>The process's exit code.</returns>
    public static int Run(string[] args, TextWriter output, TextWriter error, Func<LaunchOptions, int> play)
    {
        Option<string> dataDir = new("--data-dir")
        {
            Description = $"Where the profile and the settings are kept [default: {UserFolder}]",
            HelpName = "DIR",
            CustomParser = ParseFolder,
        };
        // Nullable, so that an absent seed can be told from 0, which is a seed like any other.
        Option<int?> seed = new("--seed")
        {
            Description = "Deals the same pieces at every start",
            HelpName = "N",
            CustomParser = ParseSeed,
        };
        Option<Int2?> size = new("--size")
        {
            Description = "The size of the window, such as 540x960",
            HelpName = "WxH",
            CustomParser = ParseSize,
        };
        RootCommand root = new("Mopples, a block puzzle with furry creatures.") { dataDir, seed, size };
        root.SetAction(given => play(new LaunchOptions(
            given.GetValue(dataDir) ?? UserFolder,
            given.GetValue(seed) ?? Random.Shared.Next(),
            given.GetValue(size))));

        // Without a replacer, an argument that begins with "@" is taken as it stands and not as a
        // file of further arguments.
        var parsed = root.Parse(args, new ParserConfiguration { ResponseFileTokenReplacer = null });
        // Checked before `Invoke`, which would answer a wrong argument in the library's own way
        // and with its own exit code.
        if (parsed.Errors is [var first, ..])
        {
            error.WriteLine($"{first.Message} See --help.");
            return BadArgument;
        }

        // With the library's handler off, an exception from `play` reaches the caller of `Run`.
        return parsed.Invoke(new() { Output = output, Error = error, EnableDefaultExceptionHandler = false });
    }

    /// <summary>
    /// `DoNotVerify` gives the path even when the folder does not exist yet.
    /// </summary>
    private static string UserFolder => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        App.ProductName);

    private static string? ParseFolder(ArgumentResult argument)
    {
        var path = argument.Tokens[0].Value;
        // The "--" test catches a forgotten value, where a mistyped option after it would become
        // the folder's name. A folder that does not exist passes; an existing file does not.
        if (string.IsNullOrWhiteSpace(path) || path.StartsWith("--", StringComparison.Ordinal) || File.Exists(path))
            argument.AddError($"--data-dir takes a folder, not '{path}'.");
        return path;
    }

    private static int? ParseSeed(ArgumentResult argument)
    {
        var text = argument.Tokens[0].Value;
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var seed))
            return seed;
        argument.AddError($"--seed takes a whole number, not '{text}'.");
        return null;
    }

    private static Int2? ParseSize(ArgumentResult argument)
    {
        const int Least = GameWindow.ShortestSide, Most = GameWindow.LongestSide;
        var text = argument.Tokens[0].Value;
        // "540x960" gives [540, 960]. "540" and "1x2x3" fail on the number of sides, and
        // "540xwide" on its second side, which `Side` makes 0, below `Least`.
        if (text.Split('x', 'X').Select(Side).ToArray() is [>= Least and <= Most, >= Least and <= Most] sides)
            return new Int2(sides[0], sides[1]);
        argument.AddError($"--size takes WIDTHxHEIGHT, each from {Least} to {Most}, not '{text}'.");
        return null;

        static int Side(string side) => int.TryParse(side, CultureInfo.InvariantCulture, out var points) ? points : 0;
    }
}
