using System.Text.Json;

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
        // The rejected text must stay on disk as it was, not be overwritten with the defaults.
        Assert.Equal(settings, File.ReadAllText(desk.PathOf("services.json")));
    }

    [Fact]
    public void NothingThatHoldsTheCredentialsShowsThemAsText()
    {
        const string Settings = """
            {"attribution": {"appToken": "t-hush", "secretId": 90417, "secret": [81111, 82222, 83333, 84444],
            "eventTokens": {"home_click": "e-hush"}}}
            """;
        var services = desk.Connect(Settings);
        var file = JsonSerializer.Deserialize(Settings, ServicesJson.Default.SettingsFile)!;
        var keys = services.AttributionKeys;
        Assert.Equal(("t-hush", 84444), (keys.AppToken, keys.Secret[3]));

        object[] holders =
        [
            file, file.Attribution!, ServiceSettings.Load(App.Data), services, keys,
            new AttributionSetup(keys, AttributionEnvironment.Sandbox, AttributionLogLevel.Quiet, "", "", _ => { }),
        ];
        // The pattern covers both tokens, the secret id and the four secret numbers: 8[1-4]{4}
        // matches 81111 as well as 84444.
        Assert.All(holders, holder => Assert.DoesNotMatch("hush|90417|8[1-4]{4}", holder.ToString()!));
        // The event name may be shown, which also proves that the file's text is more than a
        // blank.
        Assert.Contains("home_click", file.ToString());
    }

    [Fact]
    public void ConfiguredPagesOpenInTheBrowser()
    {
        var services = desk.Connect("""{"site": "https://a.example/game/", "reviewPage": "https://b.example/?id=7"}""");

        // The leading slash must not drop the site's own path: the result is /game/tos/, not
        // /tos/.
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
        // The answer must not arrive inside Fetch itself; it needs the Step that follows.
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
            // A null info means the request failed and no launch follows, so the error is passed
            // on here. Otherwise Launch reports the result.
            if (info is null)
                done(error);
            else
                services.Review.Launch(info, done);
        }));
}
