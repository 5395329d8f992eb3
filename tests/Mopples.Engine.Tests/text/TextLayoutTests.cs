using System.Globalization;

namespace Mopples.Engine.Tests;

public sealed class TextLayoutTests
{
    private const float Size = 50;

    private static readonly TextFormat plain = new(Size, Size, TextAlignment.Left, true, 1, TextOverflow.Overflow);

    [Theory]
    [InlineData("المستوى 12", true, "12 ىوتسملا")]
    [InlineData("قابل Big Sunny!", true, "!Big Sunny لباق")]
    [InlineData("من 3/10 أو 50%", true, "50% وأ 3/10 نم")]
    [InlineData("Luna 5 هنا", true, "انه Luna 5")]
    [InlineData("من Luna (3)", true, "Luna (3) نم")]
    [InlineData("Say من 12 now", false, "Say 12 نم now")]
    [InlineData("3 / 5", true, "3 / 5")]
    [InlineData("ادمج Mopples 5 مرة", true, "ةرم Mopples 5 جمدا")]
    [InlineData("ادمج Mopples ⁨5⁩ مرة", true, "ةرم 5 Mopples جمدا")]
    [InlineData("قابل ⁨Luna⁩ ⁨100⁩ مرة", true, "ةرم 100 Luna لباق")]
    [InlineData("جميع Mopples الـ⁨10⁩", true, "10ـلا Mopples عيمج")]
    [InlineData("⁨12⁩ نقطة", true, "ةطقن 12")]
    [InlineData("Mopples من ⁨3⁩", true, "3 نم Mopples")]
    [InlineData("قابل ⁨Luna 7⁩!", true, "!Luna 7 لباق")]
    [InlineData("قابل ⁦Luna ⁧هنا 2⁩ 3⁩ مرة", true, "ةرم Luna 2 انه 3 لباق")]
    [InlineData("Score نقاط 5", false, "Score 5 طاقن")]
    [InlineData("Score ⁨نقاط⁩ 5", false, "Score طاقن 5")]
    [InlineData("⁨من⁩ Luna هنا", false, "نم Luna انه")]
    public void NumbersAndLatinKeepTheirOrderInArabic(string text, bool rightToLeft, string leftToRight)
    {
        using var layout = new TextLayout(Shape(text, rightToLeft), plain, new Vector2(2000, 100));

        var drawn = layout.RunsOn(0).SelectMany(run => run.Glyphs).Select(glyph => glyph.Cluster).Distinct();

        Assert.Equal(leftToRight, string.Concat(drawn.Select(cluster => text[cluster]).Where(c => !IsMark(c))));
    }

    [Theory]
    [InlineData("⁨12⁩ نقطة", true)]
    [InlineData("Meet ⁨Luna⁩!", false)]
    [InlineData("⁨Luna⁩", true)]
    [InlineData("เริ่ม​เกม​", false)]
    public void MarksTakeNoRoomAndDrawNothing(string text, bool rightToLeft)
    {
        var marks = Shape(text, rightToLeft).Runs.SelectMany(run => run.Glyphs.Select(glyph => (run.Face, glyph)))
            .Where(drawn => IsMark(text[drawn.glyph.Cluster]))
            .ToList();

        Assert.NotEmpty(marks);
        Assert.All(marks, mark =>
        {
            using var font = mark.Face.AtSize(Size);
            using var outline = font.GetGlyphPath(mark.glyph.Id);
            Assert.Equal((0, true), (mark.glyph.Advance, outline.IsEmpty));
        });
    }

    [Theory]
    [InlineData("one two  three", 4.8f, "one two|three")]
    [InlineData("a\r\n\nb", 9, "a||b")]
    [InlineData("Oh, merci !", 4.7f, "Oh,|merci !")]
    [InlineData("Double-tap", 5, "Double-|tap")]
    [InlineData("あいう、えお。", 3.1f, "あい|う、|えお。")]
    [InlineData("新しいゲームを始める", 5.1f, "新しい|ゲームを|始める")]
    [InlineData("使用条款隐私", 4.1f, "使用条款|隐私")]
    [InlineData("가나 다라마", 4.5f, "가나|다라마")]
    [InlineData("เริ่มเกมใหม่", 3.9f, "เริ่มเกม|ใหม่")]
    [InlineData("เล่น\u200Bเกมใหม่", 4, "เล่น|เกมใหม่")]
    [InlineData(
        "Sunny ปกครอง\u200Bด้วย\u200Bหัวใจ\u200Bอบอุ่น\u200Bและ\u200Bรอย\u200Bยิ้ม\u200Bสดใส",
        9.2f,
        "Sunny ปกครองด้วย|หัวใจอบอุ่นและรอยยิ้ม|สดใส")]
    [InlineData("mmm", 0.1f, "m|m|m")]
    public void LinesBreakWhereTheScriptAllows(string text, float widthInEms, string lines)
    {
        using var layout = new TextLayout(Shape(text), plain, new Vector2(widthInEms * Size, 1000));

        Assert.Equal(lines, string.Concat(string.Join('|', layout.Lines).Where(c => !IsMark(c))));
    }

    [Fact]
    public void TextShrinksRatherThanBreakingAWordAndNoFurtherThanItMust()
    {
        var word = Shape("Congratulations");
        var shrinking = plain with { MinSize = 20 };

        using var shrunk = new TextLayout(word, shrinking, new Vector2(300, 1000));
        using var hopeless = new TextLayout(word, shrinking, new Vector2(100, 1000));
        using var low = new TextLayout(word, shrinking, new Vector2(1000, 40));

        Assert.Single(shrunk.Lines);
        Assert.InRange(shrunk.Size.X, 298, 300.2f);
        Assert.Equal((20, 2), (hopeless.FontSize, hopeless.Lines.Count()));
        Assert.InRange(low.Size.Y, 39, 40.2f);
    }

    [Fact]
    public void CentredLinesAreEvenedOutAndTruncatedOnesDropped()
    {
        var text = Shape("pop pop pop pop pop pop");
        var room = new Vector2(text.Width(0, 21) * Size, Size);

        using var left = new TextLayout(text, plain, room);
        using var centred = new TextLayout(text, plain with { Alignment = TextAlignment.Center }, room);
        using var cut = new TextLayout(text, plain with { Overflow = TextOverflow.Truncate }, room);

        Assert.Equal(["pop pop pop pop pop", "pop"], left.Lines);
        Assert.Equal(["pop pop pop", "pop pop pop"], centred.Lines);
        Assert.Equal(["pop pop pop pop pop"], cut.Lines);
    }

    [Fact]
    public void SizeTagsScaleWhatTheyEncloseAndOtherBracketsAreText()
    {
        var shaped = Shape("x<size=50%>x</size>x</size> <b>");

        Assert.Equal("xxx <b>", shaped.Text);
        Assert.Equal(shaped.Width(0, 1) / 2, shaped.Width(1, 2), 0.01f);
        Assert.Equal(shaped.Width(0, 1), shaped.Width(2, 3), 0.01f);
    }

    [Fact]
    public void DevanagariFormsConjunctsAndArabicJoins()
    {
        Assert.Single(Shape("क्ष").Runs.Single().Glyphs);
        Assert.Equal(3, Shape("ههه").Runs.Single().Glyphs.DistinctBy(glyph => glyph.Id).Count());
    }

    /// <summary>Isolates and zero-width spaces, which steer the layout but are never seen.</summary>
    private static bool IsMark(char c) => char.GetUnicodeCategory(c) == UnicodeCategory.Format;

    private static ShapedText Shape(string text, bool rightToLeft = false) =>
        new(text, new ShapingFormat(FontAsset.Default, FontStyle.Bold, 0, rightToLeft));
}
