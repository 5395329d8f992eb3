/*
 * Cuts size tags out of markup in one left-to-right pass, copying the stretch before each tag at
 * the scale then in force. Plain and Scales stay the same length, one scale per UTF-16 unit, so
 * callers can index both alike.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Mopples.Engine;

/// <summary>
/// Text with its <c>&lt;size=80%&gt;…&lt;/size&gt;</c> tags taken out and turned into a scale for each character.
/// Anything else in angle brackets is ordinary text.
/// </summary>
internal sealed partial record RichText(string Plain, float[] Scales)
{
    public static RichText Parse(string markup)
    {
        var plain = new StringBuilder(markup.Length);
        var scales = new List<float>(markup.Length);
        // The bottom 1 is never popped, so a stray closing tag is harmless. Nested sizes replace
        // rather than multiply: 50% inside 80% gives 0.5.
        var open = new Stack<float>([1]);
        var position = 0;
        foreach (Match tag in SizeTag().Matches(markup))
        {
            CopyUpTo(tag.Index);
            position += tag.Length;
            if (tag.Groups[1].Success)
                open.Push(float.Parse(tag.Groups[1].ValueSpan, CultureInfo.InvariantCulture) / 100);
            else if (open.Count > 1)
                open.Pop();
        }

        CopyUpTo(markup.Length);
        return new RichText(plain.ToString(), [.. scales]);

        void CopyUpTo(int end)
        {
            for (; position < end; position++)
            {
                // Skipped in both outputs, which leaves the line feed of a CRLF pair as the only
                // break.
                if (markup[position] == '\r')
                    continue;
                plain.Append(markup[position]);
                scales.Add(open.Peek());
            }
        }
    }

    [GeneratedRegex(@"<size=([0-9]{1,3}(?:\.[0-9]+)?)%>|</size>")]
    private static partial Regex SizeTag();
}
