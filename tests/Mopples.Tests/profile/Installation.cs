/*
 * Runs the application on a folder of its own and collects what it logs; Start first ends the
 * previous run, so calling it again is a restart on the same files.
 */
namespace Mopples.Tests;

/// <summary>A temporary data folder on which the application starts, without any scene, and quits.</summary>
internal sealed class Installation : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("mopples-");

    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Reports => Logged.Where(entry => entry.Level == LogLevel.Report).Select(e => e.Message);

    public string PathOf(string name) => Path.Combine(root.FullName, name);

    public string Read(string name) => File.ReadAllText(PathOf(name));

    public void Write(string name, string text) => File.WriteAllText(PathOf(name), text);

    public void Start(DeviceServices? services = null)
    {
        Quit();
        Logged.Clear();
        // Attached before App.Start, so that messages of the start itself are caught.
        Log.Written += Logged.Add;
        App.Start(new Host { DataPath = root.FullName, Seed = 1, Calendar = TimeProvider.System, Services = services ?? new() });
    }

    /// <summary>
    /// Also runs ahead of the first start and once more in Dispose, so it must bear having nothing
    /// to close.
    /// </summary>
    public void Quit()
    {
        Storage.Close();
        Statics.Reset();
    }

    public void Dispose()
    {
        Quit();
        root.Delete(recursive: true);
    }
}
