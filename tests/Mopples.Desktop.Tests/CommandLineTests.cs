namespace Mopples.Desktop.Tests;

public sealed class CommandLineTests
{
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();
    private readonly List<LaunchOptions> played = [];

    [Fact]
    public void TheOptionsReachTheGameAndItsExitCodeComesBack()
    {
        // Covers both ways of giving a value, after a space and after an equals sign, with values
        // that could be misread: one begins with @, one holds a space and one begins with a dash.
        Assert.Equal(9, Run("--data-dir", "@my saves", "--seed", "-5", "--size=600x900"));
        Assert.Equal([new LaunchOptions("@my saves", -5, new Int2(600, 900))], played);
    }

    [Fact]
    public void WithoutOptionsItPlaysFromTheUsersFolderWithAFreshSeed()
    {
        for (var i = 0; i < 3; i++)
            Run();

        Assert.True(Path.IsPathRooted(played[0].DataPath));
        Assert.Equal("Mopples", Path.GetFileName(played[0].DataPath));
        Assert.Null(played[0].Size);
        // Two of the three seeds may coincide by chance; only three equal ones fail.
        Assert.True(played.DistinctBy(options => options.Seed).Count() > 1);
    }

    [Theory]
    [InlineData("--help", "--size <WxH>")]
    [InlineData("--version", "1.0.0")]
    public void QuestionsAreAnsweredWithoutPlaying(string question, string answer)
    {
        Assert.Equal(0, Run(question));
        Assert.Contains(answer, output.ToString());
        Assert.Empty(played);
    }

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--seed", "--seed")]
    [InlineData("--seed lucky", "lucky")]
    [InlineData("--seed 99999999999", "--seed")]
    [InlineData("--size 540", "--size")]
    [InlineData("--size 540x0", "--size")]
    [InlineData("--size 540x960x2", "--size")]
    [InlineData("--size 90000x960", "--size")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir ", "--data-dir")]
    public void ABadArgumentGetsOneLineThatNamesIt(string arguments, string named)
    {
        // Splitting at the space turns the case that ends in one into an option followed by an
        // empty value.
        Assert.Equal(CommandLine.BadArgument, Run(arguments.Split(' ')));
        Assert.Contains(named, Assert.Single(error.ToString().TrimEnd().Split('\n')));
        Assert.Empty(output.ToString());
        Assert.Empty(played);
    }

    private int Run(params string[] arguments) => CommandLine.Run(arguments, output, error, options =>
    {
        played.Add(options);
        // An arbitrary code, which the first test expects back unchanged.
        return 9;
    });
}
