namespace Mopples.Engine;

/// <summary>Another copy of the application is running on the same data folder.</summary>
public sealed class FolderInUseException(string path)
    : IOException($"Another copy of the game is already running on {path}.");

/// <summary>The running application's data folder, with its lock, its stored settings and its log file.</summary>
public static class Storage
{
    public const string LogFileName = "log.txt";

    private const int LogFileLimit = 256 * 1024;

    private static DataFolder? folder;

    static Storage() => Statics.OnReset(Close);

    public static DataFolder Folder => folder ?? throw new InvalidOperationException("No data folder is open.");

    /// <exception cref="FolderInUseException">Another copy holds the folder.</exception>
    public static void Open(string path, IDisk disk, TimeProvider calendar)
    {
        Close();
        var opened = new DataFolder(path, disk);
        if (!opened.TryLock())
            throw new FolderInUseException(opened.Root);

        // The log goes to the folder before the last batch is finished, so that a batch set aside is told there too.
        folder = opened;
        Log.Written += entry =>
        {
            var line = $"{calendar.GetLocalNow():s} {entry.Level}: {entry.Message}";
            if (folder == opened)
                opened.AppendLine(LogFileName, line, LogFileLimit);
        };
        opened.FinishUnits();
        StoredSettings.Open(opened);
    }

    /// <summary>
    /// Gathers what is stored until the result is disposed, the stored settings included, so that it reaches the disk
    /// in one piece: a kill leaves it all or none of it. Holds may overlap; the last to end writes. Without a folder it
    /// holds nothing.
    /// </summary>
    public static IDisposable Hold() => new Unit(folder?.Hold());

    /// <summary>Runs <paramref name="done"/> on the main thread once what was asked to be stored so far is on the disk.</summary>
    public static void AfterStored(Action done)
    {
        var main = Dispatcher.Main;
        if (folder is { } open)
            open.WhenWritten(() => main.Post(done));
        else
            done();
    }

    /// <summary>Finishes every pending write and gives the folder up.</summary>
    public static void Close()
    {
        if (folder is null)
            return;
        StoredSettings.Save();
        folder.Dispose();
        folder = null;
    }

    private sealed class Unit(IDisposable? held) : IDisposable
    {
        private bool isEnded;

        public void Dispose()
        {
            if (isEnded)
                return;
            isEnded = true;
            StoredSettings.Save();
            held?.Dispose();
        }
    }
}
