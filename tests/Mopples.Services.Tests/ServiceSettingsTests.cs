namespace Mopples.Services.Tests;

public sealed class ServiceSettingsTests : IDisposable
{
    private readonly Desk desk = new();

    public void Dispose() => desk.Dispose();

    [Theory]
    [InlineData("""{"site": "https://a.example", "attribution": {"appToken": t-hush}}""", "line 1")]
    [InlineData("{\"site\": \"https://a.example\",\n\"cloudFoldr\": \"hush\"}", "line 2 ($.cloudFoldr)")]
    [InlineData("""{"site": "https://a.example", "remoteValues": "http://a.example/?hush"}""", "must use https")]
    [InlineData("""{"site": "file:///hush"}""", "\"site\" is not an http(s) address")]
    [InlineData("""{"site": "https://a.example", "cloudFolder": "hush\u0000"}""", "control character")]
    [InlineData("""{"site": "https://a.example", "attribution": {"secret": [1]}}""", "four numbers")]
    [InlineData("null", "malformed")]
    public void MalformedSettingsGetOneLineThatQuotesNoValueAndTheDefaults(string settings, string reason)
    {
        var services = desk.Connect(settings);

        var report = Assert.Single(desk.Reports);
        Assert.Contains(reason, report);
        Assert.DoesNotContain("hush", report);
        Assert.False(services.Site.IsAvailable);
        Assert.True(services.SignIn.IsSignedIn);
        Assert.Equal(settings, File.ReadAllText(desk.PathOf("services.json")));
    }

    [Fact]
    public void ConfiguredPagesOpenInTheBrowser()
    {
        var services = desk.Connect("""{"site": "https://a.example/game/", "reviewPage": "https://b.example/?id=7"}""");

        services.Site.Open("/tos/");
        Assert.Equal(ReviewError.None, Review(services));

        Assert.Equal(["https://a.example/game/tos/", "https://b.example/?id=7"], desk.OpenedLinks);
        desk.HasBrowser = false;
        Assert.Equal(ReviewError.LaunchFailed, Review(services));
    }

    [Fact]
    public void WithoutSettingsNothingOpensAndEveryAnswerComesInTheNextFrame()
    {
        var services = desk.Connect();
        FetchInfo? fetch = null;

        services.RemoteValues.Fetch(info => fetch = info);
        Assert.Null(fetch);
        desk.Step();
        services.Site.Open("/tos/");

        Assert.Equal(FetchStatus.Success, fetch?.Status);
        Assert.Equal(ReviewError.NoStore, Review(services));
        Assert.Empty(desk.OpenedLinks);
        Assert.Empty(desk.Reports);
    }

    private ReviewError Review(DeviceServices services) => desk.Answer<ReviewError>(done =>
        services.Review.Request((info, error) =>
        {
            if (info is null)
                done(error);
            else
                services.Review.Launch(info, done);
        }));
}
