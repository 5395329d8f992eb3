using System.Text.RegularExpressions;

namespace Mopples.Engine;

/// <summary>
/// A line of notes, read from words separated by blanks:
/// <code>
/// C5  F#4  Bb3   a note of one step          C4+E4+G4   a chord
/// C5:3           three steps long            C5~G5~E5   a glide through these pitches
/// C5@6           at six tenths of its force  .  .:4     rests
/// $verse         a named phrase              C5:2*3     any of these, three times over
/// |              a bar line, which must fall at the end of a bar
/// </code>
/// </summary>
public sealed partial class Notation
{
    private readonly IReadOnlyDictionary<string, string> phrases;
    private readonly int bar;
    private readonly List<Note> notes = [];

    /// <exception cref="FormatException">A word can't be read, or a bar line is out of place.</exception>
    public Notation(string text, IReadOnlyDictionary<string, string> phrases, int bar)
    {
        this.phrases = phrases;
        this.bar = bar;
        Read(text);
    }

    public IReadOnlyList<Note> Notes => notes;

    public float Steps { get; private set; }

    [GeneratedRegex(@"^(?<body>[^:@*]+)(:(?<steps>[\d.]+))?(@(?<force>\d))?(\*(?<times>\d+))?$")]
    private static partial Regex Word { get; }

    [GeneratedRegex(@"^([A-G])([#b]?)(\d)$")]
    private static partial Regex PitchName { get; }

    private void Read(string text)
    {
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (word != "|")
                ReadWord(word);
            else if (bar == 0 || Steps % bar != 0)
                throw new FormatException($"A bar line falls on step {Steps} in \"{text}\".");
        }
    }

    private void ReadWord(string word)
    {
        var match = Word.Match(word);
        var body = match.Groups["body"].Value;
        var steps = Number("steps", 1);
        for (var times = Number("times", 1); times > 0; times--)
        {
            if (body.StartsWith('$') && phrases.TryGetValue(body[1..], out var phrase))
            {
                Read(phrase);
                continue;
            }

            foreach (var path in body == "." ? [] : body.Split('+'))
                notes.Add(new Note(Steps, steps, [.. path.Split('~').Select(Pitch)], Number("force", 10) / 10));
            Steps += steps;
        }

        float Number(string group, float fallback) =>
            match.Groups[group].Success ? float.Parse(match.Groups[group].ValueSpan) : fallback;

        float Pitch(string name) => PitchName.Match(name) is { Success: true, Groups: var parts }
            ? "C D EF G A B".IndexOf(parts[1].Value[0])
              + parts[2].Value switch { "#" => 1, "b" => -1, _ => 0 }
              + 12 * (int.Parse(parts[3].ValueSpan) + 1)
            : throw new FormatException($"\"{word}\" is no note, rest or phrase.");
    }
}

/// <summary>A note, timed in steps. It glides through its pitches, in semitones with 69 at 440 Hz.</summary>
public readonly record struct Note(float Start, float Steps, float[] Pitches, float Force);
