namespace Mopples.Engine.Tests;

public sealed class FontFaceTests : IDisposable
{
    private readonly List<LogEntry> lines = [];

    public FontFaceTests() => Log.Written += lines.Add;

    public void Dispose() => Statics.Reset();

    [Theory]
    [InlineData("Comfortaa")]
    [InlineData("Noto Sans")]
    [InlineData("Noto Sans Arabic")]
    [InlineData("Noto Sans Devanagari")]
    [InlineData("Noto Sans Thai")]
    public void TheFamiliesOfTheLookComeWithTheGameAheadOfTheSystemsOwn(string family)
    {
        foreach (var bold in (bool[])[true, false])
        {
            var face = FontFace.Named(family, bold);
            Assert.True(face?.IsCarried, $"{family} is not the carried one.");
        }
    }

    [Theory]
    [InlineData('A', "A Family Nobody Has")]
    [InlineData('日', "Comfortaa")]
    [InlineData('한', "Noto Sans Thai")]
    public void ACharacterThatNoListedFamilyHasIsDrawnByTheSystemsFallback(char character, string family)
    {
        var face = new FontAsset(family).FaceFor(character, bold: true);

        Assert.True(face.Has(character));
    }

    [Fact]
    public void AMissingFamilyIsOneLineInTheLogHoweverOftenItIsAskedFor()
    {
        var font = new FontAsset("Another Family Nobody Has", "Comfortaa");

        var faces = "Mopples 123".Select(character => font.FaceFor(character, bold: true));
        Assert.All(faces, face => Assert.True(face.IsCarried));
        Assert.All("ok", character => Assert.True(font.HasGlyph(character)));

        var line = Assert.Single(lines);
        Assert.Equal((LogLevel.Report, true), (line.Level, line.Message.Contains("Another Family Nobody Has")));
    }
}
