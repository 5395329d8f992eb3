namespace Mopples.Services.Tests;

/// <summary>An application with nothing in it but the desktop services.</summary>
internal sealed class Desk() : HeadlessHost(new SceneRecipe("Empty", () => { }))
{
    public List<string> OpenedLinks { get; } = [];

    public bool HasBrowser { get; set; } = true;

    public IEnumerable<string> Reports => Lines(LogLevel.Report);

    /// <summary>Starts afresh, with these settings if any, and lets a sign-in made in the foreground finish.</summary>
    public DeviceServices Connect(string? settings = null, bool inBackground = false)
    {
        if (settings is not null)
            File.WriteAllText(PathOf("services.json"), settings);
        Host = Host with { ConnectServices = data => DesktopServices.Create(data, Open, inBackground) };
        Start();
        Step();
        return App.Host.Services;
    }

    /// <summary>Makes a request and runs frames until it is answered.</summary>
    public T Answer<T>(Action<Action<T>> request)
    {
        var answers = new List<T>();
        request(answers.Add);
        RunUntilAnswered(() => answers.Count > 0);
        return answers.Single();
    }

    private bool Open(Uri link)
    {
        OpenedLinks.Add(link.AbsoluteUri);
        return HasBrowser;
    }
}
