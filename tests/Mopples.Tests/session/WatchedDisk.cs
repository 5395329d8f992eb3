namespace Mopples.Tests;

/// <summary>The machine's file system, which tells of each file put in place or deleted, on the thread that did it.</summary>
internal sealed class WatchedDisk : IDisk
{
    private readonly SystemDisk disk = new();

    public Action<string>? Changed { get; set; }

    public DiskEntry? Find(string path) => disk.Find(path);

    public byte[]? Read(string path, int size) => disk.Read(path, size);

    public IEnumerable<string> List(string folder) => disk.List(folder);

    public void CreateFolder(string path) => disk.CreateFolder(path);

    public void Write(string path, byte[] content) => disk.Write(path, content);

    public void Append(string path, byte[] content) => disk.Append(path, content);

    public void Move(string from, string to)
    {
        disk.Move(from, to);
        Changed?.Invoke(to);
    }

    public void Delete(string path)
    {
        disk.Delete(path);
        Changed?.Invoke(path);
    }

    public IDisposable? TryLock(string path) => disk.TryLock(path);
}
