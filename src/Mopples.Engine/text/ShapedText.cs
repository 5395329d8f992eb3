using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Mopples.Engine;

/// <param name="Cluster">The index of the first character that the glyph stands for.</param>
/// <param name="Offset">From the pen, y upward.</param>
internal readonly record struct Glyph(ushort Id, int Cluster, float Advance, Vector2 Offset);

/// <summary>Characters of one face, script, direction and scale, with their glyphs from left to right.</summary>
internal sealed record GlyphRun(FontFace Face, Script Script, byte Level, float Scale, int Start, int End)
{
    public Glyph[] Glyphs { get; init; } = [];

    /// <summary>Whether its letters join or carry marks above and below them.</summary>
    public bool IsComplex => Script == Script.Arabic || Script == Script.Devanagari || Script == Script.Thai;
}

/// <summary>A text turned into glyphs. Lengths are in ems, so one shaping serves every size and rectangle.</summary>
internal sealed class ShapedText
{
    private readonly float[] widthBefore;

    public ShapedText(string markup, ShapingFormat format)
    {
        var rich = RichText.Parse(markup);
        Text = rich.Plain;
        CapHeight = format.Font.FaceFor('H', format.Style == FontStyle.Bold).CapHeight;
        using var buffer = new Buffer();
        Runs = [.. Split(rich, format).Select(run => Shape(run, format.Spacing, buffer))];
        IsTall = Runs.Any(run => run.IsComplex) || Text.AsSpan().ContainsAnyInRange('Ạ', 'ỹ');

        widthBefore = new float[Text.Length + 1];
        var startsCluster = new bool[Text.Length];
        foreach (var glyph in Runs.SelectMany(run => run.Glyphs))
        {
            widthBefore[glyph.Cluster + 1] += glyph.Advance;
            startsCluster[glyph.Cluster] = true;
        }

        for (var i = 0; i < Text.Length; i++)
            widthBefore[i + 1] += widthBefore[i];
        Breaks = BreakRules.Find(Text, startsCluster);
    }

    public string Text { get; }

    public float CapHeight { get; }

    /// <summary>Stacked marks, Vietnamese ones included, need more room between lines.</summary>
    public bool IsTall { get; }

    /// <summary>In reading order.</summary>
    public GlyphRun[] Runs { get; }

    /// <summary>How well a line may start at each character.</summary>
    public BreakKind[] Breaks { get; }

    public float Width(int start, int end) => widthBefore[end] - widthBefore[start];

    /// <summary>The shaper takes one font, script and direction at a time, and knows nothing of order.</summary>
    private static List<GlyphRun> Split(RichText rich, ShapingFormat format)
    {
        var levels = Bidi.Levels(rich.Plain, format.RightToLeft);
        var runs = new List<GlyphRun>();
        var end = 0;
        foreach (var rune in rich.Plain.EnumerateRunes())
        {
            var start = end;
            end += rune.Utf16SequenceLength;
            if (rune.Value == '\n')
                continue;

            var last = runs is [.., var run] && run.End == start ? run : null;
            var face = last is not null && StaysWith(last.Face, rune)
                ? last.Face
                : format.Font.FaceFor(rune.Value, format.Style == FontStyle.Bold);
            var script = UnicodeFunctions.Default.GetScript(rune.Value);
            if (last?.Face == face && (script == Script.Common || script == Script.Inherited))
                script = last.Script;

            var next = new GlyphRun(face, script, levels[start], rich.Scales[start], start, end);
            if (last is not null && next with { Start = last.Start, End = last.End } == last)
                runs[^1] = last with { End = end };
            else
                runs.Add(next);
        }

        return runs;
    }

    /// <summary>Marks and joiners only work in the font of the letter before them.</summary>
    private static bool StaysWith(FontFace face, Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Format => true,
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark => face.Has(rune.Value),
        _ => false,
    };

    private GlyphRun Shape(GlyphRun run, float spacing, Buffer buffer)
    {
        buffer.ClearContents();
        buffer.AddUtf16(Text, run.Start, run.End - run.Start);
        buffer.Direction = run.Level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Script = run.Script;
        run.Face.Shaper.Shape(buffer);

        // Spacing would tear joined letters apart and marks from their letters.
        var gap = run.IsComplex ? 0 : spacing * run.Scale;
        var unit = run.Scale / FontFace.UnitsPerEm;
        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var glyphs = new Glyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var endsCluster = i + 1 == glyphs.Length || infos[i + 1].Cluster != infos[i].Cluster;
            var advance = positions[i].XAdvance * unit + (endsCluster ? gap : 0);
            var offset = new Vector2(positions[i].XOffset * unit + gap / 2, positions[i].YOffset * unit);
            glyphs[i] = new Glyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster, advance, offset);
        }

        return run with { Glyphs = glyphs };
    }
}
