namespace Mopples.Tools.Tests;

/// <summary>Runs the real command line on a scratch copy of the catalogues.</summary>
public abstract class ToolTest : IDisposable
{
    protected ToolTest()
    {
        foreach (var file in Directory.GetFiles(Assets.PathOf("catalogues"), "*", SearchOption.AllDirectories))
        {
            var copy = At(Path.GetRelativePath(Assets.Folder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }

        // The clipboard of whoever runs the tests is not ours to overwrite.
        Clipboard.Commands = [];
    }

    protected string Folder { get; } = Directory.CreateTempSubdirectory("mopples-tools-").FullName;

    public void Dispose()
    {
        Statics.Reset();
        Directory.Delete(Folder, recursive: true);
        GC.SuppressFinalize(this);
    }

    protected string At(string name) => Path.Combine(Folder, name);

    protected async Task<(int Exit, string Output, string Error)> Run(params string[] args)
    {
        StringWriter output = new() { NewLine = "\n" }, error = new() { NewLine = "\n" };
        var exit = await ToolCommands.Run(["--data", Folder, .. args], output, error);
        return (exit, output.ToString().Trim(), error.ToString().Trim());
    }
}
