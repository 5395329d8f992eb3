using System.Collections.Concurrent;
using System.Text;

namespace Mopples.Engine.Tests;

/// <summary>A disk in memory that fails on demand. A failing write leaves half of its bytes behind.</summary>
internal sealed class FaultyDisk : IDisk
{
    private readonly ConcurrentDictionary<string, byte[]> files = [];

    /// <summary>Decides, from an operation's name and its file's name, whether it fails.</summary>
    public Func<string, string, bool> Fails { get; set; } = (_, _) => false;

    public string? this[string name]
    {
        get => files.TryGetValue(name, out var content) ? Encoding.UTF8.GetString(content) : null;
        set => files[name] = Encoding.UTF8.GetBytes(value!);
    }

    public DiskEntry? Find(string path) =>
        files.GetValueOrDefault(Reach(nameof(Find), path)) is { } file ? new DiskEntry(EntryKind.File, file.Length) : null;

    public byte[]? Read(string path, int size) => files.GetValueOrDefault(Reach(nameof(Read), path))?[..size];

    public IEnumerable<string> List(string folder) => files.Keys;

    public void CreateFolder(string path) => Reach(nameof(CreateFolder), path);

    public void Write(string path, byte[] content)
    {
        if (!files.TryAdd(Path.GetFileName(path), content[..(content.Length / 2)]))
            throw new IOException("The file exists.");
        files[Reach(nameof(Write), path)] = content;
    }

    public void Append(string path, byte[] content) =>
        files.AddOrUpdate(Reach(nameof(Append), path), content, (_, before) => [.. before, .. content]);

    public void Move(string from, string to)
    {
        var name = Reach(nameof(Move), from);
        files[Path.GetFileName(to)] = files[name];
        files.TryRemove(name, out _);
    }

    public void Delete(string path) => files.TryRemove(Reach(nameof(Delete), path), out _);

    public IDisposable TryLock(string path)
    {
        Reach(nameof(TryLock), path);
        return new MemoryStream();
    }

    private string Reach(string operation, string path)
    {
        var name = Path.GetFileName(path);
        return Fails(operation, name) ? throw new IOException($"{operation} failed") : name;
    }
}
