namespace Mopples.Engine;

/// <summary>
/// The file operations that storage is built from. Each may throw an <see cref="IOException"/> or an
/// <see cref="UnauthorizedAccessException"/>, and may be called on any thread.
/// </summary>
public interface IDisk
{
    /// <summary>The size of a file in bytes; null when there is none.</summary>
    long? SizeOf(string path);

    /// <summary>The whole file; null only when it is known not to exist.</summary>
    byte[]? Read(string path);

    void CreateFolder(string path);

    /// <summary>Creates or truncates a file, and returns once the bytes have reached the device.</summary>
    void Write(string path, byte[] content);

    void Append(string path, byte[] content);

    /// <summary>Renames in one step, over any file that has the new name.</summary>
    void Move(string from, string to);

    /// <summary>A missing file is no failure.</summary>
    void Delete(string path);

    /// <summary>Holds a file against every other holder until disposed; null when it is already held.</summary>
    IDisposable? TryLock(string path);
}
