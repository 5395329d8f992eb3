namespace Mopples.Engine;

/// <summary>The machine's own file system.</summary>
public sealed class SystemDisk : IDisk
{
    // What opening a held file reports: EWOULDBLOCK on Linux and macOS, a sharing violation on Windows.
    private static readonly int heldElsewhere =
        OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsLinux() ? 11 : 35;

    public long? SizeOf(string path) => new FileInfo(path) is { Exists: true } file ? file.Length : null;

    public byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException missing) when (missing is FileNotFoundException or DirectoryNotFoundException)
        {
            return null;
        }
    }

    public void CreateFolder(string path) => Directory.CreateDirectory(path);

    public void Write(string path, byte[] content)
    {
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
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
