namespace Mopples.Engine;

public enum EntryKind
{
    File,
    Folder,

    /// <summary>A link, or whatever else the system tells apart from a plain file and a folder.</summary>
    Other,
}

/// <summary>What is at a path.</summary>
/// <param name="Size">A file's length in bytes; 0 for anything else.</param>
public readonly record struct DiskEntry(EntryKind Kind, long Size);

/// <summary>
/// The file operations that storage is built from. <see cref="Find"/>, <see cref="Write"/>, <see cref="Move"/> and
/// <see cref="Delete"/> never follow a link at the path they are given, and the others are never given one. Each may
/// throw an <see cref="IOException"/> or an <see cref="UnauthorizedAccessException"/>, and may be called on any thread.
/// </summary>
public interface IDisk
{
    /// <summary>What is at a path, as it is and not where a link points; null when nothing is.</summary>
    DiskEntry? Find(string path);

    /// <summary>
    /// The first <paramref name="size"/> bytes of a file that <see cref="Find"/> gave that size, or fewer if it has
    /// shrunk since; null only when it is known not to exist. A size of 0 opens nothing, so that a special file that
    /// passes for an empty one is never waited on.
    /// </summary>
    byte[]? Read(string path, int size);

    /// <summary>The names of the entries directly in a folder, found as they are asked for.</summary>
    IEnumerable<string> List(string folder);

    void CreateFolder(string path);

    /// <summary>
    /// Creates a file that must not exist yet, not even as a link, and returns once the bytes have reached the device.
    /// </summary>
    void Write(string path, byte[] content);

    void Append(string path, byte[] content);

    /// <summary>Renames a file or a link in one step, over any file or link that has the new name.</summary>
    void Move(string from, string to);

    /// <summary>Removes a file or a link, and never what a link points at. A missing file is no failure.</summary>
    void Delete(string path);

    /// <summary>Holds a file against every other holder until disposed; null when it is already held.</summary>
    IDisposable? TryLock(string path);
}
