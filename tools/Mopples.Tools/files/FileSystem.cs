namespace Mopples.Tools;

public static class FileSystem
{
    public static bool IsDirectoryExists(string path, string folder) => Directory.Exists(Path.Join(path, folder));

    public static bool IsFileExists(string path, string fileName) => File.Exists(Path.Join(path, fileName));

    public static CheckAndCreateResponse CheckAndCreateDirectory(string path, string folder)
    {
        var response = new CheckAndCreateResponse(!IsDirectoryExists(path, folder), Path.Join(path, folder));
        Directory.CreateDirectory(response.Path);
        return response;
    }

    public static CheckAndCreateResponse CheckAndCreateFile(string path, string fileName)
    {
        var response = new CheckAndCreateResponse(!IsFileExists(path, fileName), Path.Join(path, fileName));
        if (response.IsCreated)
            File.Create(response.Path).Dispose();
        return response;
    }

    /// <summary>Replaces a file in one step, so that an interrupted command leaves the old one.</summary>
    public static void WriteWhole(string path, string text)
    {
        var temporary = path + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Empties a folder, removes it when asked, and removes its companion ".meta" file. A link is never followed:
    /// it is removed like a file, and what it points to is left alone.
    /// </summary>
    public static void DeleteDirectory(string path, bool deleteDirectory)
    {
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(path));
        if (deleteDirectory)
            Delete(folder);
        else
            Empty(folder);
        File.Delete(folder.FullName + ".meta");
    }

    private static void Empty(DirectoryInfo folder)
    {
        if (folder.LinkTarget is null)
            Array.ForEach(folder.GetFileSystemInfos(), Delete);
    }

    private static void Delete(FileSystemInfo entry)
    {
        if (entry is DirectoryInfo folder)
            Empty(folder);
        else if (entry.LinkTarget is null)
            entry.Attributes = FileAttributes.Normal;
        entry.Delete();
    }

    public sealed record CheckAndCreateResponse(bool IsCreated, string Path);
}
