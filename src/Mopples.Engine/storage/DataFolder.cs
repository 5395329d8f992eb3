using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Mopples.Engine;

/// <summary>
/// A folder whose files are there whole or not at all, and whose background writes of several files reach the disk
/// together: all of them or none. A file that is damaged or cannot be read is never overwritten, and a disk that
/// refuses writes is reported once. Nothing is read or written through a link, or outside the folder. Safe on any
/// thread. The folder is created by the first write.
/// </summary>
public sealed class DataFolder : IDisposable
{
    /// <summary>
    /// No larger file is read or written. The largest that a long-played game writes, the settings with a stored match
    /// and the stats, is tens of KB; what is larger was not written by the game, and would cost time and memory at
    /// every start.
    /// </summary>
    public const int MaxFileBytes = 4 * 1024 * 1024;

    private const string LockFile = ".lock";

    /// <summary>
    /// The files of a batch, all in one, written before any of them and deleted after the last: a kill between the
    /// two leaves it for <see cref="FinishUnits"/>.
    /// </summary>
    private const string UnitFile = ".unit";

    /// <summary>Room for three files at <see cref="MaxFileBytes"/> in Base64.</summary>
    private const int MaxUnitBytes = 4 * MaxFileBytes;

    private const string Temporary = ".tmp";

    private const string Damaged = ".damaged";

    /// <summary>How many entries are looked through for leftovers at most, so that a crowded folder costs no more.</summary>
    private const int LeftoverSearch = 1000;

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
    public bool TryLock() => !Attempt(LockFile, path =>
    {
        ClearPlaceOf(LockFile, path);
        heldLock ??= disk.TryLock(path);
    }) || heldLock is not null;

    /// <summary>
    /// Completes the last batch of background writes if it was cut short, so that its files are all new, and removes
    /// the temporary files that a kill left. To be called once the folder is locked and before anything in it is read.
    /// A batch that cannot be finished is written as far as it can be and then set aside, so that it never comes back
    /// over what is stored later.
    /// </summary>
    public void FinishUnits()
    {
        Try(RemoveLeftovers);
        if (Load(UnitFile, ReadUnit) is not { } files)
            return;

        var finished = files.Count(file => Replace(file.Key, file.Value));
        if (finished == files.Count)
            Attempt(UnitFile, disk.Delete);
        else
            MoveAnyAside(UnitFile, $"{files.Count - finished} of its {files.Count} files could not be written");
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
            return queue.Find(name) is not null || disk.Find(PathOf(name)) is not null;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            return true;
        }
    }

    /// <summary>
    /// Gives the latest content of a file, or null when there is none. A link or a special file, and a file larger
    /// than <see cref="MaxFileBytes"/>, is set aside unread as damaged, and counts as none. False when the file cannot
    /// be read, or is a folder: that is reported, and writes to it are refused until a read succeeds.
    /// </summary>
    public bool TryRead(string name, out byte[]? content)
    {
        content = queue.Find(name);
        if (content is not null)
            return true;

        try
        {
            var path = PathOf(name);
            var limit = name == UnitFile ? MaxUnitBytes : MaxFileBytes;
            switch (disk.Find(path))
            {
                case { Kind: EntryKind.Folder }:
                    throw new IOException("It is a folder.");
                case { Kind: EntryKind.Other }:
                    MoveAnyAside(name, "it is not a plain file");
                    return true;
                case { Size: var size } when size > limit:
                    MoveAnyAside(name, $"it is larger than {Megabytes(limit)}, so it was not read");
                    return true;
                case { Size: var size }:
                    content = disk.Read(path, (int)size);
                    break;
            }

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
            MoveAnyAside(name, damage.Message);
            return default;
        }
    }

    /// <inheritdoc cref="Load"/>
    public T? LoadText<T>(string name, Func<string, T> parse) => Load(name, content => parse(Decode(content)));

    /// <summary>Replaces a file now, after any background writes. True once the content is on the disk.</summary>
    public bool Write(string name, byte[] content) =>
        queue.RunInTurn(Checked(name), () => !protectedFiles.ContainsKey(name) && Replace(name, content));

    /// <inheritdoc cref="Write(string, byte[])"/>
    public bool Write(string name, string text) => Write(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces a file in the background. Reads give the new content at once.</summary>
    public void WriteSoon(string name, byte[] content) => queue.Add(Checked(name), content);

    /// <inheritdoc cref="WriteSoon(string, byte[])"/>
    public void WriteSoon(string name, string text) => WriteSoon(name, Encoding.UTF8.GetBytes(text));

    /// <summary>Finishes the background writes. True when all of them are on the disk.</summary>
    public bool Flush() => queue.Flush();

    public bool Delete(string name) => queue.RunInTurn(Checked(name), () =>
    {
        if (!Attempt(name, disk.Delete))
            return false;
        protectedFiles.TryRemove(name, out _);
        return true;
    });

    /// <summary>
    /// Adds a line to a journal. A journal about to outgrow <paramref name="maxBytes"/> first becomes NAME.old, so
    /// the two together stay within twice that size, when no line is longer than that.
    /// </summary>
    public bool AppendLine(string name, string line, long maxBytes)
    {
        var content = Encoding.UTF8.GetBytes(line + "\n");
        lock (appending)
        {
            return Attempt(Checked(name), path =>
            {
                ClearPlaceOf(name, path);
                if (disk.Find(path)?.Size + content.Length > maxBytes)
                {
                    ClearPlaceOf(name + ".old", path + ".old");
                    disk.Move(path, path + ".old");
                }

                disk.Append(path, content);
            });
        }
    }

    /// <summary>Renames a damaged file to NAME.damaged and reports it. Failing that, it is never written.</summary>
    public bool MoveAside(string name, string reason) => MoveAnyAside(Checked(name), reason);

    /// <summary>Keeps damaged content that has no file of its own here as NAME.damaged, and reports it.</summary>
    public bool KeepAside(string name, byte[] content, string reason) =>
        SetAside(Checked(name), reason, aside => Place(aside, content));

    /// <summary>Finishes the background writes and gives up the lock.</summary>
    public void Dispose()
    {
        queue.Finish();
        heldLock?.Dispose();
        heldLock = null;
    }

    /// <summary>
    /// Whether a name is that of a file which this folder keeps: inside it, directly or in a folder of it, and none of
    /// the lock, the unit, a temporary file or a file set aside.
    /// </summary>
    private static bool IsFileName(string name) =>
        !Path.IsPathRooted(name) && name.Split('/', '\\').All(part =>
            part is not ("" or "." or ".." or LockFile or UnitFile)
            && !part.Any(letter => char.IsControl(letter) || letter == ':')
            && !part.EndsWith(Temporary, StringComparison.Ordinal)
            && !part.Contains(Damaged, StringComparison.Ordinal));

    private static string Checked(string name) =>
        IsFileName(name) ? name : throw new ArgumentException($"\"{name}\" is not the name of a file to keep.");

    private static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");

    private static string Megabytes(int bytes) => $"{bytes / (1024 * 1024)} MB";

    /// <exception cref="FormatException">A name is not one of a file to keep.</exception>
    private static Dictionary<string, byte[]> ReadUnit(byte[] content)
    {
        using var document = JsonDocument.Parse(content);
        return document.RootElement.EnumerateObject().ToDictionary(
            file => IsFileName(file.Name) ? file.Name : throw new FormatException($"It names \"{file.Name}\"."),
            file => file.Value.GetBytesFromBase64());
    }

    private static byte[] ComposeUnit(KeyValuePair<string, byte[]>[] files) => Json.Compose(writer =>
    {
        writer.WriteStartObject();
        foreach (var (name, content) in files)
            writer.WriteBase64String(name, content);
        writer.WriteEndObject();
    });

    /// <summary>Replaces a file whole, after setting aside a link that stands in its place.</summary>
    private bool Replace(string name, byte[] content, int limit = MaxFileBytes) => Attempt(name, path =>
    {
        if (content.Length > limit)
            throw new IOException($"{name} would be larger than {Megabytes(limit)}, so the last one is kept.");
        ClearPlaceOf(name, path);
        Place(path, content);
    });

    /// <summary>
    /// Gives the names written. Several files go through the unit file, and count as written only once it is gone, so
    /// that a later open never brings back their older content.
    /// </summary>
    private IReadOnlyCollection<string> ReplaceTogether(KeyValuePair<string, byte[]>[] batch)
    {
        var open = Array.FindAll(batch, file => !protectedFiles.ContainsKey(file.Key));
        if (open is [var (name, content)])
            return Replace(name, content) ? [name] : [];
        if (open.Length == 0 || !Replace(UnitFile, ComposeUnit(open), MaxUnitBytes))
            return [];

        var allReplaced = Array.TrueForAll(open, file => Replace(file.Key, file.Value));
        return allReplaced && Attempt(UnitFile, disk.Delete) ? Array.ConvertAll(open, file => file.Key) : [];
    }

    /// <summary>
    /// Writes a new file under a name that nobody can have taken ahead of it, and renames it over the old one, which
    /// replaces the entry itself: a link there is not followed.
    /// </summary>
    private void Place(string path, byte[] content)
    {
        var temporary = $"{path}.{Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8))}{Temporary}";
        try
        {
            disk.Write(temporary, content);
            disk.Move(temporary, path);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            Try(() => disk.Delete(temporary));
            throw;
        }
    }

    /// <summary>Sets aside a link, or a special file, that stands where a file is to be, or throws when it cannot.</summary>
    private void ClearPlaceOf(string name, string path)
    {
        var isInTheWay = disk.Find(path) is { Kind: EntryKind.Other };
        if (isInTheWay && !SetAside(name, "it is not a plain file", aside => disk.Move(path, aside)))
            throw new IOException($"{path} is not a plain file, and cannot be set aside.");
    }

    /// <summary>
    /// Removes the temporary files that a kill left here and in the folders directly inside: this one is locked, so
    /// none of them is being written.
    /// </summary>
    private void RemoveLeftovers()
    {
        var here = disk.List(Root).Take(LeftoverSearch).Select(PathOf).ToList();
        var inside = here.Where(path => disk.Find(path) is { Kind: EntryKind.Folder })
            .SelectMany(folder => disk.List(folder).Select(entry => Path.Combine(folder, entry)));
        foreach (var path in here.Concat(inside).Take(LeftoverSearch))
        {
            if (path.EndsWith(Temporary, StringComparison.Ordinal))
                Try(() => disk.Delete(path));
        }
    }

    /// <summary>Runs a step that may fail without harm.</summary>
    private static void Try(Action step)
    {
        try
        {
            step();
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
        }
    }

    /// <summary>Makes the folders that a file's name passes through, and refuses a link among them.</summary>
    private void MakeFoldersOf(string name)
    {
        disk.CreateFolder(Root);
        var folder = Root;
        foreach (var part in name.Split('/', '\\')[..^1])
        {
            folder = Path.Combine(folder, part);
            switch (disk.Find(folder))
            {
                case null:
                    disk.CreateFolder(folder);
                    break;
                case { Kind: not EntryKind.Folder }:
                    throw new IOException($"{folder} is not a folder.");
            }
        }
    }

    /// <summary><see cref="MoveAside"/> for any name, the unit's included.</summary>
    private bool MoveAnyAside(string name, string reason) => queue.RunInTurn(name, () =>
    {
        var moved = SetAside(name, reason, aside => disk.Move(PathOf(name), aside));
        if (!moved)
            protectedFiles[name] = true;
        return moved;
    });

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
            aside = path + Damaged;
            for (var number = 2; disk.Find(aside) is not null; number++)
                aside = $"{path}{Damaged}.{number}";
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
            MakeFoldersOf(name);
            change(PathOf(name));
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
