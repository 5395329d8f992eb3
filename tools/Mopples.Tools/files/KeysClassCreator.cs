/*
 * Checks the names first, then builds the source in memory and hands it to FileSystem.WriteWhole,
 * so a rejected key leaves an existing class file untouched.
 */
using System.Text.RegularExpressions;

namespace Mopples.Tools;

/// <summary>Writes the source of a class that holds one constant for each text key.</summary>
public static partial class KeysClassCreator
{
    /// <exception cref="ArgumentException">A name would not compile; nothing is written then.</exception>
    public static async Task CreateKeysClass(
        string folderPath, string nameSpace, string className, IReadOnlyList<string> keys)
    {
        // The pattern also keeps quotes and backslashes out of the keys, which go unescaped into
        // string literals below.
        if (keys.Concat(nameSpace.Split('.')).Append(className).FirstOrDefault(name => !Identifier.IsMatch(name))
            is { } invalid)
        {
            throw new ArgumentException($"\"{invalid}\" is not a valid identifier.");
        }

        var names = keys.Select(key => key.ToUpperInvariant()).ToList();
        // Keys that differ only in case collide: "play" and "Play" both give PLAY. The class name
        // counts too, since a C# member cannot share its type's name. Without a repeat, the
        // default pair has a null Key and nothing is thrown.
        if (names.Append(className).CountBy(name => name).FirstOrDefault(name => name.Value > 1).Key is { } repeated)
            throw new ArgumentException($"\"{repeated}\" would be declared twice.");

        string[] lines =
        [
            $"namespace {nameSpace};",
            "",
            $"public abstract class {className}",
            "{",
            .. names.Zip(keys, (name, key) => $"    public const string {name} = \"{key}\";"),
            "",
            "    public static readonly IReadOnlyList<string> AllKeys =",
            "    [",
            .. names.Select(name => $"        \"{name}\","),
            "    ];",
            "}",
            "",
        ];
        var path = Path.Combine(folderPath, $"{className}.cs");
        await Task.Run(() => FileSystem.WriteWhole(path, string.Join('\n', lines)));
    }

    /// <summary>
    /// Unlike $, \z refuses a trailing newline.
    /// </summary>
    [GeneratedRegex(@"\A[\p{L}_][\p{L}\p{Nd}_]*\z")]
    private static partial Regex Identifier { get; }
}
