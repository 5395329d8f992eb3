using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;

namespace Mopples.Engine;

/// <summary>
/// A folder whose files are there whole or not at all, and whose background writes of several files reach the disk
/// together: all of them or none. A file that is damaged or cannot be read is never overwritten, and a disk that
/// refuses writes is reported once. Safe on any thread. The folder is created by the first write.
/// </summary>
public sealed class DataFolder : IDisposable
{
    private const string LockFile = ".lock";

    /// <summary>
    /// The files of a batch, all in one, written before any of them and deleted after the last: a kill between the
    /// two leaves it for <see cref="FinishUnits"/>.
    /// </summary>
    private const string UnitFile = ".unit";

    private static readonly UTF8Encoding strictUtf8 = new(false, throwOnInvalidBytes: true);

    private readonly IDisk disk;
    private readonly WriteQueue queue;
    private readonly ConcurrentDictionary<string, bool> protectedFiles = [];
    private readonly Lock appending = new();
    private IDisposable? heldLock;
    private bool saidCannotSave;

    public DataFolder(string root, IDisk? disk = null)
    {
        Root = Path.GetFullPath(root);
        this.disk = disk ?? new SystemDisk();
        queue = new WriteQueue(ReplaceTogether);
    }

    public string Root { get; }

    /// <summary>Decodes UTF-8, with or without a byte-order mark. Throws on bytes that are not text.</summary>
    public static string Decode(byte[] content) => strictUtf8.GetString(content).TrimStart('\uFEFF');

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>
    /// Claims the folder until this is disposed. False only when another copy holds it: a folder in which no lock
    /// can be made is still played from.
    /// </summary>
    public bool TryLock() =>
        !Attempt(LockFile, path => heldLock ??= disk.TryLock(path)) || heldLock is not null;

    /// <summary>
    /// Completes the last batch of background writes if it was cut short, so that its files are all new. To be called
    /// once the folder is locked and before anything in it is read.
    /// </summary>
    public void FinishUnits()
    {
        if (Load(UnitFile, ReadUnit) is not { } files)
            return;
        foreach (var (name, content) in files)
        {
            if (!Attempt(name, path => WriteWhole(path, content)))
                return;
        }

        Attempt(UnitFile, disk.Delete);
    }

    /// <summary>
    /// Until the result is disposed, background writes wait, unwritten and readable; then all that waited is written
    /// as one batch. Holds may overlap: the batch goes when the last ends. What is held when the folder is disposed is
    /// never written.
    /// </summary>
    public IDisposable Hold()
    {
        queue.Hold();
        return new Held(queue);
    }

    /// <summary>Runs <paramref name="done"/>, on any thread, once the background writes asked for so far are on the disk.</summary>
    public void WhenWritten(Action done) => queue.WhenWritten(done);

    /// <summary>A file that cannot be examined counts as present.</summary>
    public bool Exists(string name)
    {
        try
        {
            return queue.Find(name) is not null || disk.SizeOf(PathOf(name)) is not null;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            return true;
        }
    }

    /// <summary>
    /// Gives the latest content of a file, or null when there is none. False when the file cannot be read: that is
    /// reported, and writes to it are refused until a read succeeds.
    /// </summary>
    public bool TryRead(string name, out byte[]? content)
    {
        content = queue.Find(name);
        if (content is not null)
            return true;

        try
        {
            content = disk.Read(PathOf(name));
            protectedFiles.TryRemove(name, out _);
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            if (protectedFiles.TryAdd(name, true))
                Log.Report($"Cannot read {PathOf(name)}, so it is left as it is: {OneLine(failure.Message)}");
            return false;
        }
    }

    /// <summary>
    /// Reads and parses a file. Gives the default when it is missing or unreadable, and when
    /// <paramref name="parse"/> throws, which moves the file aside.
    /// </summary>
    public T? Load<T>(string name, Func<byte[], T> parse)
    {
        if (!TryRead(name, out var content) || content is null)
            return default;

        try
        {
            return parse(content);
        }
        catch (Exception damage)
        {
            MoveAside(name, damage.Message);
            return default;
        }
    }

    /// <inheritdoc cref="Load"/>
    public T? LoadText<T>(string name, Func<string, T> parse) => Load(name, content => parse(Decode(content)));

    /// <summary>Replaces a file now, after any background writes. True once the content is on the disk.</summary>
    public bool Write(string name, byte[] content) => queue.RunInTurn(name, () => Replace(name, content));

    /// <inheritdoc cref="Write(string, byte[])"/>
    public bool Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file in the background. Reads give the new content at once.</summary>
    public void WriteSoon(string name, byte[] content) => queue.Add(name, content);

    /// <inheritdoc cref="WriteSoon(string, byte[])"/>
    public void WriteSoon(string name, string text) => WriteSoon(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Finishes the background writes. True when all of them are on the disk.</summary>
    public bool Flush() => queue.Flush();

    public bool Delete(string name) => queue.RunInTurn(name, () =>
    {
        if (!Attempt(name, disk.Delete))
            return false;
        protectedFiles.TryRemove(name, out _);
        return true;
    });

    /// <summary>
    /// Adds a line to a journal. A journal about to outgrow <paramref name="maxBytes"/> first becomes NAME.old, so
    /// the two together stay within twice that size.
    /// </summary>
    public bool AppendLine(string name, string line, long maxBytes)
    {
        var content = Encoding.UTF8.GetBytes(line + "\n");
        lock (appending)
        {
            return Attempt(name, path =>
            {
                if (disk.SizeOf(path) + content.Length > maxBytes)
                    disk.Move(path, path + ".old");
                disk.Append(path, content);
            });
        }
    }

    /// <summary>Renames a damaged file to NAME.damaged and reports it. Failing that, it is never written.</summary>
    public bool MoveAside(string name, string reason) => queue.RunInTurn(name, () =>
    {
        var moved = SetAside(name, reason, aside => disk.Move(PathOf(name), aside));
        if (!moved)
            protectedFiles[name] = true;
        return moved;
    });

    /// <summary>Keeps damaged content that has no file of its own here as NAME.damaged, and reports it.</summary>
    public bool KeepAside(string name, byte[] content, string reason) =>
        SetAside(name, reason, aside => WriteWhole(aside, content));

    /// <summary>Finishes the background writes and gives up the lock.</summary>
    public void Dispose()
    {
        queue.Finish();
        heldLock?.Dispose();
        heldLock = null;
    }

    private static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private static Dictionary<string, byte[]> ReadUnit(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        return document.RootElement.EnumerateObject()
            .ToDictionary(file => file.Name, file => file.Value.GetBytesFromBase64());
    }

    private static byte[] ComposeUnit(KeyValuePair<string, byte[]>[] files) => Json.Compose(writer =>
    {
        writer.WriteStartObject();
        foreach (var (name, content) in files)
            writer.WriteBase64String(name, content);
        writer.WriteEndObject();
    });

    private bool Replace(string name, byte[] content) =>
        !protectedFiles.ContainsKey(name) && Attempt(name, path => WriteWhole(path, content));

    /// <summary>
    /// Gives the names written. Several files go through the unit file, and count as written only once it is gone, so
    /// that a later open never brings back their older content.
    /// </summary>
    private IReadOnlyCollection<string> ReplaceTogether(KeyValuePair<string, byte[]>[] batch)
    {
        var open = Array.FindAll(batch, file => !protectedFiles.ContainsKey(file.Key));
        if (open is [var (name, content)])
            return Replace(name, content) ? [name] : [];
        if (open.Length == 0 || !Attempt(UnitFile, path => WriteWhole(path, ComposeUnit(open))))
            return [];

        var allReplaced = Array.TrueForAll(open, file => Attempt(file.Key, path => WriteWhole(path, file.Value)));
        return allReplaced && Attempt(UnitFile, disk.Delete) ? Array.ConvertAll(open, file => file.Key) : [];
    }

    private void WriteWhole(string path, byte[] content)
    {
        var temporary = path + ".tmp";
        disk.Write(temporary, content);
        disk.Move(temporary, path);
    }

    private sealed class Held(WriteQueue queue) : IDisposable
    {
        private bool isReleased;

        public void Dispose()
        {
            if (!isReleased)
                queue.Release();
            isReleased = true;
        }
    }

    private bool SetAside(string name, string reason, Action<string> placeAt)
    {
        var aside = "";
        var placed = Attempt(name, path =>
        {
            aside = path + ".damaged";
            for (var number = 2; disk.SizeOf(aside) is not null; number++)
                aside = $"{path}.damaged.{number}";
            placeAt(aside);
        });

        var outcome = placed ? $"is kept as {aside}" : "could not be set aside";
        Log.Report($"{name} is damaged and {outcome}: {OneLine(reason)}");
        return placed;
    }

    private bool Attempt(string name, Action<string> change)
    {
        try
        {
            var path = PathOf(name);
            disk.CreateFolder(Path.GetDirectoryName(path)!);
            change(path);
            return true;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            if (!Interlocked.Exchange(ref saidCannotSave, true))
                Log.Report($"Cannot save in {Root}: {OneLine(failure.Message)}");
            return false;
        }
    }
}
