namespace Mopples.Engine;

/// <summary>The machine's own file system.</summary>
public sealed class SystemDisk : IDisk
{
    // What opening a held file reports: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private static readonly int heldElsewhere =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    /// <remarks>
    /// A link is told by its target, not by its attributes, so that a file that a sync client holds as a placeholder
    /// counts as a file. A pipe, a device or a socket of Unix passes for an empty file.
    /// </remarks>
    public DiskEntry? Find(string path)
    {
        var entry = new FileInfo(path);
        return entry.Attributes switch
        {
            (FileAttributes)(-1) => null,
            _ when entry.LinkTarget is not null => new DiskEntry(EntryKind.Other, 0),
            var kind when kind.HasFlag(FileAttributes.Directory) => new DiskEntry(EntryKind.Folder, 0),
            _ => new DiskEntry(EntryKind.File, entry.Length),
        };
    }

    public byte[]? Read(string path, int size)
    {
        if (size == 0)
            return [];
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            var content = new byte[size];
            var length = file.ReadAtLeast(content, size, throwOnEndOfStream: false);
            return length == size ? content : content[..length];
        }
        catch (IOException missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public IEnumerable<string> List(string folder) =>
        Directory.EnumerateFileSystemEntries(folder).Select(path => Path.GetFileName(path));

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void Write(string path, byte[] content)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
        file.Write(content);
        file.Flush(flushToDisk: true);
    }

    public void Append(string path, byte[] content) => File.AppendAllBytes(path, content);

    public void Move(string from, string to) => File.Move(from, to, overwrite: true);

    public void Delete(string path)
    {
        if (Directory.Exists(Path.GetDirectoryName(path)))
            File.Delete(path);
    }

    public IDisposable? TryLock(string path)
    {
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException refusal) when (refusal.HResult == heldElsewhere)
        {
            return null;
        }
    }
}
