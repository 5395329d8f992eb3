namespace Mopples.Engine;

/// <summary>The read-only files shipped with the game, named by their path under <c>data/</c>.</summary>
public static class Assets
{
    private static readonly string shippedFolder = Path.Combine(AppContext.BaseDirectory, "data");

    static Assets() => Statics.OnReset(() => Folder = shippedFolder);

    public static string Folder { get; set; } = shippedFolder;

    /// <summary>A file as it came with the game, whatever <see cref="Folder"/> now says.</summary>
    public static string ShippedPathOf(string name) => Path.Combine(shippedFolder, name);

    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));
}
