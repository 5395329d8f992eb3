namespace ValmoranGames.Utils.Localization;

/// <summary>
/// One language's messages, from lines of a code, a tilde and the message, which may hold further tildes. A line
/// without a code or a message is ignored. Codes are compared without case or blanks, and the first line of a code
/// wins.
/// </summary>
public sealed class IdiomData
{
    public readonly string language;

    /// <summary>The shipped file that the messages come from.</summary>
    public readonly string textfile;

    private readonly Dictionary<string, string> messageCodesToMessages = [];

    public IdiomData(string language, string textfile)
    {
        (this.language, this.textfile) = (language, textfile);
        foreach (var line in Assets.ReadText(textfile).Split('\r', '\n'))
        {
            var tilde = line.IndexOf('~');
            if (tilde > 0 && tilde < line.Length - 1)
                messageCodesToMessages.TryAdd(Standardise(line[..tilde]), line[(tilde + 1)..]);
        }
    }

    public string GetMessage(string code)
    {
        if (messageCodesToMessages.TryGetValue(Standardise(code), out var message))
            return message;

        Log.Warning($"Missing: {code}");
        return "?";
    }

    private static string Standardise(string code) => code.ToLowerInvariant().Replace(" ", "");
}
