namespace ValmoranGames.Utils.Localization;

/// <summary>
/// One language's messages, from lines of a code, a tilde and the message. Codes are compared without case or
/// blanks, and the first line of a code wins.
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
            if (line.Split('~', 2, StringSplitOptions.RemoveEmptyEntries) is [var code, var message])
                messageCodesToMessages.TryAdd(Standardise(code), message);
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
